/*
 * Builds one button per data row from a template and keeps track of the chosen row. Rows are
 * changed in DataList first, then UpdateData matches the buttons to them. A selection by the
 * player comes in through _OnWidgetSelected and one by code through the public setters; both end
 * in SetSeletedChoiceByIndex, which selects the button and raises onItemHighlighted. A click goes
 * the same way and then raises onItemConfirmed. OnCreate must have run before UpdateData, because
 * it creates the widget list.
 */
using Tobrel.UI.SV2;

namespace Tobrel.UI;

/// <summary>A list of choices, shown as buttons made from one row template.</summary>
public class ListBox : SelectableV2Group
{
    internal Transform m_ContainerNode = null!;
    internal SelectableButton m_Template = null!;
    internal ScrollRectHelper? m_Scroll;
    internal List<Data> m_Data = [];

    List<SelectableButton>? m_Widgets;
    OnApplyDataCallback? m_OnApplyDataCallback;
    bool m_SetSelectRunning;

    /// <summary>Fills the parts of a row beyond its caption.</summary>
    public delegate void OnApplyDataCallback(SelectableButton w, Data d);

    public event Action<ListBox>? onItemHighlighted;
    public event Action<ListBox>? onItemConfirmed;

    public int currentChoiceIndex { get; private set; } = -1;
    public Data? currentChoiceData { get; private set; }
    public string? currentChoiceCode { get; private set; }
    public string? currentChoiceText { get; private set; }
    public SelectableButton? currentChoiceWidget { get; private set; }

    /// <summary>The rows. Call <see cref="UpdateData"/> after changing them.</summary>
    public List<Data> DataList => m_Data;

    public IReadOnlyList<SelectableButton> AllWidgets => m_Widgets ?? [];

    public void SetOnApplyDataHandler(OnApplyDataCallback? c) => m_OnApplyDataCallback = c;

    /// <summary>
    /// An unknown code gives index -1, for which ElementAtOrDefault returns null.
    /// </summary>
    public SelectableButton? GetWidgetByCode(string? code) => AllWidgets.ElementAtOrDefault(_IndexOf(code));

    public void UpdateData(bool runLayoutNow = false)
    {
        // Only a selected row needs moving; otherwise keep is -1 and the test below fails. With
        // index 4 and the rows cut to 3, the choice moves to row 2; cut to 0, it becomes -1 and is
        // cleared.
        int keep = currentChoiceWidget.IsAlive() && currentChoiceWidget.IsSelected ? currentChoiceIndex : -1;
        _UpdateChoiceWidget();
        if (runLayoutNow)
        {
            Layout.RebuildNow(rectTransform);
        }
        if (keep >= m_Data.Count)
        {
            SetSeletedChoiceByIndex(m_Data.Count - 1, focus: true);
        }
    }

    public void SetSelectedChoiceByCode(string? code, bool focus)
    {
        // Unlike the index setter, an unknown code leaves the present choice as it is.
        int index = _IndexOf(code);
        if (index >= 0)
        {
            SetSeletedChoiceByIndex(index, focus);
        }
    }

    /// <summary>Chooses a row, and with focus scrolls to it. An index outside the rows clears the choice.</summary>
    public void SetSeletedChoiceByIndex(int index, bool focus)
    {
        // Selecting the row's button comes back here.
        if (m_SetSelectRunning)
        {
            return;
        }

        // A negative or too large index gives null here, which sets the index to -1 and the code
        // and text to null, and ends the call without an event.
        currentChoiceData = m_Data.ElementAtOrDefault(index);
        currentChoiceIndex = currentChoiceData == null ? -1 : index;
        currentChoiceCode = currentChoiceData?.code;
        currentChoiceText = currentChoiceData?.text;
        if (currentChoiceData == null)
        {
            return;
        }

        m_SetSelectRunning = true;
        try
        {
            _SelectRow(index, focus);
            onItemHighlighted?.Invoke(this);
        }
        finally
        {
            // Cleared even if a listener throws; left set, it would make later choices return at
            // once.
            m_SetSelectRunning = false;
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        m_Widgets = [];
        Helper.EXPECT(m_Template != null, "ListBox needs a row template", this, true);
        // Hidden, so that the template itself does not show as a row beside those made from it.
        m_Template!.SceneObject.SetActive(false);
        _UpdateChoiceWidget();
    }

    /// <summary>
    /// Sets the translated caption before the callback runs, so the callback can replace it.
    /// </summary>
    protected virtual void OnApplyData(SelectableButton w, Data d)
    {
        w.SetCaption(LocalizationService.TransformString(d.text ?? ""));
        m_OnApplyDataCallback?.Invoke(w, d);
    }

    int _IndexOf(string? code) => m_Data.FindIndex(row => row.code == code);

    void _SelectRow(int index, bool focus)
    {
        currentChoiceWidget = AllWidgets.ElementAtOrDefault(index);
        // Rows added without UpdateData have no button yet. The caller has already stored the
        // index and data, and still raises onItemHighlighted after this return.
        if (currentChoiceWidget == null)
        {
            Log.Warning("ListBox SetSeletedChoice is called but without no widget, "
                + "user should call UpdateData first if there were changes in Data list.");
            return;
        }

        currentChoiceWidget.Select();
        if (focus)
        {
            m_Scroll?.SetScrollPositionToItem(currentChoiceWidget.rectTransform);
        }
    }

    void _UpdateChoiceWidget()
    {
        Helper.EXPECT(m_Widgets != null, "ListBox API called when it not active yet, active it first!", this, true);
        Helper.AdjustUiTemplateInstances(m_Widgets!, m_Template, m_ContainerNode, "choice", m_Data.Count, false);
        foreach (var (widget, row) in m_Widgets!.Zip(m_Data))
        {
            // A button may be reused from an earlier update. Removing first keeps one subscription
            // on it, where a second would raise onItemConfirmed twice per click.
            widget.onSelected -= _OnWidgetSelected;
            widget.onSelected += _OnWidgetSelected;
            widget.onButtonClick -= _OnWidgetClicked;
            widget.onButtonClick += _OnWidgetClicked;
            OnApplyData(widget, row);
        }
    }

    void _OnWidgetSelected(SelectableV2 widget) => SetSeletedChoiceByIndex(m_Widgets!.IndexOf((SelectableButton)widget), focus: false);

    void _OnWidgetClicked(SelectableButton widget)
    {
        // Makes the clicked row the choice first, so that onItemConfirmed listeners read its data.
        _OnWidgetSelected(widget);
        onItemConfirmed?.Invoke(this);
    }

    void _ValidateChoice()
    {
        if (m_Data.Count > 0)
        {
            SetSeletedChoiceByIndex(currentChoiceIndex >= 0 && currentChoiceIndex < m_Data.Count ? currentChoiceIndex : 0, focus: false);
        }
    }

    /// <summary>One choice of a list or of an option line.</summary>
    public sealed class Data
    {
        /// <summary>What the player reads; it is translated when shown.</summary>
        public string? text;

        /// <summary>What the program stores.</summary>
        public string? code;

        public Sprite? descImage;
        public string? desc;
        public object? userData;
    }
}
