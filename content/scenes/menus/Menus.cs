using Tobrel.UI;
using UI;

namespace Pellimor.Content;

/// <summary>The menus that several scenes share. Each is added to a canvas, closed, together with the dialogs that it opens.</summary>
public static partial class Menus
{
    /// <summary>For a message box over which the pause menu can be forced open, and must then get the selection.</summary>
    public const int BelowPausePriority = PausePriority - 1;

    // Above a scene's own dialogs, and below the choice browser and the message boxes.
    const int PausePriority = 60;
    const int OptionsPriority = 70;
    const int RebindPriority = 80;

    /// <summary>The pause menu. Add <see cref="Options"/> after it, so that the options cover it.</summary>
    public static SystemMenu Pause(Component canvas)
    {
        var (menu, panel) = canvas.Dialog<SystemMenu>("SystemMenu", ":$Screen/Pause.Title$:Paused", 420f, priority: PausePriority);
        panel.Spacing = 18f;
        panel.PrimaryButton(":$Screen/Pause.Resume$:Resume", "return").Focused();
        panel.Button(":$Screen/Pause.Options$:Options", "option");
        panel.Button(":$Screen/Pause.Exit$:Back to title", "exit");

        menu.m_LeaveConfirmDialog = canvas.QuestionBox(
            "LeaveConfirm",
            ":$Screen/Pause.ConfirmExit$:Go back to the title screen? Anything since the last save will be lost.",
            cancel: DialogBase.CloseAction.Close);
        menu.m_LeaveConfirmDialog.m_NoButton!.Focused();
        return menu;
    }
}
