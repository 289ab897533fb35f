/*
 * Drives the weekend screen with simulated keys, mouse and gamepad, from the weekly report through
 * activities, lessons and skills to the next week. A test launches a weekend, often with a prepare
 * callback that sets counters, then acts through Press, Player, Hands and Reader. The results are
 * read from the static GameController and PlayerData, the current selection and the messages on
 * screen. Input takes effect as the run steps, so a check usually follows a wait or an awaited
 * dialog. Calling Player.Settle first gets pending stories and messages out of the way, so that
 * later presses reach the screen itself.
 */
using System.Text.RegularExpressions;
using Pellimor.Playtest;
using Tobrel.UI;
using Tobrel.UI.SV2;
using Tobrel.VN;
using UI;
using static InterDayScene;

namespace Pellimor.Tests;

public sealed class WeekendTests : FlowTest
{
    /// <summary>
    /// Cancel during a story brings up the skip question. The story is then ended from outside,
    /// with the question unanswered, and the question has to close along with it.
    /// </summary>
    [Fact]
    public void TheSkipQuestionGoesWhenItsStoryEnds()
    {
        LaunchWeekend(5, reported: false);
        Run.WaitUntil(() => VNSystem.IsVnShowing);
        Run.Wait(2);
        Hands.Cancel();
        var question = Scenes.Find<InterDayScene>()!.m_VnSkipConfirmPopup;
        Run.WaitUntil(() => question.IsShowing, 2);

        VNSystem.ForceEnd();
        Run.WaitUntil(() => VNSystem.IsSectionEnded);
        Assert.False(question.IsShowing);
    }

    /// <summary>
    /// Walks the first weekend in its forced order: Playground, Self-Study, then the skill Beg. A
    /// step out of order is refused, and after each step the selection moves to what comes next.
    /// </summary>
    [Fact]
    public void TheFirstWeekendLeadsThroughPlayStudyAndASkill_AndIsChargedOnce()
    {
        LaunchWeekend(1, reported: false);
        Player.Settle();
        // The living costs take 40 of 150 money and the weekly stress adds 10 to 20, giving 110
        // and 30.
        Assert.Equal((150 - 40, 20 + 10), (GameController.Money, GameController.Stress));
        Assert.Equal(["play"], Scenes.FindAll<InterDayActionButton>().Select(button => button.action));

        Press("next");
        AssertMessage("Let's do that later");
        Player.Do(PlaygroundActivityId);
        Assert.Equal(1, GameController.InterDayTurnLeft);
        // Nothing was selected by hand here: the screen itself moved the selection to the one
        // activity now open.
        Assert.Equal(SelfStudyActivityId, Assert.IsType<InterDayActionButton>(SelectableV2.currentSelected).action);
        Player.Do(SelfStudyActivityId);
        Assert.False(TaskSystem.FindTask(BegTaskId)!.done);
        Assert.Equal("SkillButton", SelectableV2.currentSelected!.Name);

        // Enough for Beg, which costs 100, so 50 must be left after it. Until Beg is learned,
        // longPole is refused with the same message as the next week was.
        GameController.Exp = 150;
        Press("SkillButton", "longPole");
        AssertMessage("Let's do that later");
        Press("beg", "Yes");
        Hands.Cancel();
        Assert.True(TaskSystem.FindTask(BegTaskId)!.done);

        QuitAndResume();
        Player.Settle();
        // Money still at 110 after the resume shows that loading did not take the living costs a
        // second time, and experience at 50 that the bought skill was saved.
        Assert.Equal((110, 50), (GameController.Money, GameController.Exp));
        // Assert.Single also proves that the finished lesson tasks are gone and that just the
        // school task is left.
        Assert.Equal("Main.School1", Assert.Single(Enumerable.Range(0, TaskSystem.Count).Select(TaskSystem.GetTask)).taskId);
    }

    /// <summary>
    /// Follows the locked look of the buttons through the first weekend. A locked button still
    /// takes a press and answers with its reason, so the look and the refusal have to agree at each
    /// stage.
    /// </summary>
    [Fact]
    public void WhatWouldOnlyRefuseLooksLockedBeforehand_AndStillSaysWhy()
    {
        LaunchWeekend(1, reported: false);
        Player.Settle();
        Assert.Equal((false, true, true), (LooksLocked(PlaygroundActivityId), LooksLocked("SkillButton"), LooksLocked("next")));
        Press("SkillButton");
        AssertMessage("Let's do that later");

        Player.Do(PlaygroundActivityId);
        // The lock has moved: the Playground was open before the visit, and now waits for
        // Self-Study.
        Assert.Equal((false, true), (LooksLocked(SelfStudyActivityId), LooksLocked(PlaygroundActivityId)));
        Assert.Equal((null, "Self-Study first"), (Reason(SelfStudyActivityId), Reason(PlaygroundActivityId)));
        Press(PlaygroundActivityId);
        AssertMessage("Self-Study first");
        Player.Do(SelfStudyActivityId);
        // The skills open once Self-Study is done, while the next week stays locked until Beg is
        // learned. Self-Study is now locked for another reason, as both actions are spent.
        Assert.Equal((false, true, true), (LooksLocked("SkillButton"), LooksLocked("next"), LooksLocked(SelfStudyActivityId)));
        Assert.Equal("No actions left!", Reason(SelfStudyActivityId));

        GameController.Exp = 150;
        Press("SkillButton", "beg", "Yes");
        Hands.Cancel();
        Player.Settle();
        // Learning Beg opens the next week but gives no action back, so Self-Study stays locked.
        Assert.Equal((false, true), (LooksLocked("next"), LooksLocked(SelfStudyActivityId)));
        Press(SelfStudyActivityId);
        AssertMessage("No actions left");
    }

    /// <summary>
    /// A player who skips the story misses its instructions, so the goals must carry them. The
    /// Playground is the sole goal at first, and its visit brings a further story that has to be
    /// skipped too.
    /// </summary>
    [Fact]
    public void WithTheStorySkipped_TheGoalsStillNameEachStepOfTheFirstWeekend()
    {
        LaunchWeekend(1, reported: false);
        SkipStory();
        Assert.Equal(["- Go to the playground"], Goals());

        Press(PlaygroundActivityId);
        SkipStory();
        AssertLessonLeadsToSkill("- Do some self-study", SelfStudyActivityId, "- Learn the skill \"Beg\"");
    }

    [Fact]
    public void WithTheStorySkipped_TheGoalsNameTheSecondWeekendsLesson()
    {
        LaunchWeekend(2, reported: false);
        SkipStory();
        AssertLessonLeadsToSkill("- Make garlands with Gran", MakeGarlandActivityId, "- Learn the skill \"Garland Craft\"");
    }

    /// <summary>The lesson heads the goals until its activity is done, and then gives way to the skill it teaches.</summary>
    void AssertLessonLeadsToSkill(string lesson, string activity, string skill)
    {
        // The lesson is looked for in first place, since other goals may stand below it.
        Assert.Equal(lesson, Goals()[0]);
        Player.Do(activity);
        Assert.Equal(skill, Goals()[0]);
        Assert.DoesNotContain(lesson, Goals());
    }

    /// <summary>
    /// A lesson fills experience up to the price of its skill: 119 + 81 = 200 for Garland Craft, 40
    /// + 60 = 100 for the first skill. Intelligence is raised by 20 in the row that starts at 10,
    /// and not in the row that starts at 40.
    /// </summary>
    [Theory]
    [InlineData(2, 119, 10, "Gran's garland lesson: enough to learn Garland Craft", "+81 +20")]
    [InlineData(2, 119, 40, "Gran's garland lesson", "+81")]
    [InlineData(1, 40, 0, "Gran's encouragement: enough for your first skill", "+60")]
    public void ALessonThatMakesUpWhatItsSkillCosts_SaysFromWhereAndHowMuch(int week, int exp, int intelligence, string source, string gains)
    {
        LeadToLesson(week, exp, intelligence);

        Reader.Await<MessageBoxPopup>();
        Assert.Contains(source, Message);
        // Collects the signed numbers of the message in their order, so a gain that is missing,
        // extra or misplaced fails the comparison.
        Assert.Equal(gains, string.Join(' ', Regex.Matches(Message!, @"[+-]\d+").Select(match => match.Value)));
        Press("Yes");
        Player.Settle();
        // Reading the message is not enough: the counter must have reached the skill's price as
        // well.
        Assert.Equal(week == 1 ? 100 : 200, GameController.Exp);
    }

    /// <summary>
    /// With 260 experience, above the price of 200, the lesson has nothing to make up. Both
    /// counters must come out as they went in, with no message about them.
    /// </summary>
    [Fact]
    public void ALessonThatFindsEnoughSaysNothingOfAGift()
    {
        LeadToLesson(week: 2, exp: 260, intelligence: 50);
        // Waits for whichever comes first, the story or a message box, so that an unwanted box
        // fails the next check instead of being waited past.
        Run.WaitUntil(() => VNSystem.IsVnShowing || StoryReader.Front is MessageBoxPopup);
        Assert.True(VNSystem.IsVnShowing);
        Player.Settle();
        Assert.Equal((260, 50), (GameController.Exp, GameController.Intelligence));
    }

    /// <summary>The weekend up to the end of the activity whose lesson tops up experience, with the counters set just before it ends.</summary>
    void LeadToLesson(int week, int exp, int intelligence)
    {
        LaunchWeekend(week, reported: false);
        Player.Settle();
        string activity = week == 1 ? SelfStudyActivityId : MakeGarlandActivityId;
        if (week == 1)
        {
            // The first weekend opens Self-Study only after the Playground. The visit comes before
            // the counters are set, so it cannot change them.
            Player.Do(PlaygroundActivityId);
        }

        (GameController.Exp, GameController.Intelligence) = (exp, intelligence);
        // Ends the activity by a direct call instead of playing it, so the lesson finds the
        // counters exactly as they were set.
        Scenes.Find<InterDayScene>()!.OnAfterActivity(activity);
    }

    /// <summary>
    /// While the tutorial asks for Garland Craft, the dialog opens with that skill selected. After
    /// it is bought, reopening the dialog selects Beg, the first skill.
    /// </summary>
    [Fact]
    public void TheSkillsOpenOnTheSkillThatTheLessonNames_AndOnTheFirstOnceItIsLearned()
    {
        LaunchWeekend(2, prepare: () => (TutorialLevel, GameController.Exp) = (TutorialStep.BuyGarlandCraft, 300));
        Player.Settle();
        Press("SkillButton");
        Reader.Await<SkillDialog>();
        Assert.Equal(SkillDialog.GarlandCraftSkillId, SelectableV2.currentSelected!.Name);

        // Accepts the skill that the dialog selected by itself, so the purchase depends on the
        // selection checked above.
        Hands.Accept();
        Press("Yes");
        Hands.Cancel();
        Press("SkillButton");
        Reader.Await<SkillDialog>();
        Assert.Equal(SkillDialog.BegSkillId, SelectableV2.currentSelected!.Name);
    }

    /// <summary>
    /// Compares wide, narrow and very wide screens, and one enlarged interface, because the layout
    /// shifts with each. The right edge of the question must stay left of the description's left
    /// edge.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 0)]
    [InlineData(1280, 720, 12)]
    [InlineData(1024, 768, 0)]
    [InlineData(2560, 1080, 0)]
    public void TheSkillsQuestionLeavesWhatTheSkillDoesInSight(int width, int height, int hudTenths)
    {
        // The size and the scaling are set before the launch, so that the screen is laid out with
        // them from the start.
        Run.Platform.ScreenSize = new Resolution(width, height);
        PlayerData.SetGameOptionInt(PlayerData.OptionKey.msk_UiScaling, hudTenths);
        try
        {
            LaunchWeekend(6, prepare: () => GameController.Exp = 1000);
            Press("SkillButton", SkillDialog.BegSkillId);
            Run.Wait(0.5f);
            var asked = Helper.GetRectTransformBounds((UiTransform)Reader.Await<MessageBoxPopup>().Transform.Find("Stage/Panel")!);
            var described = Helper.GetRectTransformBounds((UiTransform)Scenes.Find<SkillDialog>()!.m_InfoWidget.Transform);
            Assert.True(asked.Max.X < described.Min.X, $"The question, {asked.Min} to {asked.Max}, covers the description from {described.Min}.");
        }
        finally
        {
            // Runs after a failed check too, so that one case cannot leave its scaling to the
            // next.
            PlayerData.SetGameOptionInt(PlayerData.OptionKey.msk_UiScaling, 0);
        }
    }

    /// <summary>
    /// Holds Enter across two changes of screen. The first hold opens the start panel, the second
    /// starts the quiz, and the repeats that follow must press nothing on the screen that has just
    /// appeared.
    /// </summary>
    [Fact]
    public void AKeyHeldFromBeforeAScreenShowedPressesNothingOnIt_TillAFreshPress()
    {
        LaunchWeekend(5, prepare: () => GameController.InterDayTurnLeft = 2);
        Player.Settle();
        MinigamePlayer.ButtonOf(Reader.Await<InterDayScene>(), SelfStudyActivityId).Select();
        Run.Step(3);

        // The press that opens the start panel, held on through it with the system's repeats: Start stays unpressed.
        HoldEnter(2f);
        var start = Reader.Await<PreMinigameDialog>();
        // Start was selected during the hold, so a repeat taken as a press would have started the
        // quiz.
        Assert.Equal("go", SelectableV2.currentSelected!.Name);

        // A fresh press starts the quiz, and held on through its lead-in it answers nothing.
        HoldEnter(MinigameBase.LeadInTime + 2f);
        // The hold lasted past the lead-in, when the quiz already takes answers. A score of 0 and
        // no hint showing together mean that neither a right nor a wrong answer was given.
        var quiz = Scenes.Find<SelfStudyMinigame>()!;
        Assert.True(quiz.IsPlaying && !start.IsShowing);
        Assert.Equal(0, quiz.Score);
        Assert.DoesNotContain(quiz.m_AllAnswerButtons, answer => answer.m_HintPart.SceneObject.ActiveSelf);

        Hands.Accept();
        Run.Wait(0.5f);
        // The selected answer may be right or wrong, so either a score or a hint proves that the
        // fresh press was taken.
        Assert.True(quiz.Score > 0 || quiz.m_AllAnswerButtons.Any(answer => answer.m_HintPart.SceneObject.ActiveSelf));

        // Sends one press, then a repeat every 0.05 seconds until the time is up: about 40 repeats
        // for 2 seconds. The wait after the release lets it be processed before the next press.
        void HoldEnter(float seconds)
        {
            var enter = Devices.Keyboard[Key.Enter];
            enter.Press();
            for (var held = 0f; held < seconds; held += 0.05f)
            {
                Run.Wait(0.05f);
                enter.Repeat();
            }

            enter.Release();
            Run.Wait(0.2f);
        }
    }

    /// <summary>
    /// Mouse and keyboard both activate the next-week button. With no actions left the week may
    /// change at once, and it must go from 5 to 6, not on to 7.
    /// </summary>
    [Fact]
    public void AClickAndAKeyInOneFrameMoveOnByOneWeek()
    {
        LaunchWeekend(5, prepare: () => GameController.InterDayTurnLeft = 0);
        Devices.Mouse.MoveTo(MinigamePlayer.ButtonOf(Reader.Await<InterDayScene>(), "next").GetGlobalPosition().XY);
        Devices.Mouse.Left.Press();
        Run.Wait(0.2f);

        Devices.Mouse.Left.Release();
        // No step runs between the release and this tap, so both reach the screen in the same
        // frame.
        Devices.Keyboard[Key.Enter].Tap();
        Run.Wait(0.2f);

        Assert.Equal(6, GameController.WeekNumber);
    }

    /// <summary>
    /// An activity is selected while an action is left. Spending it moves the selection to the next
    /// week, and a resumed save, which builds the screen anew, has to arrive at the same choice.
    /// </summary>
    [Fact]
    public void OnceTheLastActionIsSpent_TheSelectionWaitsOnTheNextWeek()
    {
        LaunchWeekend(5, prepare: () => GameController.InterDayTurnLeft = 1);
        Assert.IsType<InterDayActionButton>(SelectableV2.currentSelected);

        Player.Do(PlaygroundActivityId);
        Assert.Same(MinigamePlayer.ButtonOf(Reader.Await<InterDayScene>(), "next"), SelectableV2.currentSelected);

        QuitAndResume();
        Assert.Same(MinigamePlayer.ButtonOf(Reader.Await<InterDayScene>(), "next"), SelectableV2.currentSelected);
    }

    /// <summary>
    /// With two actions left the next week is refused and the week stays at 5. The selection must
    /// not rest on the refusing button, but go to an activity that can use the actions.
    /// </summary>
    [Fact]
    public void NextWeekRefusedForActionsLeft_HandsTheSelectionToAnActivity()
    {
        LaunchWeekend(5, prepare: () => GameController.InterDayTurnLeft = 2);
        MinigamePlayer.ButtonOf(Reader.Await<InterDayScene>(), "next").Select();

        Hands.Accept();
        AssertMessage("actions left");

        // The selection moves in the steps after the message, not within the press that closes it.
        Run.Step(3);
        Assert.IsType<InterDayActionButton>(SelectableV2.currentSelected);
        Assert.Equal(5, GameController.WeekNumber);
    }

    /// <summary>
    /// Uses both kinds of box on the last week of an endless game: one action left brings a plain
    /// message, none left brings the question about going on. The same click closes the first and
    /// must leave the second and the week alone.
    /// </summary>
    [Fact]
    public void AClickAnywhereReadsAMessage_ButAQuestionWaitsForItsButtons()
    {
        LaunchWeekend(14, prepare: () => (PlayerData.ProfileKey.IsEndlessMode.Bool, GameController.InterDayTurnLeft) = (true, 1));
        Press("next");
        var message = Reader.Await<MessageBoxPopup>();
        ClickTheCorner();
        Assert.False(message.IsShowing);

        GameController.InterDayTurnLeft = 0;
        Press("next");
        var question = Scenes.Find<InterDayScene>()!.m_EndGameContinuePopup;
        Run.WaitUntil(() => question.IsShowing, 2);
        ClickTheCorner();
        Assert.Equal((true, 14), (question.IsShowing, GameController.WeekNumber));

        // The corner holds none of the box's buttons, so the click counts as one beside them.
        void ClickTheCorner()
        {
            Devices.Mouse.MoveTo(new Vec2(30f, 30f));
            Devices.Mouse.Left.Tap();
            Run.Wait(0.5f);
        }
    }

    /// <summary>
    /// The screen opens tall and narrow and is then made very wide, which moves the buttons. A
    /// nudge to the right from the skills must reach an activity, as the new layout shows it, not a
    /// neighbour remembered from the old one.
    /// </summary>
    [Fact]
    public void TheKeysFollowTheLayoutAfterTheWindowChangesShape()
    {
        Run.Platform.ScreenSize = new Resolution(700, 1200);
        LaunchWeekend(6);
        Run.Platform.ScreenSize = new Resolution(2560, 1080);
        Run.Step(3);
        MinigamePlayer.ButtonOf(Reader.Await<InterDayScene>(), "SkillButton").Select();

        Hands.Nudge(Vec2.UnitX);

        Assert.IsType<InterDayActionButton>(SelectableV2.currentSelected);
    }

    /// <summary>
    /// Two nudges down lead from the skills over the goals to the next week, at both screen shapes.
    /// No actions are left, so the next week is open.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void DownFromTheSideBarGoesOnToTheNextWeek(int width, int height)
    {
        Run.Platform.ScreenSize = new Resolution(width, height);
        LaunchWeekend(6, prepare: () => GameController.InterDayTurnLeft = 0);
        var screen = Reader.Await<InterDayScene>();
        MinigamePlayer.ButtonOf(screen, "SkillButton").Select();

        Hands.Nudge(-Vec2.UnitY);
        Assert.Same(MinigamePlayer.ButtonOf(screen, "GoalButton"), SelectableV2.currentSelected);
        Hands.Nudge(-Vec2.UnitY);
        Assert.Same(MinigamePlayer.ButtonOf(screen, "next"), SelectableV2.currentSelected);
    }

    /// <summary>
    /// Leaves for the title while a Playground story is running and then starts the campaign again.
    /// If the broken-off story still held the screen, the goals button would not open its dialog.
    /// </summary>
    [Fact]
    public void LeavingInTheMiddleOfAStoryDoesNotLockTheScreen()
    {
        LaunchWeekend(1, prepare: () => TutorialLevel = TutorialStep.Playground);
        Press(PlaygroundActivityId);
        Reader.Await<VNSystem>();

        // Only the gamepad's menu button gets past the story.
        new Hands(Run, device: Device.Gamepad).SystemMenu();
        Press("exit", "Yes");
        new CampaignPlayer(Hands).Start(Difficulty.Normal);

        Press("GoalButton");
        Reader.Await<GoalDialog>();
    }

    /// <summary>
    /// The pause menu starts out switched off, and the weekend has to allow it again. During a
    /// Playground visit the menu button must do nothing that stops the visit from finishing.
    /// </summary>
    [Fact]
    public void TheMenuOpensAfterASellingDay_ButNotOverTheStickers()
    {
        LaunchWeekend(14, prepare: () => SystemMenu.AllowPauseMenu = false);
        Hands.SystemMenu();
        Reader.Await<SystemMenu>();
        // The same button closes the menu again, which frees the screen for the presses below.
        Hands.SystemMenu();

        Press(PlaygroundActivityId, "go");
        Hands.SystemMenu();
        Player.Settle();
        // One of two actions spent and 1000 points gained show that the visit ran to its end and
        // counted once.
        Assert.Equal((1, 1000), (GameController.InterDayTurnLeft, PlayerData.ProfileKey.GetActivityExp(PlaygroundActivityId)));
    }

    /// <summary>
    /// Stress stops at zero: 62 - 30 = 32, while 20 - 30 gives 0. The message still names the full
    /// 30 in both cases, as that is what a visit is worth.
    /// </summary>
    [Theory]
    [InlineData(62, "Stress 62 → 32. Each visit takes 30 off")]
    [InlineData(20, "Stress 20 → 0. Each visit takes 30 off")]
    public void APlaygroundVisitSaysWhatItTookOffAndWhy(int stress, string note)
    {
        LaunchWeekend(3, prepare: () => GameController.Stress = stress);
        Press(PlaygroundActivityId, "go");
        AssertMessage(note);
    }

    /// <summary>
    /// The first visit gives no rest, although stress is at 60. Both the card's help and the
    /// general advice must say so, rather than promise the usual 30.
    /// </summary>
    [Fact]
    public void BeforeTheFirstWeekendsVisit_ThePlaygroundPromisesNoRest()
    {
        LaunchWeekend(1, reported: false, prepare: () => GameController.Stress = 60);
        Player.Settle();
        string? help = null;
        // Kept in a variable so that the very same delegate can be unregistered; a receiver left
        // behind would go on hearing later texts.
        InfoOutput.InfoCallback hear = text => help = text;
        InfoOutput.RegisterReceiver(hear);
        MinigamePlayer.ButtonOf(Scenes.Find<InterDayScene>()!, PlaygroundActivityId).Get<InfoEmitter>()!.Send();
        InfoOutput.UnregisterReceiver(hear);

        Assert.StartsWith("Meet Oat and Prim, who play here. This first visit takes no stress off", help);
        Assert.EndsWith("The Playground takes 30 of it away, from the second visit on.", WeekendAdvice.Advice());
    }

    /// <summary>
    /// Three cards leave one for next week on difficulty 0 and none on difficulty 1; a single card
    /// on difficulty 0 leaves none. One card carried and two more to end the day make a limit of
    /// three.
    /// </summary>
    [Theory]
    [InlineData(0, 3, "You start next week with 1 card: 2 more and the day ends.")]
    [InlineData(1, 3, "You start next week with no cards.")]
    [InlineData(0, 1, "You start next week with no cards.")]
    public void TheCardsAddTheirStressAfterTheWeeklyStress_AndSayWhatCarriesOver(int difficulty, int cards, string carried)
    {
        LaunchWeekend(5, reported: false, prepare: () =>
        {
            (GameController.Stress, GameController.FoulCount, GameController.PendingFoulStress) = (20, cards, 9);
            PlayerData.CurrentData.gs.Difficulty = difficulty;
        });
        Reader.ReadUntil(() => StoryReader.Says(":$Screen/InterDay.WeeklyStress$:Weekly stress"));
        // Checked while the first message is up, to fix the order: 20 + 10 weekly stress is 30,
        // and the 9 for the cards is not yet in.
        Assert.Equal(30, GameController.Stress);

        Reader.ReadUntil(() => StoryReader.Says(":$Screen/InterDay.ViolateTrafficRule$:Cards for blocking traffic!"));
        // The pending 9 now brings it to 39. What carries over must be the last line of this
        // message.
        Assert.Equal(39, GameController.Stress);
        Assert.EndsWith("\n" + carried, Message);
    }

    /// <summary>
    /// The advice shows at 85 stress, hides while a story line is up and comes back when the story
    /// ends, without the screen being reopened.
    /// </summary>
    [Fact]
    public void TheStressAdviceStepsAsideWhileAStoryLineIsUp()
    {
        LaunchWeekend(3, prepare: () => GameController.Stress = 85);
        var advice = Scenes.Find<WeekendAdvice>()!.m_Root;
        Run.Wait(0.1f);
        Assert.True(advice.ActiveSelf);

        // Adds a one-line story of its own, so the test does not depend on the game's script.
        VNSystem.AddData(VNData.Parse("""Aside: ["Gran: A word, Kla."]"""));
        VNSystem.StartSection("Aside");
        Run.WaitUntil(() => VNSystem.IsVnShowing);
        Run.Wait(0.1f);
        Assert.False(advice.ActiveSelf);

        Reader.ReadUntil(() => VNSystem.IsSectionEnded);
        Run.Wait(0.1f);
        Assert.True(advice.ActiveSelf);
    }

    /// <summary>
    /// A story command opens a message box while its line stays on screen. The line's page icon
    /// must hide, since the next press belongs to the box, and the box must wait as long as a line
    /// would before it takes one.
    /// </summary>
    [Fact]
    public void AMessageThatComesOverAStoryLine_TakesAPressOnlyOnceALineWould_AndTheLineNoLongerAsksForOne()
    {
        LaunchWeekend(3);
        VNSystem.AddData(VNData.Parse("""Aside: ["Gran: This is your money.", ".CALL,WeeklyExpense", "Gran: Rice, rent, the lamp."]"""));
        VNSystem.StartSection("Aside");
        Run.WaitUntil(() => VNSystem.IsVnShowing);
        // Gives the line time to finish, because the icon that asks for a press is expected right
        // after.
        Run.Wait(1f);
        var story = Scenes.Find<VNSystem>()!;
        Assert.True(story.m_NextPageIcon.SceneObject.ActiveInHierarchy);

        // The press that reads on brings the box up over the line, which stays in sight.
        Devices.Keyboard[Key.Enter].Tap();
        Run.WaitUntil(() => MsgBoxSystem.IsShowing);
        Assert.Equal("This is your money.", story.m_TextOut.Text);
        Assert.False(story.m_NextPageIcon.SceneObject.ActiveInHierarchy);

        // Later than a box elsewhere would take it, but sooner than a line would.
        Run.Wait((SelectableV2Group.EarlyConfirmSec + VNSystem.SettleSec) / 2f);
        Devices.Keyboard[Key.Enter].Tap();
        Run.Wait(0.05f);
        Assert.True(MsgBoxSystem.IsShowing);

        // Together with the first wait this goes beyond the settling time, so the same key now
        // closes the box.
        Run.Wait(VNSystem.SettleSec);
        Devices.Keyboard[Key.Enter].Tap();
        Run.Wait(0.05f);
        Assert.False(MsgBoxSystem.IsShowing);
    }

    /// <summary>
    /// Follows one weekly report through its sums and then the choice of a treat. The money is set
    /// so that exactly 298 is left after the week's costs of 120.
    /// </summary>
    [Fact]
    public void TheReportTakesExperienceForStress_AddsTheFouls_AndRefusesATreatThatCannotBePaid()
    {
        LaunchWeekend(9, reported: false, prepare: () =>
        {
            (GameController.Money, GameController.Exp, GameController.Stress) = (120 + 298, 1000, 100);
            GameController.PendingFoulStress = 7;
            ProfitReport.Add("flower1", 0, 205);
        });
        Reader.ReadUntil(() => StoryReader.IsChoosing);
        // Money is 418 - 120 = 298 and experience 1000 - 205 + 20 = 815. Stress is 100 + 10 weekly
        // + 7 pending for fouls = 117.
        Assert.Equal((298, 1000 - 205 + 20, 117), (GameController.Money, GameController.Exp, GameController.Stress));

        Reader.Press(StoryReader.Choices[0]);
        AssertMessage("Not enough money.");
        // A refusal must bring the choice back, or the player could not take the cheaper treat.
        Run.WaitUntil(() => StoryReader.IsChoosing);
        Reader.Press(StoryReader.Choices[1]);
        Player.Settle();
        // The second treat costs 99 and takes 10 stress off: 298 - 99 = 199 and 117 - 10 = 107.
        Assert.Equal((199, 107), (GameController.Money, GameController.Stress));
    }

    /// <summary>
    /// Pins down the prices at four points. For the café, ten more per week and 15 per use fit the
    /// rows: week 8 with one use is 50 + 20 + 15 = 85. Blessings weigh heavily on the offering:
    /// week 10 with two costs 286, week 13 with none just 200.
    /// </summary>
    [Theory]
    [InlineData(6, 0, 0, 50, 220, 60, 30)]
    [InlineData(8, 1, 1, 85, 250, 161, 74)]
    [InlineData(10, 2, 2, 120, 280, 286, 130)]
    [InlineData(13, 1, 0, 135, 340, 200, 75)]
    public void PricesRiseWithWeeksAndUse(int week, int uses, int blessings, int cafe, int tutor, int offering, int reveal)
    {
        PreparedWeekend.Prepare(week, reported: true);
        // One count serves both places, and is also passed on as the argument of the reveal cost
        // below.
        PlayerData.ProfileKey.NetCafeUseCount.Int = PlayerData.ProfileKey.TutorUseCount.Int = uses;
        GameController.ActiveBlessings.AddRange(Enumerable.Repeat(new BlessingInstance("wiseOwl", 1), blessings));

        Assert.Equal((cafe, tutor), (NetCafePrePopup.CalculateNetCafeCost(), TutorPrePopup.CalculateTutorCost()));
        Assert.Equal((offering, reveal), (LuckBlessingDialog.OfferingCost, LuckBlessingDialog.GetRevealCost(uses)));
    }

    /// <summary>
    /// One coin short of 220, the tutor's dialog stays in front and no lesson starts. With exactly
    /// 220 the lesson is given, money ends at 0, and the use raises the next price to 250.
    /// </summary>
    [Fact]
    public void TheTutorTeachesOnlyWhoCanPay()
    {
        LaunchWeekend(10, prepare: () => GameController.Money = 219);
        Press(TutorActivityId, TutorStudyActivityId);
        Assert.IsType<TutorPrePopup>(StoryReader.Front);
        Hands.Cancel();

        int before = GameController.Intelligence;
        GameController.Money = 220;
        Player.Do(TutorStudyActivityId);
        Assert.Equal((0, 250), (GameController.Money, TutorPrePopup.CalculateTutorCost()));
        Assert.True(GameController.Intelligence > before);
    }

    /// <summary>
    /// The fee is worked out before the visit, because the use counted during it raises the next
    /// price.
    /// </summary>
    [Fact]
    public void ThePuzzlesAtTheNetCafeCostItsFee()
    {
        LaunchWeekend(8, prepare: () => PlayerData.ProfileKey.SetActivityExp(SelfStudyActivityId, 13_000));
        var (money, fee) = (GameController.Money, NetCafePrePopup.CalculateNetCafeCost());
        Player.Do(NetCafeStudyActivityId);

        Assert.Equal((money - fee, 1), (GameController.Money, PlayerData.ProfileKey.NetCafeUseCount.Int));
    }

    /// <summary>
    /// Opens the shrine and leaves for the title from there.
    /// </summary>
    [Fact]
    public void QuittingToTheTitleFromTheShrineWritesNoSave()
    {
        LaunchWeekend(6);
        Press(SpiritHouseActivityId);
        Reader.Await<LuckBlessingDialog>();
        string slot = SaveLoadHelper.GetSaveFileLocation(1);
        // With the file deleted first, its mere presence afterwards would prove that leaving wrote
        // a save.
        File.Delete(slot);

        // Only the gamepad's menu button gets past the shrine.
        new Hands(Run, device: Device.Gamepad).SystemMenu();
        Press("exit", "Yes");
        Reader.Await<TitleScene>();

        Assert.False(File.Exists(slot));
    }

    /// <summary>
    /// Opening and closing the wardrobe must leave both of the weekend's actions.
    /// </summary>
    [Fact]
    public void TheWardrobeOpensInWeekThree_AndTakesNoAction()
    {
        LaunchWeekend(3);
        Press(ClothRoomActivityId);
        Reader.Await<AvatarCustomizePanel>();
        Press("close");
        Player.Settle();

        Assert.Equal(2, GameController.InterDayTurnLeft);
    }

    /// <summary>
    /// The bonus is read again directly after the purchase, with no reload or new week between, so
    /// buying must refresh the stats itself.
    /// </summary>
    [Fact]
    public void ABoughtSkillWorksAtOnce()
    {
        LaunchWeekend(12);
        float before = GameController.Stat.Get("bonusExp");
        Press("SkillButton", "quickLearner", "Yes");

        Assert.True(GameController.Stat.Get("bonusExp") > before);
    }

    /// <summary>
    /// The shrine is unlocked by hand in week 5. The player agrees to the offering, but as no
    /// blessing can be drawn the dialog stays on its page 1 and the money is untouched.
    /// </summary>
    [Fact]
    public void WithNoBlessingToDraw_TheOfferingIsNotTaken()
    {
        LaunchWeekend(5, prepare: () => PlayerData.ProfileKey.SetInterdayCommandUnlocked(SpiritHouseActivityId, true));
        int money = GameController.Money;
        Press(SpiritHouseActivityId, "offer", "Yes");

        Assert.Equal((1, money), (Reader.Await<LuckBlessingDialog>().CurrentPage, GameController.Money));
    }

    /// <summary>
    /// The story starts an activity and has one more command after it, which adds a task. Finding
    /// that task proves that the story waited for the activity and then went on. One row is a visit
    /// without a minigame, the other a real game.
    /// </summary>
    [Theory]
    [InlineData("play")]
    [InlineData("recycle")]
    public void TheStoryGoesOnAfterAnActivityThatItStarted(string activity)
    {
        LaunchWeekend(5);
        string section = "Starts" + activity;
        VNSystem.AddData(VNData.Parse($"""{section}: [".CALL,Minigame,{activity}", ".CALL,AddTask,{PlaygroundTaskId}"]"""));
        VNSystem.StartSection(section);
        Reader.Await<PreMinigameDialog>();
        if (activity == PlaygroundActivityId)
        {
            Press("go");
        }
        else
        {
            // This activity opens a game that has to be played to its end before the story can go
            // on.
            new MinigamePlayer(Hands).Play();
        }

        Run.WaitUntil(() => VNSystem.IsSectionEnded);
        Assert.NotNull(TaskSystem.FindTask(PlaygroundTaskId));
    }

    /// <summary>
    /// Needs a story that is showing or about to show, as it waits for one before it cancels. Yes
    /// answers the skip question, and settling clears whatever the skip leads to.
    /// </summary>
    void SkipStory()
    {
        Run.WaitUntil(() => VNSystem.IsVnShowing);
        Run.Wait(1f);
        Hands.Cancel();
        Press("Yes");
        Player.Settle();
    }

    /// <summary>
    /// Opens the goals dialog, copies its label texts and closes it again, so it can be called
    /// repeatedly from a free weekend screen. The order of the labels is kept, and callers rely on
    /// the first.
    /// </summary>
    string[] Goals()
    {
        Press("GoalButton");
        var goals = Reader.Await<GoalDialog>().m_InfoWidget.GetAllInChildren<Label>().Select(line => line.Text).ToArray();
        Hands.Cancel();
        return goals;
    }

    /// <summary>
    /// Reads the look without pressing the button, so it can be asked at any point while the
    /// weekend screen exists.
    /// </summary>
    static bool LooksLocked(string button) => MinigamePlayer.ButtonOf(Scenes.Find<InterDayScene>()!, button).LooksLocked;

    /// <summary>What a card says across its picture of why it would refuse; nothing while it shows no reason.</summary>
    static string? Reason(string card)
    {
        // The node may be there but hidden, and its old text must not count, so a missing and an
        // inactive node both give null.
        var reason = MinigamePlayer.ButtonOf(Scenes.Find<InterDayScene>()!, card).Transform.FindTransformRecursive("Reason");
        return reason is { SceneObject.ActiveInHierarchy: true } ? reason.SceneObject.GetInChildren<Label>()!.Text : null;
    }
}
