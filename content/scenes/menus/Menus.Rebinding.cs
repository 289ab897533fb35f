/*
 * Builds the keyboard dialog, where a row stands for one key of one action, and the prompt that
 * waits for a new key. Rebinding adds the rows through RebindRow in the order in which they are
 * shown, locks Cancel and Pause, and then fetches the prompt and its extension from RebindPrompt.
 * The dialog is given the container of the rows, not a list of them, so a new row has to go into
 * that same column.
 */
using Input;
using Tobrel.UI;
using UI;

namespace Pellimor.Content;

public static partial class Menus
{
    static KeyRebindDialog Rebinding(Component canvas)
    {
        var (dialog, panel) = canvas.Dialog<KeyRebindDialog>(
            "KeyRebind", ":$Screen/Rebind.Title$:Keyboard", 600f, priority: RebindPriority);
        panel.CloseCross();
        ColumnLayout rows = panel.Column(6f);
        dialog.m_KeyBindRoot = rows.UiTransform;
        // Up and down share one action, as do left and right. The part, "positive" or "negative",
        // says which end of the axis the row shows and writes.
        RebindRow(rows, ":$Screen/Controls.Up$:Walk up", "Ui/walk-up", ActionCode.vertical, "positive").m_Binding1.Focused();
        RebindRow(rows, ":$Screen/Controls.Down$:Walk down", "Ui/walk-down", ActionCode.vertical, "negative");
        RebindRow(rows, ":$Screen/Controls.Left$:Walk left", "Ui/walk-left", ActionCode.horizontal, "negative");
        RebindRow(rows, ":$Screen/Controls.Right$:Walk right", "Ui/walk-right", ActionCode.horizontal, "positive");
        rows.Space(10f);
        RebindRow(rows, InteractCaption, "Ui/check", ActionCode.uiAccept);
        RebindRow(rows, BegCaption, "SkillIcon/beg", ActionCode.guard);
        rows.Space(10f);

        // Cancel shows its second key: its first is Escape, which would be flagged as a duplicate of Pause.
        KeyRebindEntry cancel = RebindRow(rows, CancelCaption, "Ui/back", ActionCode.uiCancel);
        (cancel.isLocked, cancel.rootNthIndex) = (true, 1);
        // Locked like Cancel, but it keeps showing its first key.
        RebindRow(rows, PauseCaption, "Hud/pause", ActionCode.systemMenu).isLocked = true;
        RowLayout footer = panel.Footer();
        footer.Button(":$Screen/Rebind.Defaults$:Default keys", "defaults");
        footer.PrimaryButton(DoneCaption, "close");

        (dialog.m_RebindPrompt, dialog.m_RebindPromptExt) = RebindPrompt(canvas);
        return dialog;
    }

    /// <summary>
    /// The row is itself the button, and the entry is attached to it. The lock icon and the key
    /// pictures are created inside the initializer, which runs from top to bottom, so reordering
    /// those two lines also reorders the row on the screen.
    /// </summary>
    static KeyRebindEntry RebindRow(Component rows, string caption, string icon, ActionCode action, string? part = null)
    {
        // An action without a part leaves a space at the end, which is trimmed: "vertical
        // positive" keeps both words, while "guard " becomes "guard".
        SelectableButton row = rows.ListRow<SelectableButton>(50f).Named($"{action} {part}".TrimEnd());
        row.Icon(icon, 30f);
        Label label = row.Text(align: Align.Left).OneLine().Growing();
        Box warning = row.Disc(Palette.Rose, 32f, 3f).Named("Duplicate");
        warning.Text("!", color: Palette.White).Stretched();
        return row.With(new KeyRebindEntry
        {
            targetAction = action,
            displayCompositeChildEntry = part,
            writeCompositeChildEntry = part,
            customNameCaption = caption,
            m_Binding1 = row,
            m_CaptionPart = label,
            m_WarningIcon = warning,
            m_LockIcon = row.Icon("Ui/lock", 28f),
            m_KeyWidget = row.BindingPictures(),
        });
    }

    // It has no buttons, since every key and click is an answer.
    static (MessageBoxPopup, RebindPromptPopupExtension) RebindPrompt(Component canvas)
    {
        var (prompt, panel) = canvas.Dialog<MessageBoxPopup>(
            "RebindPrompt", ":$Screen/Option.Rebind$:Change keys", 600f, DialogBase.CloseAction.Ignore, Ui.MessagePriority);
        // The prompt must not react as a normal dialog, or the key that is meant as the answer
        // would also work its controls.
        prompt.m_Interactable = false;
        RowLayout body = panel.Row(24f);
        body.Icon("Ui/press-key", 104f);
        ColumnLayout words = body.Column(10f).Growing();
        Label caption = words.Heading(align: Align.Left);
        words.Text(":$Screen/Rebind.PressKey$:Press the new key or mouse button.", align: Align.Left);
        ColumnLayout partial = words.Column().Named("Partial");
        panel.KeyPrompt(ActionCode.uiCancel, CancelCaption);
        // Both components sit on the same node, and the caller stores both. The partial caption is
        // made before the key pictures, and so comes first in its column.
        return (prompt, prompt.With(new RebindPromptPopupExtension
        {
            m_CaptionText = caption,
            m_PartialRebindRoot = partial.SceneObject,
            m_PartialRebindCaptionText = partial.Note(),
            m_PartialRebindDisplay = partial.BindingPictures(),
        }));
    }
}
