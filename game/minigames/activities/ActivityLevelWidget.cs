/// <summary>An activity's rank, with a bar towards the next one.</summary>
public sealed class ActivityLevelWidget : Component
{
    internal Label m_Header = null!;
    internal Label m_ValueText = null!;
    internal Image m_BarFg = null!;

    /// <summary>A paler bar under the first that reaches where a gain being counted will take it, from the count's first frame.</summary>
    internal Image? m_BarGain;

    ActionData? m_ActionData;
    int m_Level;
    int m_GainTarget = -1;

    public ActionLevelProgress LevelInfo { get; private set; }

    public void SetFromProfile(string activityId)
    {
        SetActivityData(GameDatabase.GetActionData(activityId));
        SetPoint(PlayerData.ProfileKey.GetActivityExp(activityId));
    }

    public void SetActivityData(ActionData? row)
    {
        m_ActionData = row;
        m_GainTarget = -1;
    }

    /// <summary>Shows how far the points will go while they count up to <paramref name="points"/>; -1 shows no gain.</summary>
    public void ShowGainTo(int points)
    {
        m_GainTarget = points;
        _ShowGain();
    }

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

        m_ValueText.Text = $"{GameHelper.PrintScore(info.current)} / {GameHelper.PrintScore(info.nextLevelUpPoint)}";
        m_BarFg.FillAmount = info.progress;
        _ShowGain();
    }

    // A gain that passes the next rank fills the bar of this one.
    void _ShowGain()
    {
        if (m_BarGain == null)
            return;
        var target = m_GainTarget < 0 || m_ActionData == null ? LevelInfo : m_ActionData.LookupActivityLevel(m_GainTarget, 0);
        m_BarGain.FillAmount = target.level > LevelInfo.level ? 1f : MathF.Max(target.progress, LevelInfo.progress);
    }

    public void UpdateCaption() =>
        m_Header.Text = LocalizationService.TransformStringFormattable(":$Screen/PreMinigame.ActivityRank$:Activity Rank {0}", m_Level);

    protected override void OnCreate() => LocalizationService.RegisterOnLanguageChanged(UpdateCaption, this);
}
