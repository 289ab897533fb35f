/*
 * Keeps one option's current choice and shows its text, arrows and description. Player input and
 * the setters end in _SetSelected, which stores the index, lets _ValidateChoice correct it and
 * copy out the code and text, and raises the events only if the index or code differs. The
 * description is not sent at once: _ValidateChoice sets a flag that LateUpdate acts on while the
 * line is selected. Code that edits ChoiceList can call RefreshChoiceDisplay to have the line read
 * it again.
 */
using Tobrel.UI.SV2;

namespace Tobrel.UI;

/// <summary>One row of a settings screen, whose value is cycled, picked from a list, typed, or left to its owner.</summary>
public partial class OptionLineWidget : OptionLineWidgetBase, EditorValidation.ICheckItem
{
    public static readonly Rgba ArrowDisabledColor = new(0.3f, 0.3f, 0.3f, 1);

    public string descriptionText = "";

    internal Label m_ValueText = null!;
    internal Image? m_LeftArrow;
    internal Image? m_RightArrow;
    internal SceneObject? m_BrowseIcon;
    internal SceneObject? m_InputIcon;
    internal SceneObject? m_InputBg;
    protected internal SelectMethod m_SelectMethod;
    protected internal KeyType keyType;

    /// <summary>The choices come at run time, so having none is not a fault.</summary>
    protected internal bool isRuntimeChoice;

    /// <summary>Choices separated by ";", read only with <see cref="isRuntimeChoice"/>.</summary>
    protected internal string? m_PreSetupChoiceList;

    protected internal List<ListBox.Data> m_Choices = [];

    /// <summary>
    /// Set by _ValidateChoice and cleared only when the description goes out, so a line that is not
    /// selected keeps it pending.
    /// </summary>
    bool m_NeedsUpdateOutputInfo;
    bool m_WillCallValidateChoice;

    /// <summary>Reports that a line's value changed.</summary>
    public delegate void OnChoiceChangedCallback(OptionLineWidget line);

    public event OnChoiceChangedCallback? onChoiceChanged;
    public event OnChoiceChangedCallback? onChoiceChangedFromUser;

    /// <summary>How the player changes the value.</summary>
    public enum SelectMethod
    {
        LeftRight,
        Browse,
        Input,
        Custom,
    }

    /// <summary>How the value is stored.</summary>
    public enum KeyType
    {
        String,
        Int,
    }

    public int currentChoiceIndex { get; private set; }
    public string? currentChoiceCode { get; private set; }
    public string? currentChoiceText { get; private set; }
    public List<ListBox.Data> ChoiceList => m_Choices;
    public int ChoiceCount => m_Choices.Count;

    public int CurrentChoiceCodeAsInt
    {
        get
        {
            // A code that is not a number logs a warning and does not throw; the result is then
            // what TryParseInt left in value.
            if (!Helper.TryParseInt(currentChoiceCode, out int value))
            {
                Log.Warning($"Try to call CurrentChoiceCodeAsInt with value {currentChoiceCode}");
            }
            return value;
        }
    }

    public ListBox.Data? GetChoice(int index)
    {
        // A typed line uses its first record whatever the index, and creates it if missing.
        return m_SelectMethod == SelectMethod.Input ? _GetInputRecord() : m_Choices.ElementAtOrDefault(index);
    }

    public void SetDisplayText(string? t) => m_ValueText.Text = t ?? "";

    /// <summary>Shows the current choice again in the next late update, as after a change of language.</summary>
    public void RefreshChoiceDisplay() => m_WillCallValidateChoice = true;

    public void SetSelectedChoiceByCode(string? choiceCode, bool userAction = false)
    {
        if (m_SelectMethod == SelectMethod.Input)
        {
            string text = choiceCode ?? "";
            // Only the text rules apply here; the number range is enforced on what the browser
            // returns.
            _OnChoiceBrowserLiveInputValidation(ref text);
            _SetInputModeValue(text, userAction);
            return;
        }

        // The first match wins, so with duplicate codes the later choice cannot be reached by
        // code.
        int index = m_Choices.FindIndex(choice => choice.code == choiceCode);
        if (index >= 0)
        {
            _SetSelected(index, userAction);
        }
        else if (string.IsNullOrEmpty(choiceCode) && ChoiceCount > 0)
        {
            Log.Info($"SetSelectedChoiceByCode {Name} {optionName} set with blank value, it will use first choice {m_Choices[0].code}");
        }
        else
        {
            Log.Warning($"SetSelectedChoiceByCode {Name} {optionName} could not found choice '{choiceCode}' among {ChoiceCount} m_Choices");
        }
    }

    /// <summary>
    /// Does nothing in Input mode, where the value is text and not a position. Elsewhere an index
    /// outside a filled list ends up as 0.
    /// </summary>
    public void SetSelectedChoiceByIndex(int index, bool userAction = false)
    {
        if (m_SelectMethod != SelectMethod.Input)
        {
            _SetSelected(index, userAction);
        }
    }

    public void SelectPrevious() => _Step(-1);

    /// <summary>Takes the next choice; a line that is not cycled is clicked instead.</summary>
    public void SelectNext()
    {
        if (m_SelectMethod == SelectMethod.LeftRight)
        {
            _Step(1);
        }
        else if (interactable && !isReadOnly)
        {
            OnClick();
        }
    }

    public override void OnUIControl(Walker.WalkEvent sc)
    {
        // _Step returns false at either end of the list, on a read-only line and in other modes;
        // the signal then stays unconsumed and goes to the base. Is leaves out repeats, so a held
        // key steps once.
        if ((sc.Is(Walker.Control.Left) && _Step(-1)) || (sc.Is(Walker.Control.Right) && _Step(1)))
        {
            sc.Consume();
        }
        else
        {
            base.OnUIControl(sc);
        }
    }

    public virtual void EditorFaultCheck(EditorValidation.Context c)
    {
        LocalizationService.EditorCheckValidKey(descriptionText, this);
        foreach (var choice in m_Choices)
        {
            LocalizationService.EditorCheckValidKey(choice.text, this);
            LocalizationService.EditorCheckValidKey(choice.desc, this);
        }
    }

    protected virtual void OnChoiceChanged(bool isUser)
    {
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (isRuntimeChoice && !string.IsNullOrEmpty(m_PreSetupChoiceList))
        {
            // Low;High gives two choices, each with its piece as both text and code. This must
            // come before _ValidateChoice, which shows the first of them.
            _SetupQuickChoiceList(m_PreSetupChoiceList);
        }
        _ValidateChoice();
        // Puts the arrows and icons into their unselected state, since no real deselect has
        // happened yet.
        OnDeselect();
    }

    protected override void LateUpdate()
    {
        base.LateUpdate();
        // Comes before the description step, so a refresh is shown and described in the same
        // update.
        if (m_WillCallValidateChoice)
        {
            m_WillCallValidateChoice = false;
            _ValidateChoice();
        }
        if (m_NeedsUpdateOutputInfo && IsSelected)
        {
            m_NeedsUpdateOutputInfo = false;
            _OutputDescriptionText();
        }
    }

    protected override void OnSelect()
    {
        _SetClueDisplay(true);
        // Also raises the output flag, so that the description goes out in a LateUpdate after
        // selection.
        _ValidateChoice();
        base.OnSelect();
    }

    protected override void OnDeselect()
    {
        _SetClueDisplay(false);
        base.OnDeselect();
    }

    void _SetupQuickChoiceList(string choices)
    {
        m_Choices.Clear();
        m_Choices.AddRange(choices.Split(';').Select(piece => new ListBox.Data { text = piece, code = piece }));
    }

    bool _Step(int direction)
    {
        // Steps do not wrap: with 3 choices at index 2, a step of 1 gives 3, is clamped back to 2,
        // and the result is false. The inner Max keeps the upper bound at 0 for an empty list,
        // since Math.Clamp throws when it lies below the lower one.
        return m_SelectMethod == SelectMethod.LeftRight && interactable
            && _SetSelected(Math.Clamp(currentChoiceIndex + direction, 0, Math.Max(ChoiceCount - 1, 0)), userAction: true);
    }

    bool _SetSelected(int nextIndex, bool userAction)
    {
        if (userAction && isReadOnly)
        {
            return false;
        }

        // Taken before the index is overwritten. The code is compared as well, because a typed
        // value changes while its index stays 0.
        var before = (currentChoiceIndex, currentChoiceCode);
        currentChoiceIndex = nextIndex;
        _ValidateChoice();
        if (before == (currentChoiceIndex, currentChoiceCode))
        {
            return false;
        }

        try
        {
            OnChoiceChanged(userAction);
            onChoiceChanged?.Invoke(this);
            if (userAction)
            {
                onChoiceChangedFromUser?.Invoke(this);
            }
        }
        catch (Exception exception)
        {
            // A throwing listener keeps the later ones from running, but the new value stays and
            // the caller still gets true.
            Log.Exception(exception, this);
        }

        if (userAction)
        {
            UiAudio.Play(UiAudio.Event.CursorMove);
        }
        return true;
    }

    /// <summary>
    /// Raises no event, even when it resets the index; _SetSelected finds the change by comparing
    /// before and after.
    /// </summary>
    void _ValidateChoice()
    {
        m_NeedsUpdateOutputInfo = true;
        // Leaves before the range check, so the index and code keep what they had until choices
        // arrive.
        if (ChoiceCount == 0 && isRuntimeChoice)
        {
            SetDisplayText("");
            return;
        }

        if (currentChoiceIndex < 0 || currentChoiceIndex >= ChoiceCount)
        {
            currentChoiceIndex = 0;
        }
        if (m_LeftArrow != null && m_RightArrow != null)
        {
            m_LeftArrow.Color = currentChoiceIndex <= 0 ? ArrowDisabledColor : Rgba.White;
            // A single choice greys both arrows, as index 0 is then both first and last.
            m_RightArrow.Color = currentChoiceIndex >= ChoiceCount - 1 ? ArrowDisabledColor : Rgba.White;
        }

        var choice = m_Choices.ElementAtOrDefault(currentChoiceIndex);
        currentChoiceCode = choice?.code;
        currentChoiceText = choice == null ? null : LocalizationService.TransformString(choice.text ?? "");
        SetDisplayText(currentChoiceText);
    }

    void _OutputDescriptionText()
    {
        string text = LocalizationService.TransformString(descriptionText);
        string about = LocalizationService.TransformString(m_Choices.ElementAtOrDefault(currentChoiceIndex)?.desc ?? "");
        if (!string.IsNullOrWhiteSpace(about))
        {
            text += $"\n{currentChoiceText} : {about}";
        }
        // A range of (0, 100) adds (0 - 100) at the very end, after any text about the choice.
        if (keyType == KeyType.Int && HasValidationRange)
        {
            text += $" ({m_InputValidationRange.X} - {m_InputValidationRange.Y})";
        }
        InfoOutput.Send(text, InfoOutput.DefaultChannel);
    }

    void _SetClueDisplay(bool vis)
    {
        bool show = vis || !isReadOnly;
        if (m_LeftArrow != null && m_RightArrow != null)
        {
            m_LeftArrow.SceneObject.SetActive(show && m_SelectMethod == SelectMethod.LeftRight);
            m_RightArrow.SceneObject.SetActive(show && m_SelectMethod == SelectMethod.LeftRight);
        }
        // The pattern tests both modes as one, so show applies to Custom too; the input parts
        // below ignore show.
        m_BrowseIcon?.SetActive(show && m_SelectMethod is SelectMethod.Browse or SelectMethod.Custom);
        m_InputBg?.SetActive(m_SelectMethod == SelectMethod.Input);
        m_InputIcon?.SetActive(m_SelectMethod == SelectMethod.Input);
    }
}
