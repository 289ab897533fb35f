using Tobrel.UI;
using Tobrel.UI.SV2;
using Tobrel.VN;
using UI;

namespace Pellimor.Playtest;

/// <summary>Reads whatever only wants reading: story lines, messages and reports. It makes the story's choices on the way.</summary>
sealed class StoryReader(Hands hands, Plan plan = Plan.Balanced)
{
    const float LongestReadSeconds = 900f;

    /// <summary>The dialog that holds the selection, which is the one that a key would reach.</summary>
    public static DialogBase? Front =>
        SelectableV2.currentSelected?.GetInParent<DialogBase>() is { IsShowing: true } dialog && !InTransition ? dialog : null;

    public static bool InTransition => Scenes.Find<WeekChangeAnimation>() is { IsRunning: true };

    public static List<SelectableButton> Choices => Front is VNSystem story ? story.m_ChoiceRoot.GetAllInChildren<SelectableButton>() : [];

    public static bool IsChoosing => Front is VNSystem story && story.m_ChoiceRoot.SceneObject.ActiveInHierarchy;

    /// <summary>True while the front dialog is a message that begins with that term's words, in the language of the moment.</summary>
    public static bool Says(string term) =>
        Front is MessageBoxPopupBase { m_EditableCaption.Text: { } text }
        && text.Contains(LocalizationService.TransformString(term).Split('{')[0].Trim(), StringComparison.Ordinal);

    /// <summary>True while the story shows the line of that key, in the language of the moment.</summary>
    public static bool Shows(string lineKey) =>
        Front is VNSystem { m_TextOut.Text: { Length: > 0 } shown }
        && VNSystem.GetAllSections().SelectMany(section => section.commands).Any(command =>
            command.args is [VNSystem.Commands.TXT, _, var key] && key == lineKey
            && VNSystem.TranslateTextCommand(command, out _).EndsWith(shown, StringComparison.Ordinal));

    public void ReadUntil(Func<bool> done)
    {
        float deadline = Time.UnscaledNow + LongestReadSeconds;
        while (!done())
        {
            if (Time.UnscaledNow > deadline)
            {
                throw new PlaytestFailure($"Week {GameController.WeekNumber} is stuck in {Scenes.Active.Name}, at '{Front?.Name}'.");
            }

            if (!Read())
            {
                hands.Run.Step(3);
            }
        }
    }

    /// <summary>Presses a button, or fails the run.</summary>
    public void Press(SelectableV2 button)
    {
        hands.React();
        if (!hands.Choose(button))
        {
            throw new PlaytestFailure($"The selection cannot reach {button.SceneObject.Path}.");
        }
    }

    /// <summary>Presses the front dialog's button of that name.</summary>
    public void Press(string name)
    {
        hands.Run.WaitUntil(() => Front != null);
        Press(MinigamePlayer.ButtonOf(Front!, name));
    }

    public T Await<T>()
        where T : DialogBase
    {
        hands.Run.WaitUntil(() => Front is T, what: typeof(T).Name);
        return (T)Front!;
    }

    /// <returns>False when there is nothing to read.</returns>
    public bool Read()
    {
        switch (Front)
        {
            case MessageBoxPopupBase box:
                Press(box.m_OkYesButton!);
                return true;
            case VNSystem story when IsChoosing:
                Choose(story.m_ChoiceId);
                return true;
            case VNSystem when VNSystem.CurrentCommandState == VNSystem.CommandState.WaitInput:
                hands.React();
                hands.Accept();
                return true;
            case ProfitReportDialog or ActivityExpAddDialog or HighScoreReportDialog:
                Press("close");
                return true;
            case EndingLetterDialog { m_OkButton.IsActiveAndEnabled: true } letter:
                Press(letter.m_OkButton);
                return true;
            default:
                return false;
        }
    }

    void Choose(string? choiceId)
    {
        var options = Choices;
        var affordable = Enumerable.Range(0, options.Count).Where(index => CanAfford(choiceId, index)).ToList();
        Press(options[hands.Persona == Persona.Novice ? hands.AnyOf(affordable)
            : hands.Errs() ? affordable[^1] : affordable.MaxBy(index => Worth(choiceId, index))]);
    }

    static bool CanAfford(string? choiceId, int index) => CommonVnCallHandler.GetChoiceRewards(choiceId, index)
        .All(reward => reward.currency != Game.Currency.Money || GameController.Money + reward.amount >= 0 || reward.amount > 0);

    /// <summary>In coins, roughly.</summary>
    float Worth(string? choiceId, int index)
    {
        const float ActionPoint = 250f;
        float rewards = CommonVnCallHandler.GetChoiceRewards(choiceId, index).Sum(reward => reward.amount * reward.currency switch
        {
            Game.Currency.Intelligence => plan == Plan.Study ? 2f : 1.2f,
            Game.Currency.Stress => GameController.Stress > 35 ? -8f : -3f,
            _ => 1f,
        });
        return rewards - (CommonVnCallHandler.TakesActionPoint(choiceId, index) ? ActionPoint : 0f);
    }
}
