using System.Collections;
using Tobrel.Scripting;
using Tobrel.UI.SV2;
using Tobrel.VN;

// The screen as the host of story events, and the calls that only it answers.
public sealed partial class InterDayScene
{
    SelectableV2? m_NamedControl;

    /// <summary>The node that a "Highlight" call points at, if any.</summary>
    internal static string? GetHighlightNode(string? target) => target switch
    {
        "Action" => "ActionLeft",
        "Skill" => "SkillButton",
        "Goal" => "GoalButton",
        "Stress" => "ResourceDisplay Stress",
        "Money" => "ResourceDisplay Money",
        "Exp" => "ResourceDisplay EXP",
        "Int" => "ResourceDisplay Int",
        _ => null,
    };

    static IEnumerator _RunEvent(IEnumerator storyEvent, Action? after)
    {
        yield return storyEvent;
        PlayWeekendBgm();
        after?.Invoke();
    }

    void _StartEvent(IEnumerator storyEvent, Action? after = null) => StartRoutine(_RunEvent(storyEvent, after));

    void _OnVnEvent(VNSystem.VnEvent kind, VNSystem.VnEventArg arg)
    {
        VnBasedScene.HandleSkipQuestion(m_VnSkipConfirmPopup, kind);
        switch (kind)
        {
            case VNSystem.VnEvent.SectionEnded:
                SetTutorialHighlight(null);
                _SelectNamedControl();
                break;
            case VNSystem.VnEvent.ChoiceSelected:
                CommonVnCallHandler.HandleChoice(arg);
                break;
            case VNSystem.VnEvent.ChoicePreSelect:
                CommonVnCallHandler.HandleChoicePreSelect(arg);
                break;
        }
    }

    /// <summary>
    /// The story has just named the next thing to do: a new activity, or a button that it pointed at. The selection moves
    /// there once the story ends, so that the confirm key does what the story said, and not what was done last.
    /// </summary>
    void _SelectNamedControl()
    {
        if (m_NamedControl.IsAlive())
        {
            m_NamedControl!.Select();
            m_LeadToNextWeek = false;
        }

        m_NamedControl = null;
    }

    void _OnStoryCall(ScriptInstance inst, ScriptCommand command)
    {
        switch (command.GetArgStringRequired(1))
        {
            case "Highlight":
                string? node = GetHighlightNode(command.GetArgStringRequired(2));
                SetTutorialHighlight(node);
                m_NamedControl = Helper.FindTransformInAllScene(node)?.SceneObject.Get<SelectableV2>() ?? m_NamedControl;
                break;
            case "AddCommand":
                string activity = command.GetArgStringRequired(2);
                PlayerData.ProfileKey.SetInterdayCommandUnlocked(activity, true);
                _UpdateAvailableActivities();
                m_NamedControl = m_ActionButtons.Find(button => button.action == activity) ?? m_NamedControl;
                break;
            case "WeeklyExpense":
                ShowWeeklyExpense();
                CommonVnCallHandler.YieldForMessages(inst);
                break;
            case "WeeklyStress":
                ShowWeeklyStress();
                CommonVnCallHandler.YieldForMessages(inst);
                break;
            default:
                CommonVnCallHandler.HandleCall(inst, command);
                break;
        }
    }
}
