using UI;

// The first two weekends lead the player by the hand: one thing is allowed at a time, and a frame points at it.
public sealed partial class InterDayScene
{
    public const string PlaygroundTaskId = "W1Intro.GoToPlayground";
    public const string SelfStudyTaskId = "W1Playground.SelfStudy";
    public const string BegTaskId = "W1Intro.UpgradeBegSkill";
    public const string MakeGarlandTaskId = "W2Weekend.MakeGarland";
    public const string GarlandCraftTaskId = "W2Weekend.UpgradeGarlandCraft";

    internal UiTransform m_TutorialHighlighter = null!;

    UiTransform? m_TutorialHighlightTarget;

    /// <summary>One of <see cref="TutorialStep"/>, stored in the profile.</summary>
    public static int TutorialLevel
    {
        get => PlayerData.ProfileKey.TutorialLevel.Int;
        set => PlayerData.ProfileKey.TutorialLevel.Int = value;
    }

    /// <summary>The first weekend's visit to the Playground is still to come; it is the story's, and takes no stress off.</summary>
    public static bool IsFirstPlaygroundAhead => TutorialLevel == TutorialStep.Playground;

    /// <summary>Frames the named node; no name hides the frame.</summary>
    public static void SetTutorialHighlight(string? nodeName)
    {
        if (s_Instance is not { } screen)
        {
            return;
        }

        if (string.IsNullOrEmpty(nodeName))
        {
            screen.m_TutorialHighlightTarget = null;
            screen.m_TutorialHighlighter.SceneObject.SetActive(false);
        }
        else if (Helper.FindTransformInAllScene(nodeName) is UiTransform target)
        {
            screen.m_TutorialHighlightTarget = target;
            screen.m_TutorialHighlighter.SceneObject.SetActive(true);
            screen._SnapHighlighter();
        }
    }

    public static void ShowTutorialLockMessage() => MsgBoxSystem.AddMessage(":$Screen/InterDay.LetDoThatLater$:Let's do that later...", MessageKind.Tip);

    // In every frame, since the target may be in a dialog that is still popping in.
    protected override void OnDialogUpdate()
    {
        _SnapHighlighter();
        _LeadToNextWeek();
    }

    static bool _HasSkill(string skillId) => PlayerData.ProfileKey.GetSkillLevel(skillId) > 0;

    /// <summary>Whether the tutorial would refuse the action now, with its lock message.</summary>
    public static bool IsHeldByTutorial(string action) => (TutorialLevel, action) switch
    {
        (_, "goal") => false,
        (TutorialStep.BuyBeg or TutorialStep.BuyGarlandCraft, "skill") => false,
        (TutorialStep.Playground, _) => action != PlaygroundActivityId,
        (TutorialStep.SelfStudy, _) => action != SelfStudyActivityId,
        (TutorialStep.MakeGarland, _) => action != MakeGarlandActivityId,
        (TutorialStep.BuyBeg, _) => !_HasSkill(SkillDialog.BegSkillId),
        (TutorialStep.BuyGarlandCraft, _) => !_HasSkill(SkillDialog.GarlandCraftSkillId),
        _ => false,
    };

    /// <summary>Whether the tutorial lets the action go on. It sets <paramref name="runHandler"/> when an activity is to run.</summary>
    bool IsTutorialLevelVsActionAllowed(string action, ref bool runHandler)
    {
        if (IsHeldByTutorial(action))
        {
            // The refusal says what the card says, for whoever pressed without reading it.
            if (IsSpent(action))
            {
                MsgBoxSystem.AddMessage(NoActionLeftText, MessageKind.NoAction);
            }
            else
            {
                MsgBoxSystem.AddMessage(
                    LocalizationService.TransformString(":$Screen/InterDay.LetDoThatLater$:Let's do that later...") + "\n" + RefusalReason(action),
                    MessageKind.Tip);
            }

            return false;
        }

        int level = TutorialLevel;
        if (IsFirstPlaygroundAhead && action == PlaygroundActivityId)
        {
            // The story's visit takes no stress away, which the counter would leave unexplained.
            _StartEvent(EventSequence.W1Playground(), static () => MsgBoxSystem.AddMessage(
                LocalizationService.TransformStringFormattable(
                    ":$Screen/InterDay.FirstPlaygroundNote$:That first visit was to meet Oat and Prim. From now on, each visit to the Playground takes {0} stress off, and stress only costs you above 50.",
                    RestPerVisit(PlaygroundActivityId)),
                MessageKind.Tip));
        }
        else if (action is not ("goal" or "skill")
            && level is TutorialStep.SelfStudy or TutorialStep.MakeGarland or TutorialStep.BuyBeg or TutorialStep.BuyGarlandCraft)
        {
            runHandler = true;
        }

        return true;
    }

    void _SnapHighlighter()
    {
        if (m_TutorialHighlightTarget.IsAlive())
        {
            Helper.CopyRectTransformDimension(m_TutorialHighlightTarget, m_TutorialHighlighter);
        }
    }

    /// <summary>What the tutorial waits for. The two buying steps stay set, and let everything pass once the skill is owned.</summary>
    public static class TutorialStep
    {
        public const int None = 0;
        public const int Playground = 1;
        public const int SelfStudy = 2;
        public const int BuyBeg = 3;
        public const int MakeGarland = 21;
        public const int BuyGarlandCraft = 22;
    }
}
