/*
 * Shows one skill's state and forwards selection and clicks to the dialog, which calls Setup on
 * opening and after each purchase to renew the cached level, icon and price.
 */
using Database;
using Tobrel.UI;
using Tobrel.UI.SV2;

namespace UI;

/// <summary>One button of the skill tree, with the skill's icon, its level and the price of the next.</summary>
public sealed class SkillItem : SelectableButton
{
    static readonly Rgba s_UnlearnedTint = new(0.7f, 0.7f, 0.7f, 1f);

    static readonly Rgba s_TooDear = new(1f, 0f, 0f, 1f);

    /// <summary>
    /// Key for both the skill's data and the player's saved level, so it has to match an id in the
    /// database.
    /// </summary>
    public string skillId = "";

    internal Image m_Icon = null!;
    internal Label m_LevelDisplay = null!;
    internal SceneObject? m_LevelBadge;
    internal Label m_UpgradeCostDisplay = null!;
    internal Image m_PrerequisiteLine = null!;
    internal Sprite? m_UnknownIcon;

    public SkillDialog? ParentDialog { get; private set; }

    public SkillData? Data { get; private set; }

    /// <summary>
    /// A copy taken by Setup; it does not follow the player's level by itself.
    /// </summary>
    public int CurrentLevel { get; private set; }

    public void Setup(SkillDialog dialog)
    {
        ParentDialog = dialog;
        Data = GameDatabase.GetSkillData(skillId);
        if (Data == null)
        {
            Log.Warning($"SkillItem cannot find skill id '{skillId}'");
            m_UpgradeCostDisplay.SceneObject.SetActive(false);
            return;
        }

        bool unlocked = Data.IsUnlockedNow;
        CurrentLevel = PlayerData.ProfileKey.GetSkillLevel(skillId);
        m_PrerequisiteLine.SceneObject.SetActive(Data.HasPrerequisite && Data.IsPrerequisiteBySkill);
        // Icon and tint vary separately: a locked skill shows m_UnknownIcon and an open one its
        // own, while the grey tint stays until the first level is bought.
        m_Icon.Sprite = unlocked ? Data.Icon : m_UnknownIcon;
        m_Icon.Color = CurrentLevel > 0 ? Rgba.White : s_UnlearnedTint;
        m_LevelDisplay.Text = CurrentLevel > 0
            ? LocalizationService.TransformStringFormattable(":$Screen/SkillDialog.LevelBadge$:Lv. {0}", CurrentLevel)
            : "";
        m_LevelBadge?.SetActive(CurrentLevel > 0);

        int cost = Data.GetNextLevelCost(CurrentLevel);
        // Locked skills, and those whose next cost is zero or less, show no price.
        m_UpgradeCostDisplay.SceneObject.SetActive(unlocked && cost > 0);
        m_UpgradeCostDisplay.Text = $"{Game.TextSprite.Exp}{cost}";
        // An exact match is enough: with 50 experience a cost of 50 stays white, with 49 it turns
        // red.
        m_UpgradeCostDisplay.Color = GameController.Exp >= cost ? Rgba.White : s_TooDear;
    }

    public override void OnUIControl(Walker.WalkEvent sc)
    {
        // Decide goes straight to the dialog and not to the base, so one press sends one notice;
        // OnClick covers the clicks that the base reports.
        if (sc.Is(Walker.Control.Decide))
        {
            ParentDialog?.NotifySkillClick(this);
            sc.Consume();
        }
        else
        {
            base.OnUIControl(sc);
        }
    }

    protected override void OnSelect()
    {
        base.OnSelect();
        ParentDialog?.NotifyOnSelect(this);
    }

    protected override void OnClick()
    {
        base.OnClick();
        ParentDialog?.NotifySkillClick(this);
    }
}
