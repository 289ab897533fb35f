using System.Collections;
using Tobrel.Scripting;
using Tobrel.VN;

// The screen as the host of story events, and the calls that only it answers.
public sealed partial class InterDayScene
{
    string? m_NamedActivity;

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
                _SelectNamedActivity();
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
    /// The story has just named a new activity as the next thing to do. The selection moves to its card once the story ends,
    /// so that the confirm key does what the story said, and not what was done last.
    /// </summary>
    void _SelectNamedActivity()
    {
        if (m_NamedActivity != null && m_ActionButtons.Find(button => button.action == m_NamedActivity) is { } card)
        {
            card.Select();
        }

        m_NamedActivity = null;
    }

    void _OnStoryCall(ScriptInstance inst, ScriptCommand command)
    {
        switch (command.GetArgStringRequired(1))
        {
            case "Highlight":
                SetTutorialHighlight(GetHighlightNode(command.GetArgStringRequired(2)));
                break;
            case "AddCommand":
                m_NamedActivity = command.GetArgStringRequired(2);
                PlayerData.ProfileKey.SetInterdayCommandUnlocked(m_NamedActivity, true);
                _UpdateAvailableActivities();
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
