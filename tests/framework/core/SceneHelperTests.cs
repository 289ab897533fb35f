/*
 * Checks the helpers that work on scene objects: searches by path or component, walks over a
 * hierarchy, object pools, single-instance holders, widget lists, collider measurements, tooltip
 * placement and archive loading. A test builds a small tree of its own, calls the helper and
 * compares names, positions or instances. Sibling order and depth in these trees are deliberate,
 * because several expected results depend on which match is reached first.
 */
using System.IO.Compression;
using Tobrel;

namespace Pellimor.Tests;

public sealed class SceneHelperTests : EngineTest
{
    /// <summary>
    /// A path may skip levels, so Stall finds MainCooler through Shelf, but it can't reverse them.
    /// Names are case-sensitive unless the request starts with [N]. When several nodes match, the
    /// expected one is Cooler2, the last child of World.
    /// </summary>
    [Theory]
    [InlineData("Stall/MainCooler", "MainCooler")]
    [InlineData("[N]/stall/*cooler", "MainCooler")]
    [InlineData("stall/*cooler", null)]
    [InlineData("Shelf/Stall/*", null)]
    [InlineData("Cooler*", "Cooler2")]
    [InlineData("*ool*", "Cooler2")]
    [InlineData("World", "World")]
    [InlineData("", null)]
    public void PathsFindNodes(string request, string? expected)
    {
        var world = new SceneObject("World");
        world.Child("Stall").Child("Shelf").Child("MainCooler");
        world.Child("Cooler1");
        world.Child("Cooler2");
        Assert.Equal(expected, Helper.FindTransformInAllScene(request)?.Name);
    }

    [Fact]
    public void ASearchLeavesOutInactiveSubtreesUnlessAsked()
    {
        var closed = new SceneObject("closed");
        closed.Child("hidden").Add<ComponentComment>();
        closed.SetActive(false);
        new SceneObject("open").Child("page").Child("shown").Add<ComponentComment>();

        Assert.Equal("shown", Helper.FindComponentInAllScene<ComponentComment>(Helper.FindRecursiveMode.BredthFirst)?.Name);
        // With inactive objects included, "hidden" wins because it lies one level below its root
        // and "shown" two.
        Assert.Equal("hidden", Helper.FindComponentInAllScene<ComponentComment>(Helper.FindRecursiveMode.BredthFirst, true)?.Name);
    }

    [Fact]
    public void WalksCanBeLimitedPrunedAndEnded()
    {
        var root = Noted("root", null);
        // The calls nest from the inside out, making a chain root, a, a1, a11. Node b gets no
        // component, which lets the parent search below pass through it.
        var deep = Noted("a11", Noted("a1", Noted("a", root)));
        Noted("b1", root.SceneObject.Child("b").Transform);
        Noted("c1", Noted("c", root));
        string Names(IEnumerable<Component> found) => string.Join(" ", found.Select(component => component.Name));

        Assert.Equal("a a1 c c1", Names(root.GetComponentsInChildrenEx<ComponentComment>(excludeSelf: true, levelLimit: 2)));
        // The unlimited walk includes the start node and goes depth first, a parent before its
        // children.
        Assert.Equal("root a a1 a11 b1 c c1", Names(root.GetComponentsInChildrenEx<ComponentComment>()));
        // One level up from b1 is b, which has no component, so the limit gives null. Without the
        // limit the search goes on to root.
        Assert.Null(root.Find("b/b1")!.GetComponentInParentOnly<ComponentComment>(levelLimit: 1));
        Assert.Equal("root", root.Find("b/b1")!.GetComponentInParentOnly<ComponentComment>()?.Name);
        // From a11 to root is three steps up, and a node does not count as its own child.
        Assert.True(deep.IsChildNodeOf(root, out int levels) && levels == 3 && !root.IsChildNodeOf(root));

        var visited = new List<Transform>();
        root.FindTransformRecursiveCondition(
            state =>
            {
                // StepOver keeps c in the result but skips c1. End stops the walk at b1, so a is
                // never reached. The expected order also shows that this walk takes the last
                // sibling first.
                state.next = state.g.Name == "c" ? ComponentExtensions.RecursiveStep.StepOver : state.next;
                state.next = state.g.Name == "b1" ? ComponentExtensions.RecursiveStep.End : state.next;
                return true;
            },
            visited);
        Assert.Equal("c b b1", Names(visited));
    }

    [Fact]
    public void APoolReusesItsObjectsUpToItsLimit()
    {
        var storage = new SceneObject("storage").Transform;
        var pool = new ObjectPooling<ComponentComment>(2, SceneObject.Template("note").Add<ComponentComment>(), storage);
        // Asking for three is capped at the limit of 2, so the third GetObject below returns null.
        pool.PreAllocate(3);
        var (first, second) = (pool.GetObject()!, pool.GetObject()!);
        Assert.Equal(("note0", "note1", null), (first.Name, second.Name, pool.GetObject()));

        // The object is moved out and switched on first, to prove that recycling puts it back
        // under the storage and turns it off.
        first.Transform.SetParent(null);
        first.SceneObject.SetActive(true);
        // The oldest object is "first", so returning it a second time must be refused.
        Assert.True(pool.RecycleOldest() && !pool.RecycleObject(first));
        Assert.Equal((false, storage), (first.SceneObject.ActiveSelf, first.Transform.Parent));

        pool.PurgeAllFree();
        // The purge destroys the free object, while "second" is still out. That leaves room for
        // one more, which the pool has to create anew.
        Assert.True(!first.IsAlive() && pool.GetObject().IsAlive());
    }

    [Fact]
    public void AMultiPoolReusesOnlyObjectsOfTheSameId()
    {
        var templates = new[] { "rose", "lily" }.ToDictionary(id => id, id => SceneObject.Template(id).Add<ComponentComment>());
        var pool = new ObjectPoolingMulti<ComponentComment>(templates, new SceneObject("storage").Transform);
        var rose = pool.GetObject("rose")!;
        pool.ReturnObject(rose);
        // The lily is requested while a rose lies free, so a pool that ignored ids would hand out
        // the rose. An id without a template gives null.
        Assert.Equal(("lily2", rose, null), (pool.GetObject("lily")!.Name, pool.GetObject("rose"), pool.GetObject("weed")));
    }

    [Fact]
    public void ASingletonRefusesASecondInstanceAndAFinderSearchesOncePerScene()
    {
        var finder = default(ObjectFinder<Camera>);
        Assert.Null(finder.Get());
        var (first, second) = (new SceneObject("first").Add<Camera>(), new SceneObject("second").Add<Camera>());
        // The earlier miss is remembered: cameras added afterwards stay unseen until another scene
        // is loaded.
        Assert.Null(finder.Get());

        var singleton = default(Singleton<Camera>);
        // The refused instance must not clear the holder when it is destroyed, so OnDestroy
        // returns false and the first stays current.
        Assert.Equal([true, false, false], [singleton.OnAwake(first), singleton.OnAwake(second), singleton.OnDestroy(second)]);
        Assert.Same(first, singleton.current);
        AssertProblem("multiple objects");

        Scenes.LoadNow("Next", () => new SceneObject("World").Child("third").Add<Camera>());
        Assert.Equal("Camera Next:/World/third, ", finder.Get().GetDebugPath());
    }

    [Fact]
    public void AWidgetListGrowsAndShrinks()
    {
        var container = new SceneObject("list").Transform;
        var template = container.SceneObject.Child("template").Add<ComponentComment>();
        // The template sits inside the container it fills, so it has to be hidden or it would show
        // up among the rows.
        Helper.HideTemplateIfInternal(template, container);
        var rows = new List<ComponentComment>();
        bool Adjust(int count) => Helper.AdjustUiTemplateInstances(rows, template, container, "row", count);

        // The result says whether the number of rows changed. A negative count, as used below,
        // empties the list like zero.
        Assert.True(Adjust(3) && !Adjust(3) && Adjust(2));
        Assert.Equal(["row0", "row1"], container.GetAllInChildren<ComponentComment>().Select(row => row.Name));
        Assert.True(Adjust(-3) && rows.Count == 0);
    }

    [Fact]
    public void CollidersAreFittedClonedAndMeasuredInWorldUnitsEvenWhenOff()
    {
        var box = new SceneObject("box").Add<BoxCollider>();
        box.Transform.LocalScale = new Vec3(2);
        // The bounds are in world units although the object is scaled by 2: the box spans 3 to 5
        // in height. The radius is the horizontal half diagonal of 3 and 4, which is 5, and the
        // bottom lies 3 above the origin.
        box.SetFromBounds(new Bounds(new Vec3(0, 4, 0), new Vec3(6, 2, 8)));
        Assert.Equal((5f, 3f), (Helper.GetColliderRadius(box), Helper.GetColliderOriginToBottomOffset(box)));

        Collider clone = Helper.CloneCollider(box, new SceneObject("clone"))!;
        clone.Enabled = false;
        Bounds both = Helper.GetEnclosedBoundOfAll([box, clone]);
        // The clone copies the local shape onto an unscaled object, so it is half the size and
        // spans 1.5 to 2.5 in height. That sets the lower edge of the joint bounds, even with the
        // clone disabled.
        Assert.Equal((new Vec3(-3, 1.5f, -4), new Vec3(3, 5, 4)), (both.Min, both.Max));
    }

    [Fact]
    public void AWorldScaleIsReachedFromAnyLocalScale()
    {
        var child = new SceneObject("parent").Child("child").Transform;
        child.Parent!.LocalScale = child.LocalScale = new Vec3(2);
        // Under a parent scaled by 2 the local scale has to become 4, whatever it was before.
        child.SetGlobalScale(new Vec3(8));
        Assert.Equal(new Vec3(8), child.WorldScale);
    }

    // The pop-up is 200 wide, the target 100 by 20, the gap 10, and the parent 200 high.
    [Theory]
    [InlineData(Helper.TooltipPlacement.RightThenLeft, 520, 0, 0, 50, 160, 0, false)]
    [InlineData(Helper.TooltipPlacement.RightThenLeft, 520, 10, 0, 50, -150, 0, true)]
    [InlineData(Helper.TooltipPlacement.RightThenLeft, 400, 0, -90, 50, 100, -75, false)]
    [InlineData(Helper.TooltipPlacement.LeftThenRight, 520, -10, 90, 50, 150, 75, true)]
    [InlineData(Helper.TooltipPlacement.LeftThenRight, 400, 0, -80, 300, -100, -50, false)]
    [InlineData(Helper.TooltipPlacement.BottomThenTop, 400, 180, 0, 50, 100, -45, false)]
    [InlineData(Helper.TooltipPlacement.BottomThenTop, 400, 0, -80, 50, 0, -35, true)]
    public void ATooltipStaysBesideItsTargetAndInsideItsParent(
        Helper.TooltipPlacement placement, float parentWidth, float targetX, float targetY, float height, float x, float y, bool flipped)
    {
        static UiTransform Rect(float width, float height) =>
            new SceneObject("rect", null, new UiTransform { SizeDelta = new(width, height) }).UiTransform;

        var (popup, target) = (Rect(200, height), Rect(100, 20));
        popup.Pivot = new Vec2(0, 1);
        target.Position = new Vec3(targetX, targetY, 0);
        // The margin of 20 on both sides takes up the extra 40 of width. In the first row the
        // pop-up spans 60 to 260 and just fits in 520. With the target 10 further right it would
        // end at 270, so it flips. If neither side fits, the first choice is kept and pushed
        // inside. One taller than its parent is aligned to the top.
        Vec3 topLeft = Helper.GetTooltipPlacement(popup, Rect(parentWidth + 40, 200), target, 10, new Vec2(20, 0), placement,
            out bool wasFlipped);
        // The rows give the pop-up's centre, whereas its pivot is the top left corner, so half the
        // width and height are converted here.
        Assert.Equal((new Vec3(x - 100, y + height / 2, 0), flipped), (topLeft, wasFlipped));
    }

    [Fact]
    public void OnlySoundArchivesWithoutAnExtensionAreLoaded()
    {
        string folder = Directory.CreateDirectory(Path.Join(Platform.DataFolder, "packs")).FullName;
        // The block closes the archive before it is copied, because a zip file's directory is
        // written only on disposal. The entry stream, declared inside, is closed before that.
        using (var zip = ZipFile.Open(Path.Join(folder, "pack"), ZipArchiveMode.Create))
        {
            using var entry = zip.CreateEntry("note.txt").Open();
            entry.Write("hello"u8);
        }

        // The copy has valid content but an extension, and "junk" has no extension but invalid
        // content, so a single bundle is expected.
        File.Copy(Path.Join(folder, "pack"), Path.Join(folder, "pack.bak"));
        File.WriteAllText(Path.Join(folder, "junk"), "not an archive");
        Assert.Equal("hello",
            Assert.Single(Assert.Single(AssetBundleLoader.AllBundlesInDirectory(folder)).ForEachAsset<TextAsset>()).GetUtf8Text());

        Assert.Empty(AssetBundleLoader.AllBundlesInDirectory(folder + "-missing"));
        AssertProblem("packs-missing");
    }

    /// <summary>
    /// Returns the transform so that calls can be nested as parents. The component makes the node
    /// visible to searches by type.
    /// </summary>
    static Transform Noted(string name, Transform? parent) =>
        Helper.CreateSceneObjectWithComponent<ComponentComment>(name, parent).Transform;
}
