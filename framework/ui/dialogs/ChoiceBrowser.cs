/*
 * Runs a modal that asks for one value, picked from a list or typed into a field, and hands it to
 * a callback. The static start methods find the scene's instance, store the request in its fields
 * and open it, and OnOpen then fills the widgets from those fields. Confirming, cancelling or
 * ending an edit only records an answer in m_WillConfirm. The next OnDialogUpdate that is free to
 * act clears that answer, calls the callback and closes the dialog.
 */
using Tobrel.UI.SV2;

namespace Tobrel.UI;

/// <summary>The scene's modal for picking from a long list or typing a value. Author it active: it hides itself when created.</summary>
public sealed class ChoiceBrowser : DialogBase
{
    static Singleton<ChoiceBrowser> s_Instance;

    internal SceneObject m_BlockingBg = null!;
    internal SelectableV2Group m_BrowseMode = null!;
    internal ListBox m_ListBox = null!;
    internal Label m_BrowseModeInfoText = null!;
    internal SelectableV2Group m_InputMode = null!;
    internal SelectableExtension m_InputField = null!;
    internal Label m_InputModeInfoText = null!;

    SelectMethod m_SelectMethod;
    /// <summary>
    /// The code selected at first when browsing, or the text the field starts with; it is also what
    /// a cancelled input reports.
    /// </summary>
    string? m_InitialValue;
    ListBox.Data? m_InputModeInfo;
    List<ListBox.Data> m_Choices = [];
    OnBrowseResultCallback? m_ResultCallback;
    OnInputValidation? m_ValidationCallback;
    /// <summary>
    /// Of several answers given before the next update, the last one counts.
    /// </summary>
    Answer m_WillConfirm;

    /// <summary>Gets the outcome as the browser closes.</summary>
    public delegate void OnBrowseResultCallback(bool accept, string? newCode);

    /// <summary>Checks typed text and may replace it.</summary>
    public delegate void OnInputValidation(ref string text);

    /// <summary>What the browser is open for.</summary>
    public enum SelectMethod
    {
        None,
        Browse,
        Input,
    }

    /// <summary>The outcome that waits to be delivered.</summary>
    enum Answer
    {
        None,
        Accept,
        Cancel,
    }

    public static void StartBrowse(List<ListBox.Data> dataList, string? currentCode, OnBrowseResultCallback? callback)
    {
        // Without an instance the request ends here and the callback is not called, so a caller
        // must not depend on getting an answer.
        if (s_Instance.current is not { } browser)
        {
            Log.Warning($"Cannot StartBrowse {currentCode}, ChoiceBrowser not found in scene");
            return;
        }

        browser.m_Choices = dataList;
        browser._Start(SelectMethod.Browse, currentCode, callback);
    }

    public static void StartInput(
        string? currentValue, ListBox.Data? info, OnBrowseResultCallback? callback, OnInputValidation? validateFunc = null)
    {
        if (s_Instance.current is not { } browser)
        {
            Log.Warning($"Cannot StartBrowse {currentValue}, ChoiceBrowser not founnd in scene");
            return;
        }

        // Set before _Start, because that opens the dialog at once and OnOpen reads the info.
        browser.m_InputModeInfo = info;
        browser.m_ValidationCallback = validateFunc;
        browser._Start(SelectMethod.Input, currentValue, callback);
    }

    public override void OnAction(string action)
    {
        base.OnAction(action);
        if (action == "inputAccept")
        {
            m_WillConfirm = Answer.Accept;
        }
    }

    public override void OnUIControl(Walker.WalkEvent sc)
    {
        if (!IsShowing || !sc.Is(Walker.Control.Cancel))
        {
            // Everything but Cancel on an open browser takes the usual dialog route. Cancel is
            // handled here instead, because a plain close would not report a result.
            base.OnUIControl(sc);
        }
        else if (m_SelectMethod == SelectMethod.Input && m_InputField.IsInnerSelected)
        {
            // While the field is being edited, Cancel does not count as an answer to the whole
            // browser.
            sc.Reject();
        }
        else if (m_SelectMethod != SelectMethod.None)
        {
            if (m_SelectMethod == SelectMethod.Browse)
            {
                // OnDialogUpdate reports the list's current code for either answer, so the
                // selection has to go back first. Opened on "b" and cancelled on "d", the browser
                // reports false with "b".
                m_ListBox.SetSelectedChoiceByCode(m_InitialValue, focus: true);
            }
            m_WillConfirm = Answer.Cancel;
            sc.Consume();
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        m_ListBox.onItemConfirmed += _ => m_WillConfirm = Answer.Accept;
        m_ListBox.onItemHighlighted += _OnItemHighlighted;
        m_InputField.onInnerOperationResult += _OnEditEnded;
        m_InputField.onTextInputValidation += _Validate;
        SceneObject.SetActive(false);
        s_Instance.OnAwake(this);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        s_Instance.OnDestroy(this);
    }

    protected override void OnOpen()
    {
        m_BrowseMode.SceneObject.SetActive(m_SelectMethod == SelectMethod.Browse);
        m_InputMode.SceneObject.SetActive(m_SelectMethod == SelectMethod.Input);
        m_BlockingBg.SetActive(true);

        if (m_SelectMethod == SelectMethod.Input)
        {
            m_InputField.SetInnerString(m_InitialValue);
            m_InputModeInfoText.Text = LocalizationService.TransformString(m_InputModeInfo?.desc ?? "");
            m_InputField.SelectAndActivate();
        }
        else if (m_SelectMethod == SelectMethod.Browse)
        {
            // The choices are copied into the list box's own list, and the selection comes last
            // because it is looked up by code among the new entries.
            m_ListBox.DataList.Clear();
            m_ListBox.DataList.AddRange(m_Choices);
            m_ListBox.UpdateData(runLayoutNow: true);
            m_ListBox.SetSelectedChoiceByCode(m_InitialValue, focus: true);
        }
    }

    protected override void OnClose() => m_BlockingBg.SetActive(false);

    // The result is given from here, never from inside the event that decided it.
    protected override void OnDialogUpdate()
    {
        // An answer given while the field is still in use is kept, and delivered once the editing
        // has ended.
        bool editing = m_SelectMethod == SelectMethod.Input && m_InputField.IsInnerSelected;
        if (m_WillConfirm == Answer.None || m_SelectMethod == SelectMethod.None || editing)
        {
            return;
        }

        bool accept = m_WillConfirm == Answer.Accept;
        // Cleared before the callback runs, so one answer is not delivered twice, even if the
        // callback throws.
        m_WillConfirm = Answer.None;
        m_ResultCallback?.Invoke(accept, m_SelectMethod == SelectMethod.Browse ? m_ListBox.currentChoiceCode : _GetInput(accept));
        Close();
    }

    void _Start(SelectMethod method, string? initialValue, OnBrowseResultCallback? callback)
    {
        m_SelectMethod = method;
        m_InitialValue = initialValue;
        m_ResultCallback = callback;
        Open();
    }

    string _GetInput(bool accept)
    {
        // A cancelled input falls back to the initial value, and null becomes an empty string.
        // Both outcomes pass through the validator, so it also sees text that the user did not
        // accept.
        string value = (accept ? m_InputField.GetInnerString() : m_InitialValue) ?? "";
        _Validate(ref value);
        return value;
    }

    /// <summary>
    /// Serves the field's own validation event as well as _GetInput, so a validator must cope with
    /// text it has already replaced.
    /// </summary>
    void _Validate(ref string text) => m_ValidationCallback?.Invoke(ref text);

    void _OnItemHighlighted(ListBox list)
    {
        if (m_SelectMethod == SelectMethod.Browse)
        {
            m_BrowseModeInfoText.Text = LocalizationService.TransformString(list.currentChoiceData?.desc ?? "");
        }
    }

    void _OnEditEnded(SelectableExtension field)
    {
        // An edit that ends in another way gives no answer, and the browser stays open.
        if (field.InnerOperationResult == SelectableExtension.OperationResult.EndedAccept)
        {
            m_WillConfirm = Answer.Accept;
        }
    }
}
