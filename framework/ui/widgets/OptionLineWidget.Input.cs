/*
 * Moves values into and out of an option line from outside: typed text, the choice browser and a
 * key/value container. A click opens the browser that fits the select method, and an accepted
 * answer returns through _OnBrowseSelected, which validates typed text and stores the value by way
 * of _SetSelected. In Input mode the value is kept in the first choice record, so display and
 * change handling work as for a picked choice. SetCurrentInput skips the length and range checks.
 */
using System.Globalization;
using Tobrel.Collections;

namespace Tobrel.UI;

// Values that come from outside the line: the choice browser, typed text and key/value bags.
public partial class OptionLineWidget
{
    /// <summary>The least and the greatest number; for text, Y is the greatest length. (0, 0) sets no limit.</summary>
    protected internal (int X, int Y) m_InputValidationRange;

    CustomBrowseHandler? m_OnBrowseCallback;
    ChoiceBrowser.OnInputValidation? m_UserTextInputValidator;

    /// <summary>Lets the player choose in place of the choice browser.</summary>
    public delegate void CustomBrowseHandler(OptionLineWidget widget);

    public bool HasValidationRange => m_InputValidationRange != (0, 0);

    public (int X, int Y) ValidationRange
    {
        get => m_InputValidationRange;
        set => m_InputValidationRange = value;
    }

    public void SetCustomBrowseHandler(CustomBrowseHandler? handler) => m_OnBrowseCallback = handler;

    public void SetTextInputValidator(ChoiceBrowser.OnInputValidation? f) => m_UserTextInputValidator = f;

    public void SetCurrentInput(int currentValue) => SetCurrentInput(currentValue.ToString(CultureInfo.InvariantCulture));

    public void SetCurrentInput(string? currentValue)
    {
        // With userAction false this also works on a read-only line, and onChoiceChangedFromUser
        // is not raised.
        _SetInputModeValue(currentValue, userAction: false);
        _GetInputRecord().desc = descriptionText;
    }

    public void SendToValueContainer(KeyIntContainer c)
    {
        if (keyType == KeyType.Int)
        {
            c.Set(optionName, CurrentChoiceCodeAsInt);
        }
        else
        {
            c.SetString(optionName, currentChoiceCode);
        }
    }

    public void ReceiveFromValueContainer(KeyIntContainer c)
    {
        // The number becomes text because choices are matched by their code string.
        string? value = keyType == KeyType.Int
            ? c.Get(optionName, 0).ToString(CultureInfo.InvariantCulture)
            : c.GetString(optionName, null);
        switch (m_SelectMethod)
        {
            case SelectMethod.Input:
                SetCurrentInput(value);
                break;
            case SelectMethod.Custom:
                Log.Warning(
                    $"OptioneLineWidget {Name} cannot ReceiveFromValueContainer because select method is set to {m_SelectMethod}", this);
                break;
            default:
                SetSelectedChoiceByCode(value);
                break;
        }
    }

    /// <summary>Numbers are checked when they come back from the browser, which leaves nothing to do here.</summary>
    public void ValidateIntChoice()
    {
    }

    protected override void OnClick()
    {
        // The base plays the click sound and runs the listeners first; a read-only line does this
        // too and only leaves out the browser.
        base.OnClick();
        if (!isReadOnly)
        {
            _OpenBrowse();
        }
    }

    void _OpenBrowse()
    {
        // LeftRight and Custom open nothing, so for them a click is only what the base does.
        switch (m_SelectMethod)
        {
            case SelectMethod.Input:
                ChoiceBrowser.StartInput(currentChoiceCode, _GetInputRecord(), _OnBrowseSelected, _OnChoiceBrowserLiveInputValidation);
                break;
            case SelectMethod.Browse when m_OnBrowseCallback != null:
                m_OnBrowseCallback(this);
                break;
            case SelectMethod.Browse:
                ChoiceBrowser.StartBrowse(m_Choices, currentChoiceCode, _OnBrowseSelected);
                break;
        }
    }

    void _OnBrowseSelected(bool accept, string? newCode)
    {
        // What a cancelled browser hands back is not always the old value.
        if (!accept)
        {
            return;
        }

        UiAudio.Play(UiAudio.Event.Decide);
        if (m_SelectMethod == SelectMethod.Input)
        {
            string text = newCode ?? "";
            // Corrected before it is stored, so listeners see the cut or clamped value.
            _OnFinalInputValidation(ref text);
            _SetInputModeValue(text, userAction: true);
        }
        else
        {
            SetSelectedChoiceByCode(newCode, userAction: true);
        }
    }

    // A typed value lives in the first choice, as both its text and its code.
    ListBox.Data _GetInputRecord()
    {
        if (ChoiceCount == 0)
        {
            m_Choices.Add(new ListBox.Data());
        }
        return m_Choices[0];
    }

    void _SetInputModeValue(string? value, bool userAction)
    {
        // Tested before the record is written: _SetSelected refuses too, but by then the new text
        // would already be in the choice.
        if (userAction && isReadOnly)
        {
            return;
        }

        var record = _GetInputRecord();
        record.text = value;
        record.code = value;
        // The index is 0 for any typed value, so _SetSelected notices the change by comparing the
        // old currentChoiceCode with the code just written.
        _SetSelected(0, userAction);
    }

    /// <summary>
    /// Numbers are left alone while typed: with range (10, 50), clamping here would turn the 2 of
    /// an unfinished 25 into 10.
    /// </summary>
    void _OnChoiceBrowserLiveInputValidation(ref string text)
    {
        if (HasValidationRange && keyType == KeyType.String)
        {
            _StringInputValidation(ref text);
        }
    }

    void _OnFinalInputValidation(ref string text)
    {
        _OnChoiceBrowserLiveInputValidation(ref text);
        if (HasValidationRange && keyType == KeyType.Int)
        {
            _IntInputValidation(ref text);
        }
    }

    void _StringInputValidation(ref string text)
    {
        int maximum = m_InputValidationRange.Y;
        // With Y = 8, a text of 10 characters keeps its first 8. The custom validator gets the
        // text after the cut and may change it again.
        if (maximum > 0 && text.Length > maximum)
        {
            text = text[..maximum];
        }
        m_UserTextInputValidator?.Invoke(ref text);
    }

    void _IntInputValidation(ref string text)
    {
        // Text that is no int, or overflows one, counts as 0 and is then clamped: in range (5,
        // 20), abc gives 5 and 99 gives 20. The lower limit is applied last, so it wins if X
        // exceeds Y.
        int number = int.TryParse(text, CultureInfo.InvariantCulture, out int parsed) ? parsed : 0;
        text = Math.Max(Math.Min(number, m_InputValidationRange.Y), m_InputValidationRange.X).ToString(CultureInfo.InvariantCulture);
    }
}
