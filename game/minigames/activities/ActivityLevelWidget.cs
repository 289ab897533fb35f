/// <summary>An activity's rank, with a bar towards the next one.</summary>
public sealed class ActivityLevelWidget : Component
{
    internal Label m_Header = null!;
    internal Label m_ValueText = null!;
    internal Image m_BarFg = null!;

    ActionData? m_ActionData;
    int m_Level;

    public ActionLevelProgress LevelInfo { get; private set; }

    public void SetFromProfile(string activityId)
    {
        SetActivityData(GameDatabase.GetActionData(activityId));
        SetPoint(PlayerData.ProfileKey.GetActivityExp(activityId));
    }

    public void SetActivityData(ActionData? row) => m_ActionData = row;

    public void SetPoint(int points)
    {
        if (m_ActionData != null)
            SetLevelInfo(m_ActionData.LookupActivityLevel(points, 0));
    }

    public void SetLevelInfo(ActionLevelProgress info)
    {
        LevelInfo = info;
        if (info.level != m_Level)
        {
            m_Level = info.level;
            UpdateCaption();
        }

        m_ValueText.Text = $"{info.current} / {info.nextLevelUpPoint}";
        m_BarFg.FillAmount = info.progress;
    }

    public void UpdateCaption() =>
        m_Header.Text = LocalizationService.TransformStringFormattable(":$Screen/PreMinigame.ActivityRank$:Activity Rank {0}", m_Level);

    protected override void OnCreate() => LocalizationService.RegisterOnLanguageChanged(UpdateCaption, this);
}
