/*
 * Tests a widget that holds one value out of a list or typed in, together with the browser it
 * opens for picking or typing. The constructor builds the browser, then the line with choices 1, 2
 * and 3, and selects the line so that key taps reach it. m_UserChanges collects the changes the
 * widget reports as the player's, which separates them from changes made by code.
 */
using Tobrel.Collections;
using Tobrel.UI;
using Tobrel.UI.SV2;

namespace Pellimor.Tests;

public sealed class OptionLineTests : SelectableTest
{
    readonly List<string?> m_UserChanges = [];
    readonly OptionLineWidget m_Line;
    readonly ChoiceBrowser m_Browser;

    public OptionLineTests()
    {
        m_Browser = AddBrowser();
        // The line is added inactive so that its label and handler are in place before it starts.
        m_Line = Add("line", new OptionLineWidget { isRuntimeChoice = true, m_PreSetupChoiceList = "1;2;3" }, active: false);
        m_Line.m_ValueText = Add("value", new Label(), m_Line);
        m_Line.onChoiceChangedFromUser += line => m_UserChanges.Add(line.currentChoiceCode);
        m_Line.SceneObject.SetActive(true);
        m_Line.Select();
    }

    [Fact]
    public void LeftAndRightCycleUpToTheEndsUnlessReadOnly()
    {
        // The value starts at 1, so the first Left changes nothing and the third Right stops at 3
        // without wrapping. That leaves two reported changes, and the read-only tap adds none.
        Tap(Key.LeftArrow, Key.RightArrow, Key.RightArrow, Key.RightArrow);
        m_Line.isReadOnly = true;
        Tap(Key.LeftArrow);

        Assert.Equal(["2", "3"], m_UserChanges);
        Assert.Equal("3", m_Line.m_ValueText.Text);
    }

    [Theory]
    [InlineData(Key.Enter, "3")]
    [InlineData(Key.Escape, "1")]
    public void BrowsingChangesTheValueOnlyWhenAccepted(Key last, string expected)
    {
        m_Line.m_SelectMethod = OptionLineWidget.SelectMethod.Browse;

        // Enter opens the browser on 1 and two Downs reach 3. Enter then accepts 3 while Escape
        // leaves 1, and either way the selection returns to the line.
        Tap(Key.Enter, Key.DownArrow, Key.DownArrow, last);

        Assert.Equal((expected, false, "line"), (m_Line.currentChoiceCode, m_Browser.IsShowing, Selected));
    }

    [Theory]
    [InlineData(OptionLineWidget.KeyType.String, "", "abcdefghijk", "abcdefgh")]
    [InlineData(OptionLineWidget.KeyType.Int, "", "250", "8")]
    [InlineData(OptionLineWidget.KeyType.Int, "", "many", "1")]
    [InlineData(OptionLineWidget.KeyType.Int, "250", null, "250")]
    public void TypedValuesAreKeptInRangeAndCancellingChangesNothing(
        OptionLineWidget.KeyType type, string initial, string? typed, string expected)
    {
        m_Line.m_SelectMethod = OptionLineWidget.SelectMethod.Input;
        m_Line.keyType = type;
        m_Line.ValidationRange = (1, 8);
        m_Line.SetCurrentInput(initial);

        Tap(Key.Enter);
        Devices.Keyboard.Type(typed ?? "");
        // The typed text needs a frame of its own before Enter or Escape is sent.
        Step();
        Tap(typed == null ? [Key.Escape, Key.Escape] : [Key.Enter]);

        Assert.Equal((expected, false), (m_Line.currentChoiceCode, m_Browser.IsShowing));
    }

    [Fact]
    public void AValueTravelsThroughABagWithoutCountingAsThePlayers()
    {
        var bag = new KeyIntContainer();
        m_Line.optionName = "size";
        m_Line.keyType = OptionLineWidget.KeyType.Int;
        m_Line.SetSelectedChoiceByIndex(2);
        m_Line.SendToValueContainer(bag);
        // Indexes start at 0, so 2 is the choice "3", and 3 is past the end and comes round to
        // "1". That makes the value differ from the one sent to the bag.
        m_Line.SetSelectedChoiceByIndex(3);
        Assert.Equal("1", m_Line.currentChoiceCode);

        m_Line.ReceiveFromValueContainer(bag);

        Assert.Equal(3, m_Line.CurrentChoiceCodeAsInt);
        Assert.Empty(m_UserChanges);
    }

    [Fact]
    public void AListThatShrinksUnderTheSelectionSelectsItsLastRow()
    {
        ChoiceBrowser.StartBrowse(m_Line.ChoiceList, "3", null);
        var list = m_Browser.m_ListBox;

        list.DataList.RemoveAt(2);
        list.UpdateData();

        // Rows are named from 0, so choice1 is the row holding "2". The selection moves within
        // UpdateData, without a frame in between.
        Assert.Equal(("choice1", "2"), (Selected, list.currentChoiceCode));
    }

    ChoiceBrowser AddBrowser()
    {
        // The browser stays inactive until its references are set, because activating it at the
        // end is what starts it. Both modes share one info label.
        var browser = Add("browser", new ChoiceBrowser(), active: false);
        browser.m_BlockingBg = Add("backdrop", new Box(), browser).SceneObject;
        browser.m_BrowseModeInfoText = browser.m_InputModeInfoText = Add("info", new Label(), browser);
        browser.m_BrowseMode = Add("browse", new SelectableV2Group(), browser);
        var list = browser.m_ListBox = Add("list", new ListBox(), browser.m_BrowseMode);
        list.m_ContainerNode = list.SceneObject.Add(new ColumnLayout { Spacing = 10 }).Transform;
        list.m_Template = AddButton("row", list);
        browser.m_InputMode = Add("input", new SelectableV2Group(), browser);
        var field = Add("field", new TextField(), browser.m_InputMode);
        field.Label = Add("text", new Label(), field);
        browser.m_InputField = field.SceneObject.Add(
            new SelectableExtension { m_LinkingSelectable = field, m_OperationStyle = SelectableExtension.OperationStyle.InputField });
        browser.SceneObject.SetActive(true);
        return browser;
    }
}
