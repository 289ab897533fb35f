using Tobrel.UI;

/// <summary>The button of one activity, on the weekend screen or the free-play menu.</summary>
public sealed class InterDayActionButton : SelectableButton
{
    /// <summary>The activity's id in the database.</summary>
    public string action = "";

    internal Label? m_NameText;

    public void SetButtonTarget(InterDayScene scene) => onButtonClick += _ => scene.OnInterDayAction(action);

    public void SetButtonTarget(MinigameFreePlayScene scene) => onButtonClick += _ => scene.OnInterDayAction(action);

    protected override void OnCreate()
    {
        base.OnCreate();
        LocalizationService.RegisterOnLanguageChanged(_UpdateCaption, this);
        _UpdateCaption();
    }

    void _UpdateCaption()
    {
        if (m_NameText != null && GameDatabase.GetActionData(action) is { } data)
            m_NameText.Text = data.LocalizedName;
    }
}
