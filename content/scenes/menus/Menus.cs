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
        var (menu, panel) = canvas.Dialog<SystemMenu>("SystemMenu", ":$Screen/Pause.Title$:Paused", 600f, priority: PausePriority);
        RowLayout body = panel.Row(28f);
        Swaying(body.Icon("Ui/rest", 176f));
        ColumnLayout buttons = body.Column(18f).Growing();
        buttons.PrimaryButton(":$Screen/Pause.Resume$:Resume", "return", icon: "Ui/play").Focused();
        buttons.Button(":$Screen/Pause.Options$:Options", "option", icon: "Ui/gear");
        buttons.Button(":$Screen/Pause.Exit$:Back to title", "exit", icon: "Ui/home");

        menu.m_LeaveConfirmDialog = canvas.QuestionBox(
            "LeaveConfirm",
            ":$Screen/Pause.ConfirmExit$:Go back to the title screen? Anything since the last save will be lost.",
            cancel: DialogBase.CloseAction.Close);
        menu.m_LeaveConfirmDialog.m_NoButton!.Focused();
        return menu;
    }

    /// <summary>Rocks a menu's picture gently from side to side.</summary>
    static Image Swaying(Image image)
    {
        image.Animated(new AnimatorGraph(new Clip("Sway", loop: true).Tilt("", (0f, -2f), (2.4f, 2f), (4.8f, -2f))));
        return image;
    }
}
