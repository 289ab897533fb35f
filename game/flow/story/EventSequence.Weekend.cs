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
        GuaranteeAtLeast(Game.Currency.Exp, 100);
        GameController.InterDayTurnLeft = 0;
        yield return _IntroduceSkill(
            "W1Ending", InterDayScene.TutorialStep.BuyBeg, InterDayScene.SelfStudyTaskId, InterDayScene.BegTaskId);
    }

    public static IEnumerator W2WeekendSkill()
    {
        GuaranteeAtLeast(Game.Currency.Exp, 200);
        GuaranteeAtLeast(Game.Currency.Intelligence, 30);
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
