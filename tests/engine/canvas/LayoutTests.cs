/*
 * Builds small trees of canvas nodes, lets a frame pass so that the layout runs, and compares the
 * resulting sizes and positions with numbers worked out by hand. Changes to a node show up only
 * after Step, or after Layout.RebuildNow where the result is wanted within the same frame.
 */
namespace Pellimor.Tests;

public class LayoutTests : CanvasTest
{
    [Fact]
    public void AnchoredRectanglesFollowTheScreen()
    {
        Root.SceneObject.Add<CanvasScaler>();
        UiTransform bar = Node(Root).UiTransform;
        (bar.AnchorMin, bar.AnchorMax) = (Vec2.Zero, Vec2.UnitX);
        bar.SetOffsets(new Vec2(10, 20), new Vec2(-10, 70));

        // The expected numbers follow from a scale of 2, which makes the canvas 960 wide: the bar
        // is 960 - 10 - 10 = 940 by 70 - 20 = 50, and its left edge lies at 10 * 2 = 20 in the
        // world.
        Platform.ScreenSize = new Resolution(1920, 1440);
        Step();

        var corners = new Vec3[4];
        bar.GetWorldCorners(corners);
        Assert.Equal(new Vec2(940, 50), bar.Size);
        Assert.Equal([new(20, 40, 0), new(20, 140, 0), new(1900, 140, 0), new(1900, 40, 0)], corners);
    }

    /// <summary>
    /// Spacing takes 10 first. Of 400, 390 remain: both get their preferred 100 and the flexible
    /// one the other 190. Of 160, 150 remain: the 50 above the two minimums is split evenly. A
    /// width of 50 is too little, yet neither child goes below its minimum.
    /// </summary>
    [Theory]
    [InlineData(400, 100, 290)]
    [InlineData(160, 75, 75)]
    [InlineData(50, 50, 50)]
    public void ARowGrantsMinimumThenPreferredThenFlexibleSizes(float width, float first, float second)
    {
        Transform row = Node(Root, width).Add(new RowLayout { Spacing = 10 }).Transform;
        var rigid = Node(row).Add(new LayoutElement { MinWidth = 50, PreferredWidth = 100 });
        var flexible = Node(row).Add(new LayoutElement { MinWidth = 50, PreferredWidth = 100, FlexibleWidth = 1 });
        Step();

        Assert.Equal((first, second), (rigid.UiTransform.Size.X, flexible.UiTransform.Size.X));
    }

    [Fact]
    public void AFittedColumnFollowsItsTextsAndItsActiveChildren()
    {
        SceneObject column = Node(Root, 200);
        column.Add(new ColumnLayout { StretchAcross = true, Padding = 10 });
        column.Add(new SizeFitter { Width = false });
        Label label = Node(column.Transform).Add(new Label { Text = "Short", FontSize = 16 });
        SceneObject picture = Node(column.Transform, height: 40);
        Step();
        // Padding above and below, one line of text, and the picture.
        Assert.Equal(20 + 20 + 40, column.UiTransform.Size.Y);

        label.Text = "Long enough to need a second line";
        Layout.RebuildNow(column.UiTransform);
        Assert.Equal(20 + 40 + 40, column.UiTransform.Size.Y);

        picture.SetActive(false);
        Step();
        Assert.Equal(20 + 40, column.UiTransform.Size.Y);
    }

    [Fact]
    public void AGridTakesCopiesOfATemplateAndSkipsIgnoredChildren()
    {
        Transform grid =
            Node(Root, 250, 250).Add(new GridLayout { CellSize = new Vec2(100), Spacing = 10, Align = Align.TopLeft }).Transform;
        // The badge comes first among the children, so it would push the cells along by one if it
        // were counted.
        Transform badge = Node(grid, x: 7).Add(new LayoutElement { IgnoreLayout = true }).Transform;
        SceneObject cell = Node(grid);
        Step();
        Transform[] cells = [cell.Transform, cell.Copy(grid).Transform, cell.Copy(grid).Transform];
        Step();

        // Two columns fit, as 100 + 10 + 100 is within 250 and a third would need 320. The first
        // centre is -125 + 50 = -75 across and 125 - 50 = 75 up; the next ones are 110 further on.
        Assert.Equal([new(-75, 75, 0), new(35, 75, 0), new(-75, -35, 0)], cells.Select(each => each.LocalPosition));
        Assert.Equal(7, badge.LocalPosition.X);
    }
}
