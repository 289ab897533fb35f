/*
 * Builds the dialog of save slots, together with the difficulty dialog and the erase question that
 * it refers to. Profiles makes the slots through SaveSlot, then the footer, and adds the two
 * further dialogs to the same canvas, handing them over in fields. The methods here only make
 * nodes and wire them up; presses reach the dialog classes as action strings such as "erase" or
 * "relax", so those strings must match what the classes expect.
 */
using Tobrel.UI;
using UI;

namespace Pellimor.Content;

public static partial class Menus
{
    public const int SaveSlotCount = 4;
    /// <summary>
    /// Used by both the mark on a slot and the card in the difficulty dialog, so that one mode has
    /// the same words in both places.
    /// </summary>
    const string RelaxedCaption = ":$Screen/Profile.Relaxed$:Relaxed";
    const string NormalCaption = ":$Screen/Profile.Normal$:Normal";
    const float MarkWidth = 136f;

    /// <summary>The save slots, with the choice of difficulty and the question before erasing.</summary>
    public static ProfileDialog Profiles(Component canvas)
    {
        var (dialog, panel) = canvas.Dialog<ProfileDialog>("Profiles", ":$Screen/Profile.Title$:Choose a save", 820f);
        panel.CloseCross();
        // Slot numbers start at 1 and the array at 0, so Slot1 is at index 0 and Slot4 at index 3.
        dialog.m_ProfileButtons = [.. Enumerable.Range(1, SaveSlotCount).Select(slot => SaveSlot(panel).Named($"Slot{slot}"))];
        dialog.m_EraseModeBackgroundColor = Rgba.Lerp(Palette.White, Palette.Blush, 0.6f);

        RowLayout footer = panel.Footer();
        footer.Button(":$Common/Back$:Back", "close");
        // The icon is found by the names of the nodes inside the button, so renaming Face or Icon
        // there breaks this lookup.
        Image bin = footer.Button(":$Screen/Profile.Erase$:Erase", "erase", icon: "Ui/bin").Transform.Find("Face/Icon")!.Get<Image>()!;
        // Starts disabled, so the bin keeps still until the blinking is switched on.
        dialog.m_EraseIcon = bin.With(
            new BlinkingGraphics { useMethod = BlinkingGraphics.Method.Alpha, blinkInterval = 0.3f, Enabled = false });

        dialog.m_DiffSelect = Difficulty(canvas);
        panel.HiddenUnder(dialog.m_DiffSelect);
        dialog.m_EraseConfirm = canvas.QuestionBox("EraseConfirm");
        // With the selection on No, an accept press without any movement does not erase a save.
        dialog.m_EraseConfirm.m_NoButton!.Focused();
        return dialog;
    }

    static ProfileDialogEntry SaveSlot(Component parent)
    {
        ProfileDialogEntry entry = parent.Card<ProfileDialogEntry>(out Box face).Tall(102f);
        RowLayout row = face.AsRow(20f, padding: new Edges(18f, 6f));
        entry.m_DataNumber = row.Box(Palette.Teal, 16f).Sized(118f, 56f).Text(color: Palette.White).OneLine().Stretched(6f);

        ColumnLayout info = row.Column(2f, Align.Center).Growing();
        entry.m_WeekInfo = info.Text(size: 26f, align: Align.Left).OneLine();
        entry.m_ResourceInfo = info.Text(size: 20f, align: Align.Left).OneLine();
        // Both difficulty marks and the new-game mark are made for every slot, whatever it holds.
        // The entry gets their scene objects, so that each can be switched by itself.
        entry.m_DiffRelax = DifficultyMark(row, "Ui/cloud", RelaxedCaption);
        entry.m_DiffNormal = DifficultyMark(row, "Ui/sun", NormalCaption);
        entry.m_NewGameMark = NewGameMark(row);
        return entry;
    }

    static SceneObject DifficultyMark(Component parent, string icon, string caption)
    {
        ColumnLayout mark = parent.Column(0f, Align.Center).Wide(MarkWidth);
        mark.Icon(icon, 48f);
        mark.Note(caption).OneLine();
        return mark.SceneObject;
    }

    /// <summary>A blossom on a marigold disc, like the title's start button, over the words that invite a new game.</summary>
    static SceneObject NewGameMark(Component parent)
    {
        ColumnLayout mark = parent.Column(2f, Align.Center).Named("NewGame").Wide(MarkWidth);
        mark.Disc(Palette.Marigold, 50f, 3f).Icon("Ui/blossom", 38f).At(Align.Center);
        mark.Text(":$Screen/Profile.NewGame$:New game", Ui.SmallSize, color: Palette.Amber).OneLine();
        return mark.SceneObject;
    }

    static ProfileDialogDifficultySelect Difficulty(Component canvas)
    {
        var (dialog, panel) = canvas.Dialog<ProfileDialogDifficultySelect>(
            "Difficulty", ":$Screen/Profile.Difficulty$:Choose your pace", 740f);
        panel.CloseCross();
        RowLayout cards = panel.Row(28f);
        // No field of the dialog is set here, so the actions "relax" and "normal" are what tells
        // the two cards apart. Two cards of 322 and the gap of 28 take 672 of the panel's 740.
        DifficultyCard(cards, "relax", "Ui/cloud", RelaxedCaption,
            ":$Screen/Profile.RelaxedHelp$:Longer days and bigger rewards. Take your time and enjoy the story.");
        DifficultyCard(cards, "normal", "Ui/sun", NormalCaption,
            ":$Screen/Profile.NormalHelp$:Every red light counts. Plan well to reach the best school.").Focused();
        return dialog;
    }

    static SelectableButton DifficultyCard(Component parent, string action, string picture, string caption, string help)
    {
        SelectableButton card = parent.Card<SelectableButton>(out Box face, action).Sized(322f, 340f);
        ColumnLayout column = face.AsColumn(8f, padding: 22f);
        column.Icon(picture, 130f);
        column.Heading(caption).OneLine();
        column.Text(help, 20f, Align.Top).Growing();
        return card;
    }
}
