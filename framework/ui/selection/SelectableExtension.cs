/*
 * Wraps a text field or slider in a widget that the selection can walk to. A slider is moved
 * straight from OnUIControl, while a text field has an editing state, m_InnerState, which
 * _SetInnerSelection switches. Starting an edit takes several passes: _StepEntering selects the
 * field, activates it, and only then lets it take keys, driven on by LateUpdate. The end of an
 * edit is recorded by _ArmResult and reported from LateUpdate, so listeners are not called in the
 * middle of a state change.
 */
using Tobrel.Input;

namespace Tobrel.UI.SV2;

/// <summary>Makes a text field or a slider walkable: Decide starts editing the one, Left and Right move the other.</summary>
public class SelectableExtension : SelectableRect, IPointerClickHandler
{
    internal UiControl? m_LinkingSelectable;
    internal OperationStyle m_OperationStyle;
    internal float m_SliderStep = 0.1f;
    internal Image? m_SelectionClue;
    internal Rgba m_SelectedColor;
    internal Rgba m_InitialColor;

    bool m_InnerState;
    OperationResult m_InnerOperationResult;
    bool m_WillFireInnerOperationResultCallback;
    EnterStep m_WillSelectInner;

    /// <summary>Checks typed text and may replace it.</summary>
    public delegate void TextValidatorCallback(ref string text);

    public event Action<SelectableExtension>? onInnerOperationResult;
    public event TextValidatorCallback? onTextInputValidation;

    /// <summary>Which sort of control is linked.</summary>
    public enum OperationStyle
    {
        None,
        InputField,
        Slider,
    }

    /// <summary>How an edit ended.</summary>
    public enum OperationResult
    {
        None,
        EndedAccept,
        EndedCancel,
    }

    /// <summary>How far the start of an edit has come.</summary>
    enum EnterStep
    {
        Idle,
        Select,
        Activate,
    }

    public bool IsInnerSelected => m_InnerState;
    public OperationResult InnerOperationResult => m_InnerOperationResult;
    public TextField? inputField => m_LinkingSelectable as TextField;

    /// <summary>
    /// Null unless the style is InputField and the linked control really is a TextField. The text
    /// accessors lean on this: without a field they read null and write nothing.
    /// </summary>
    TextField? EditedField => m_OperationStyle == OperationStyle.InputField ? inputField : null;

    public void SelectAndActivate()
    {
        Select();
        _SetInnerSelection(true);
    }

    public string? GetInnerString() => EditedField?.Text;

    public void SetInnerString(string? s) => EditedField?.Text = s ?? "";

    public void SetInnerStringLimit(int limit) => EditedField?.CharacterLimit = limit;

    public virtual void OnPointerClick(PointerEvent eventData)
    {
        if (!m_InnerState && EditedField is { IsFocused: false })
        {
            SelectAndActivate();
        }
    }

    public override void OnUIControl(Walker.WalkEvent sc)
    {
        if (EditedField != null)
        {
            _ControlField(sc);
        }
        else if (m_OperationStyle == OperationStyle.Slider && m_LinkingSelectable is Slider slider
            && (sc.Is(Walker.Control.Left, allowsRepeat: true) || sc.Is(Walker.Control.Right, allowsRepeat: true)))
        {
            // The X of the direction gives the sign, so at a step of 0.1 a value of 0.5 becomes
            // 0.4 on Left and 0.6 on Right. Repeats are accepted, so holding the key goes on
            // moving the slider.
            slider.Value += m_SliderStep * Walker.GetDirectionVector(sc.signal).X;
            sc.Consume();
        }

        // A signal that was used up or rejected above must not also move the selection through the
        // base class.
        if (!sc.IsEnded)
        {
            base.OnUIControl(sc);
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (m_OperationStyle == OperationStyle.None)
        {
            Log.Warning($"Widget {Name} has blank m_OperationStyle", this);
        }
        m_SelectionClue?.Color = m_InitialColor;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (EditedField is { } field)
        {
            // OnDisable removes the same three handlers. The pair has to stay matched, or an edit
            // would be reported twice after the widget is enabled again.
            field.Submitted += _OnEditEnded;
            field.Cancelled += _OnEditEnded;
            field.ValueChanged += _OnTextChanged;
        }
    }

    protected override void OnDisable()
    {
        if (EditedField is { } field)
        {
            field.Submitted -= _OnEditEnded;
            field.Cancelled -= _OnEditEnded;
            field.ValueChanged -= _OnTextChanged;
        }
        base.OnDisable();
    }

    protected override void LateUpdate()
    {
        base.LateUpdate();
        if (EditedField is { } field)
        {
            _StepEntering(field);
            // This catches a field that lost its focus by itself. While an edit is still starting
            // the field has no focus yet, so without the Idle test the edit would be ended before
            // it began.
            if (m_InnerState && !field.IsFocused && m_WillSelectInner == EnterStep.Idle)
            {
                _SetInnerSelection(false);
            }
        }

        if (m_WillFireInnerOperationResultCallback)
        {
            // Cleared before the call, so that a result armed by a listener is kept and reported
            // on the next pass. Two results armed before one pass give a single call, with the
            // later one.
            m_WillFireInnerOperationResultCallback = false;
            onInnerOperationResult?.Invoke(this);
        }
    }

    protected override void OnSelect()
    {
        // A new selection forgets how the last edit ended, which OnDeselect relies on when it
        // looks for None.
        m_InnerOperationResult = OperationResult.None;
        sendSelectionToEventSystem = false;
        base.OnSelect();
    }

    protected override void OnDeselect()
    {
        if (m_LinkingSelectable != null && m_InnerState)
        {
            _SetInnerSelection(false);
            // Closing the field may already have raised one of its end events and armed a result.
            // Only when none is recorded does leaving the widget count as a cancel.
            if (m_InnerOperationResult == OperationResult.None)
            {
                _ArmResult(OperationResult.EndedCancel);
            }
        }
        base.OnDeselect();
    }

    void _ControlField(Walker.WalkEvent sc)
    {
        if (!m_InnerState)
        {
            if (sc.Is(Walker.Control.Decide))
            {
                SelectAndActivate();
                sc.Consume();
            }
        }
        else if (WInput.currentControlMethod != ControlMethod.Gamepad || Walker.IsDirectional(sc.signal))
        {
            // The keys belong to the field.
            sc.Reject();
        }
        else if (sc.Is(Walker.Control.Cancel, allowsRepeat: true) || sc.Is(Walker.Control.Decide))
        {
            // The result is armed after the edit is closed, so the button pressed has the last
            // word over anything the field's own end event recorded.
            _SetInnerSelection(false);
            _ArmResult(sc.signal == Walker.Control.Cancel ? OperationResult.EndedCancel : OperationResult.EndedAccept);
        }
    }

    void _SetInnerSelection(bool editing)
    {
        m_SelectionClue?.Color = editing ? m_SelectedColor : m_InitialColor;
        // Set before the field is touched, so that handlers called by Select or Deactivate already
        // see the new state.
        m_InnerState = editing;
        if (editing && !IsSelected)
        {
            Select();
        }

        if (EditedField is { } field)
        {
            // Going back to Idle drops a start that was only half done, and the call below then
            // does nothing. When editing begins, that call takes the first step at once and leaves
            // the others to LateUpdate.
            m_WillSelectInner = editing ? EnterStep.Select : EnterStep.Idle;
            _StepEntering(field);
            if (!editing && field.IsFocused)
            {
                field.Deactivate();
            }
        }
    }

    // The field ignores keys until it has the focus, or the Enter that started the edit would also end it.
    void _StepEntering(TextField field)
    {
        if (m_WillSelectInner == EnterStep.Select)
        {
            Pointer.Selected = field.SceneObject;
            field.TakesKeys = false;
            m_WillSelectInner = EnterStep.Activate;
        }
        else if (m_WillSelectInner == EnterStep.Activate && !field.IsFocused)
        {
            // The step stays at Activate, so this is tried again on each pass until the field
            // reports its focus.
            field.Activate();
        }
        else if (m_WillSelectInner == EnterStep.Activate)
        {
            field.TakesKeys = true;
            m_WillSelectInner = EnterStep.Idle;
        }
    }

    void _ArmResult(OperationResult result)
    {
        m_InnerOperationResult = result;
        m_WillFireInnerOperationResultCallback = true;
    }

    /// <summary>
    /// Submitted and Cancelled both end here, and the field's own flag tells them apart.
    /// </summary>
    void _OnEditEnded(string text) => _ArmResult(inputField!.WasCancelled ? OperationResult.EndedCancel : OperationResult.EndedAccept);

    void _OnTextChanged(string text)
    {
        string checkedText = text;
        // Several validators run in turn, each given the text as the one before left it.
        onTextInputValidation?.Invoke(ref checkedText);
        if (checkedText != text)
        {
            // Replacing the text can move the caret, so its place is saved and put back, and
            // typing goes on where it was.
            int caret = inputField!.CaretPosition;
            inputField.SetTextSilently(checkedText);
            inputField.CaretPosition = caret;
        }
    }
}
