using Tobrel.Input;
using Tobrel.UI.SV2;

namespace Tobrel.UI;

/// <summary>A button, pressed by Decide while it is selected or by the pointer.</summary>
public partial class SelectableButton : SelectableRect, IPointerClickHandler, IPointerDownHandler, IPointerUpHandler
{
    static readonly PointerEvent s_StandardLeftClickEvent = new() { Button = PointerButton.Left };

    /// <summary>The image that greys out while the button cannot be used.</summary>
    protected internal Image? m_TargetGraphics;

    protected internal Label? m_TextCaption;
    protected internal UiAudio.Event m_ClickSound = UiAudio.Event.ButtonPress;
    protected internal bool m_EmitClickOnPress;
    protected internal bool monitorPointerEvent = true;
    internal Sprite? m_DisabledSprite;
    internal Rgba m_DisabledColor = new(0.5f, 0.5f, 0.5f, 0.5f);

    public ButtonClickedEvent onClick = new();

    protected readonly HoldRepeater ClickRepeater = new();

    bool m_DefaultColorSetOnce;
    Rgba m_DefaultColor;
    Sprite? m_DefaultSprite;
    bool m_LooksLocked;

    public event Action<SelectableButton>? onButtonClick;

    /// <summary>Draws the button as one that cannot be used while it can still be pressed, so that its refusal can say why.</summary>
    public bool LooksLocked
    {
        get => m_LooksLocked;
        set
        {
            if (m_LooksLocked != value)
            {
                m_LooksLocked = value;
                _ShowUsability();
            }
        }
    }

    /// <summary>Whether the button is drawn as one that can be used.</summary>
    public bool LooksUsable => interactable && !m_LooksLocked;

    public Image? TargetGraphics => m_TargetGraphics;
    public Label? TextCaption => m_TextCaption;

    /// <summary>A press from the player, not from code, that reaches a popup or a choice just after it showed.</summary>
    bool ComesTooSoon => GetParentGroup()?.RefusesConfirmNow() == true;

    /// <summary>Shows the text as it is given, without translating it.</summary>
    public void SetCaption(string? s) => m_TextCaption?.Text = s ?? "";

    public void Click(PointerEvent eventData)
    {
        if (!interactable)
        {
            return;
        }

        if (eventData.Button == PointerButton.Left)
        {
            eventData.Use();
            OnClick();
        }
        OnClickEx(eventData);
    }

    public override void OnUIControl(Walker.WalkEvent sc)
    {
        if (interactable && sc.Is(Walker.Control.Decide))
        {
            if (!ComesTooSoon)
            {
                s_StandardLeftClickEvent.Reset();
                Click(s_StandardLeftClickEvent);
            }

            sc.Consume();
        }
        else
        {
            base.OnUIControl(sc);
        }
    }

    public virtual void OnPointerClick(PointerEvent eventData)
    {
        if (!monitorPointerEvent || !interactable || m_EmitClickOnPress)
        {
            return;
        }

        if (ComesTooSoon)
        {
            eventData.Use();
            return;
        }

        _EmitClick(eventData);
        if (!eventData.Used && Transform.Parent != null)
        {
            var above = Pointer.FindHandler<IPointerClickHandler>(Transform.Parent.SceneObject);
            Pointer.Send<IPointerClickHandler>(above, eventData, static (handler, e) => handler.OnPointerClick(e));
        }
    }

    public virtual void OnPointerDown(PointerEvent eventData)
    {
        if (!interactable)
        {
            return;
        }

        if (m_EmitClickOnPress && ComesTooSoon)
        {
            eventData.Use();
        }
        else if (m_EmitClickOnPress)
        {
            _EmitClick(eventData);
        }
        else
        {
            ClickRepeater.Start((int)eventData.Button);
        }
    }

    public virtual void OnPointerUp(PointerEvent eventData) => ClickRepeater.Stop();

    protected virtual void OnClick()
    {
        UiAudio.Play(m_ClickSound);
        onClick.Invoke();
        onButtonClick?.Invoke(this);
    }

    /// <summary>Runs after a click with any pointer button.</summary>
    protected virtual void OnClickEx(PointerEvent eventData)
    {
    }

    protected override void LateUpdate()
    {
        base.LateUpdate();
        if (IsSelected)
        {
            ClickRepeater.Update(Helper.UnscaledDeltaTimeWithClamp);
        }
    }

    protected override void OnDeselect()
    {
        base.OnDeselect();
        ClickRepeater.Stop();
    }

    protected override void OnInteractableChanged(bool b)
    {
        _ShowUsability();
        base.OnInteractableChanged(b);
    }

    void _ShowUsability()
    {
        if (m_TargetGraphics == null)
        {
            return;
        }

        if (!m_DefaultColorSetOnce)
        {
            m_DefaultColorSetOnce = true;
            m_DefaultColor = m_TargetGraphics.Color;
            m_DefaultSprite = m_TargetGraphics.Sprite;
        }

        m_TargetGraphics.Color = LooksUsable ? m_DefaultColor : m_DisabledColor;
        if (m_DisabledSprite != null)
        {
            m_TargetGraphics.Sprite = LooksUsable ? m_DefaultSprite : m_DisabledSprite;
        }
    }

    // Only made-up events come from the exact corner of the screen.
    void _EmitClick(PointerEvent eventData)
    {
        if (eventData.Position != Vec2.Zero)
        {
            lastMoveMethod = MoveMethod.Pointer;
            Click(eventData);
        }
    }
}
