using System.Collections;
using UI;

// The weekend's beats. The weekend screen ignores its buttons while one runs.
public static partial class EventSequence
{
    public static IEnumerator W1Playground()
    {
        InterDayScene.LockOperation = true;
        GameController.InterDayTurnLeft--;
        yield return GlobalCanvas.DoPlayEventIntro(true);
        yield return _PlaySection("W1Playground");
        TaskSystem.SetTask(InterDayScene.PlaygroundTaskId, true);
        TaskSystem.AddTask("Main.School1");
        InterDayScene.LockOperation = false;
        InterDayScene.TutorialLevel = InterDayScene.TutorialStep.SelfStudy;
        TaskSystem.AddTask(InterDayScene.SelfStudyTaskId);
    }

    public static IEnumerator W1Ending()
    {
        InterDayScene.LockOperation = true;
        int exp = GuaranteeAtLeast(Game.Currency.Exp, 100);
        GameController.InterDayTurnLeft = 0;
        yield return _TellGift(":$Screen/InterDay.GiftForFirstSkill$:Gran's encouragement: enough for your first skill", (Game.Currency.Exp, exp));
        yield return _IntroduceSkill(
            "W1Ending", InterDayScene.TutorialStep.BuyBeg, InterDayScene.SelfStudyTaskId, InterDayScene.BegTaskId);
    }

    public static IEnumerator W2WeekendSkill()
    {
        InterDayScene.LockOperation = true;
        int exp = GuaranteeAtLeast(Game.Currency.Exp, 200);
        int intelligence = GuaranteeAtLeast(Game.Currency.Intelligence, 30);
        yield return _TellGift(":$Screen/InterDay.GiftForGarlandCraft$:Gran's garland lesson: enough to learn Garland Craft",
            (Game.Currency.Exp, exp), (Game.Currency.Intelligence, intelligence));
        yield return _IntroduceSkill(
            "W2WeekendSkill", InterDayScene.TutorialStep.BuyGarlandCraft, InterDayScene.MakeGarlandTaskId, InterDayScene.GarlandCraftTaskId);
    }

    public static IEnumerator PlayWeekendVnEvent(string sectionId, bool playEventBgm)
    {
        InterDayScene.LockOperation = true;
        yield return GlobalCanvas.DoPlayEventIntro(playEventBgm);
        yield return _PlaySection(sectionId);
        InterDayScene.LockOperation = false;
    }

    /// <summary>
    /// What a lesson made up to what its skill needs is said where it happens, naming the lesson, as every reward is: a counter that
    /// rose by itself would be a mystery. The icons fly to the counters from the message.
    /// </summary>
    static IEnumerator _TellGift(string source, params (Game.Currency currency, int amount)[] gifts)
    {
        var given = Array.FindAll(gifts, gift => gift.amount > 0);
        if (given.Length == 0)
        {
            yield break;
        }

        var from = MsgBoxSystem.CurrentTransform is { } box ? FlyingItemIconCanvas.ScreenToCanvasPoint(box.Position) : Vec2.Zero;
        string text = LocalizationService.TransformString(source).DecorateStyle("h2");
        foreach (var (currency, amount) in given)
        {
            text += "\n" + GameHelper.PrintStatChange(currency, amount);
            FlyingItemIconCanvas.SendResource(currency, amount, from, Vec2.Zero);
        }

        MsgBoxSystem.AddMessage(text, MessageKind.Reward);
        yield return MsgBoxSystem.WaitAllMessages;
    }

    // The lesson that the player has just had is done, and the skill to learn is next.
    static IEnumerator _IntroduceSkill(string sectionId, int tutorialLevel, string lessonTaskId, string taskId)
    {
        TaskSystem.SetTask(lessonTaskId, true);
        InterDayScene.LockOperation = true;
        yield return _PlaySection(sectionId);
        InterDayScene.LockOperation = false;
        InterDayScene.TutorialLevel = tutorialLevel;
        TaskSystem.AddTask(taskId);
        PlayerData.SaveIfRequired(true);
    }
}
