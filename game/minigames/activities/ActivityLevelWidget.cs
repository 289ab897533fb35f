/// <summary>An activity's rank, with a bar towards the next one.</summary>
public sealed class ActivityLevelWidget : Component
{
    internal Label m_Header = null!;
    internal Label m_ValueText = null!;
    internal Image m_BarFg = null!;

    /// <summary>
    /// While a gain counts, a paler bar under the first reaches the points counted so far, and the first stays where they began, so
    /// that the pale part grows with the number beside it.
    /// </summary>
    internal Image? m_BarGain;

    ActionData? m_ActionData;
    int m_Level;
    int m_GainFrom = -1;

    public ActionLevelProgress LevelInfo { get; private set; }

    public void SetFromProfile(string activityId)
    {
        SetActivityData(GameDatabase.GetActionData(activityId));
        SetPoint(PlayerData.ProfileKey.GetActivityExp(activityId));
    }

    public void SetActivityData(ActionData? row)
    {
        m_ActionData = row;
        m_GainFrom = -1;
    }

    /// <summary>Shows the points set from now on as a gain on top of <paramref name="points"/>; -1 shows no gain.</summary>
    public void ShowGainFrom(int points)
    {
        m_GainFrom = points;
        _ShowBars();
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
        _ShowBars();
    }

    // Once the count has passed into a new rank, all of that rank's bar is gain.
    void _ShowBars()
    {
        m_BarFg.FillAmount = LevelInfo.progress;
        if (m_BarGain == null)
            return;
        m_BarGain.FillAmount = LevelInfo.progress;
        if (m_GainFrom >= 0 && m_ActionData?.LookupActivityLevel(m_GainFrom, 0) is { } from)
            m_BarFg.FillAmount = from.level == LevelInfo.level ? MathF.Min(from.progress, LevelInfo.progress) : 0f;
    }

    public void UpdateCaption() =>
        m_Header.Text = LocalizationService.TransformStringFormattable(":$Screen/PreMinigame.ActivityRank$:Activity Rank {0}", m_Level);

    protected override void OnCreate() => LocalizationService.RegisterOnLanguageChanged(UpdateCaption, this);
}
