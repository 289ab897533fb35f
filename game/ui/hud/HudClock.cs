/*
 * Polls the remaining time every frame but redraws the dial and digits only when the whole second
 * changes. The week and relax captions are written at the start and again on a language change.
 */
namespace UI;

/// <summary>The day's remaining time, with the name of the week.</summary>
public sealed class HudClock : Component
{
    internal Image m_Clock = null!;
    internal Label m_DayText = null!;
    internal Label m_TimeValue = null!;
    internal SceneObject m_RelaxCaption = null!;
    internal float m_FullScaleSec = 300;

    int m_LastTimeSec;

    protected override void Start()
    {
        _UpdateCaptions();
        LocalizationService.RegisterOnLanguageChanged(_UpdateCaptions, this);
    }

    protected override void Update()
    {
        float remaining = GameController.TimeOfDayRemain;
        if ((int)remaining == m_LastTimeSec)
            return;
        m_LastTimeSec = (int)remaining;
        // The scale grows to the longest time seen, so a day of 400 seconds starts with a full
        // dial.
        m_FullScaleSec = MathF.Max(m_FullScaleSec, remaining);
        m_Clock.FillAmount = Helper.MakeRatioValue(remaining, m_FullScaleSec);
        m_TimeValue.Text = GameHelper.PrintTimeMMSS(remaining);
    }

    void _UpdateCaptions()
    {
        InterDayScene.PrintWeekText(m_DayText, -1, false);
        m_RelaxCaption.SetActive(GameController.IsRelaxMode);
    }
}
