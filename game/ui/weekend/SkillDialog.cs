/*
 * Connects the tree's SkillItem buttons to the player's skill levels and experience. Opening sets
 * up the items and, during two tutorial steps, can restrict buying to one skill. Selecting an item
 * prints its description; clicking it goes through NotifySkillClick, which stores a PendingUpgrade
 * and asks for confirmation. _OnConfirmed then raises the level, takes the experience and sets up
 * the items again, since they cache their level and price colour.
 */
using Database;
using Tobrel.UI;
using Tobrel.UI.SV2;

namespace UI;

/// <summary>The skill tree: describes the selected skill, and sells its next level for experience.</summary>
public sealed class SkillDialog : DialogBase, IScrollHandler
{
    public const string BegSkillId = "beg";
    public const string GarlandCraftSkillId = "garlandCraft";

    internal Transform m_SkillItemContainer = null!;
    internal RichInfoWidget m_InfoWidget = null!;
    internal MessageBoxPopupBase m_ConfirmPopup = null!;
    internal ScrollView m_InfoWidgetScrollView = null!;
    internal bool m_AllowModifySkill = true;

    List<SkillItem> m_AllSkills = [];
    SelectableV2? m_FirstFocus;
    PendingUpgrade? m_Pending;
    /// <summary>
    /// The one skill that may be bought during a lesson; null lifts the limit.
    /// </summary>
    string? m_ForceSkillUpgradeId;
    bool m_SkillChangedByPlayer;

    public bool IsSkillChangedByPlayer => m_SkillChangedByPlayer;

    /// <summary>Whether the experience in hand buys the next level of some skill that is open.</summary>
    public static bool IsAnyAffordable => GameDatabase.AllSkills.Any(skill =>
        skill.IsUnlockedNow && PlayerData.ProfileKey.GetSkillLevel(skill.id) is var level && level < skill.MaxLevel
        && skill.GetNextLevelCost(level) <= GameController.Exp);

    public void NotifySkillClick(SkillItem item)
    {
        if (!m_AllowModifySkill)
        {
            return;
        }

        // A locked, finished or too dear skill gets the warning sound even during a lesson, since
        // this test comes before the lesson's.
        if (_NextUpgrade(item) is not { } upgrade)
        {
            UiAudio.Play(UiAudio.Event.Warning);
        }
        else if (m_ForceSkillUpgradeId != null && m_ForceSkillUpgradeId != item.skillId)
        {
            InterDayScene.ShowTutorialLockMessage();
        }
        else
        {
            // Stored before the popup opens, because the answer carries just yes or no and
            // _OnConfirmed needs the purchase.
            m_Pending = upgrade;
            m_ConfirmPopup.SetCaption(MivoryMarkUp.ParseFormatText(
                LocalizationService.TransformString(":$Screen/SkillDialog.UpgradeConfirm$:Upgrade this skill?")
                + $"\n\n{SkillInfoPrinter.PrintLevel(upgrade.fromLevel)} > <c=blue>{upgrade.toLevel}</c>"
                + $"\n{Game.TextSprite.Exp} {GameController.Exp} > <c=red>{GameController.Exp - upgrade.useExp}</c>"));
            m_ConfirmPopup.OpenWithYesNo(_OnConfirmed);
        }
    }

    public void NotifyOnSelect(SkillItem item, bool reselect = false) =>
        m_InfoWidget.ShowContent(SkillInspectGenerator.PrintSkillInspect(GameDatabase.CreateBaseStat(), item.Data, item.CurrentLevel));

    public void OnScroll(PointerEvent eventData) => m_InfoWidgetScrollView.OnScroll(eventData);

    protected override void OnCreate()
    {
        base.OnCreate();
        m_AllSkills = m_SkillItemContainer.SceneObject.GetAllInChildren<SkillItem>(true);
        // OnOpen overwrites defaultFocusObject, so the configured one is kept here for openings
        // without a forced skill.
        m_FirstFocus = defaultFocusObject;
    }

    protected override void OnOpen()
    {
        m_SkillChangedByPlayer = false;
        _SetUpSkills();
        // _Force sets this again if the lesson still applies, and the focus chosen below depends
        // on it, so the order matters.
        m_ForceSkillUpgradeId = null;
        if (InterDayScene.TutorialLevel == InterDayScene.TutorialStep.BuyBeg)
        {
            _Force(BegSkillId);
        }
        else if (InterDayScene.TutorialLevel == InterDayScene.TutorialStep.BuyGarlandCraft)
        {
            _Force(GarlandCraftSkillId);
        }

        // The skill that the lesson and the weekend's advice name is the one the cursor starts on.
        defaultFocusObject = m_AllSkills.Find(item => item.skillId == m_ForceSkillUpgradeId) ?? m_FirstFocus;
    }

    protected override void OnClose()
    {
        if (InterDayScene.TutorialLevel > 0)
        {
            InterDayScene.SetTutorialHighlight(null);
        }
    }

    /// <summary>
    /// Null when the skill has no data, is locked, is at its maximum or costs more than the
    /// experience in hand. At level 2 with a next cost of 30 and 100 experience, it returns a step
    /// from 2 to 3 that uses 30.
    /// </summary>
    static PendingUpgrade? _NextUpgrade(SkillItem item)
    {
        int level = PlayerData.ProfileKey.GetSkillLevel(item.skillId);
        if (item.Data is not { IsUnlockedNow: true } skill || level >= skill.MaxLevel)
        {
            return null;
        }

        int cost = skill.GetNextLevelCost(level);
        return GameController.Exp < cost ? null : new PendingUpgrade(item, item.skillId, level, level + 1, cost);
    }

    void _SetUpSkills() => m_AllSkills.ForEach(item => item.Setup(this));

    void _Force(string skillId)
    {
        // Once the skill has a level the lesson is met, so reopening the dialog sets no limit.
        if (PlayerData.ProfileKey.GetSkillLevel(skillId) == 0)
        {
            m_ForceSkillUpgradeId = skillId;
            InterDayScene.SetTutorialHighlight("SkillItemContainer/" + skillId);
        }
    }

    void _OnConfirmed(bool yes)
    {
        if (yes && m_Pending is { } upgrade)
        {
            m_ForceSkillUpgradeId = null;
            InterDayScene.SetTutorialHighlight(null);
            PlayerData.ProfileKey.SetSkillLevel(upgrade.skillId, upgrade.toLevel);
            GameController.UpdateStat();
            GameController.Exp -= upgrade.useExp;
            // Items read level and experience in Setup, so this follows both changes and precedes
            // NotifyOnSelect, which prints the item's cached level.
            _SetUpSkills();
            AudioManager.Play2D("Ding2");
            AudioManager.Play2D("CashRegister");
            GlobalCanvas.PlayApplauseEffect();
            NotifyOnSelect(upgrade.sourceWidget, reselect: true);
            m_SkillChangedByPlayer = true;
        }

        // A refusal clears it too, so that no purchase outlives its question.
        m_Pending = null;
    }

    /// <summary>A purchase that waits for its confirmation.</summary>
    public sealed record PendingUpgrade(SkillItem sourceWidget, string skillId, int fromLevel, int toLevel, int useExp);
}
