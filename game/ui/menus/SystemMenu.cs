using Input;
using Tobrel.Audio;
using Tobrel.Input;
using Tobrel.UI;

namespace UI;

/// <summary>The pause menu of the street and the weekend. Time stands still while it shows.</summary>
public sealed class SystemMenu : DialogBase
{
    static readonly HashSet<Component> s_Holders = [];

    /// <summary>Set by the scene, which owns the options dialog.</summary>
    public Action? onOpenOption;

    internal MessageBoxPopup m_LeaveConfirmDialog = null!;

    public static bool AllowPauseMenu { get; set; } = true;

    /// <summary>Silences the world and forbids the pause menu, or undoes that. The time scale is left alone.</summary>
    public static void SetPauseEffect(bool on)
    {
        AllowPauseMenu = !on;
        AudioManager.PauseBgm(on);
        if (on)
        {
            CarDrive.MuteSound();
            GameController.OnPause();
        }
        else
        {
            CarDrive.UnMuteSound();
            GameController.OnUnPause();
        }
    }

    /// <summary>Stops time, with the pause effect, until every holder has let go: a lost focus can open the menu during a foul.</summary>
    public static void HoldGame(Component holder, bool hold)
    {
        if (hold ? s_Holders.Add(holder) : s_Holders.Remove(holder))
        {
            s_Holders.RemoveWhere(other => !other.IsAlive());
            Time.Scale = s_Holders.Count > 0 ? 0 : 1;
            SetPauseEffect(s_Holders.Count > 0);
        }
    }

    public override void OnAction(string action)
    {
        switch (action)
        {
            case "return":
                Close();
                break;
            case "option":
                onOpenOption?.Invoke();
                break;
            case "exit":
                m_LeaveConfirmDialog.OpenWithYesNo(_OnLeaveAnswered);
                break;
        }
        base.OnAction(action);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        InputService.RegisterChain(InputService.Priority.SystemMenu, _OnInput);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        InputService.UnregisterChain(_OnInput);
    }

    protected override void OnOpen() => HoldGame(this, true);

    protected override void OnClose()
    {
        m_LeaveConfirmDialog.Close();
        HoldGame(this, false);
    }

    static void _OnLeaveAnswered(bool leave)
    {
        if (leave)
        {
            Scenes.Load(Game.SceneName.TitleScene);
        }
    }

    void _OnInput(GameControlInput input, WInput.StateControl sc, float deltaTime)
    {
        if (!IsShowing)
        {
            return;
        }

        if (input.GetInput(ActionCode.systemMenu, CheckType.Pressed) && IsActiveSelectedUnderThisGroup())
        {
            Close();
        }
        sc.EndInputChain();
    }
}
