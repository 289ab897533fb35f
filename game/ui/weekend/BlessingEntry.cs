using Database;
using Tobrel.UI;

namespace UI;

/// <summary>One of the shrine's cards: a blessing, face up or down, or an empty place.</summary>
public sealed class BlessingEntry : SelectableButton
{
    const float SoundVolume = 0.75f;

    internal Label m_Text = null!;
    internal Animator m_Animator = null!;
    internal Image m_BgColor = null!;
    internal Rgba m_ActiveColor = Rgba.White;
    internal Rgba m_InactiveColor = Rgba.White;
    internal SceneObject m_WeekLeftRoot = null!;
    internal Label m_WeekLeftText = null!;

    /// <summary>The picture on the back, shown while the card lies face down.</summary>
    internal SceneObject? m_Back;

    /// <summary>The blessing's picture, shown while the card lies face up.</summary>
    internal Image? m_Icon;

    LuckBlessingDialog? m_ParentDialog;
    bool m_Flipping;
    int m_WeekLeft;

    public bool IsRevealed { get; private set; }

    public BlessingData? Data { get; private set; }

    public bool IsEmpty => Data == null;

    public void Setup(LuckBlessingDialog parent) => m_ParentDialog = parent;

    public void SetContent(BlessingData? row) => _Show(row, 0);

    public void SetFromInstance(BlessingInstance? active) => _Show(active?.Data, active?.weekLeft ?? 0);

    /// <summary>Turns the card. With the animation it always ends face up.</summary>
    public void SetReveal(bool yes, bool withAnimation)
    {
        m_Flipping = withAnimation;
        if (withAnimation)
        {
            m_Animator.SetTrigger("flip");
        }
        else
        {
            IsRevealed = yes;
            _Refresh();
        }
    }

    public void PlayDrawAnimation(float delay)
    {
        m_Animator.Play("DrawOut");
        Helper.CallDelayed(this, delay, () => m_Animator.SetTrigger("draw"));
    }

    /// <summary>Raised by the flip at the moment the face turns up.</summary>
    public void AnimFlip()
    {
        if (m_Flipping)
        {
            SetReveal(true, withAnimation: false);
        }
    }

    public void AnimPlaySound(string id)
    {
        var sound = AudioManager.CreateCommand(id, po: AudioManager.PlayOption.Force2D);
        sound.vol *= SoundVolume;
        AudioManager.PlayCommand(sound);
    }

    protected override void OnSelect()
    {
        base.OnSelect();
        m_ParentDialog?.NotifyEntryHighlight(this);
    }

    void _Show(BlessingData? row, int weekLeft)
    {
        Data = row;
        m_WeekLeft = weekLeft;
        _Refresh();
    }

    void _Refresh()
    {
        m_Text.Text = Data == null ? "-" : IsRevealed ? Data.LocalizedName : "???";
        m_BgColor.Color = IsEmpty ? m_InactiveColor : m_ActiveColor;
        m_WeekLeftRoot.SetActive(m_WeekLeft > 0);
        m_WeekLeftText.Text = LocalizationService.TransformStringFormattable(":$Screen/Blessing.WeekLeft$:{0} week(s)", m_WeekLeft);
        m_Back?.SetActive(!IsEmpty && !IsRevealed);
        if (m_Icon != null)
        {
            m_Icon.Sprite = IsRevealed && Data != null ? Resources.Load<Sprite>("BlessingIcon/" + Data.id) : null;
            m_Icon.Enabled = m_Icon.Sprite != null;
        }
    }
}
