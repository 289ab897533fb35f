/*
 * Handles the choice of a part or colour for one slot line at a time. NotifyEditPart fills the
 * cells from a line's choices and NotifyEditColor opens the picker; the two current-line fields
 * tell the click and colour handlers which line to change. Either handler updates the line first,
 * then has the lines written to the descriptor and previewed.
 */
using Avatar;
using Tobrel.UI;

namespace UI;

public sealed partial class AvatarCustomizePanel
{
    internal ColorPickerWidget m_ColorPicker = null!;
    internal SceneObject m_CellRoot = null!;
    internal AvatarSlotCell m_CellTemplate = null!;

    readonly List<AvatarSlotCell> m_Cells = [];
    AvatarSlotLine? m_CurrentEditingPartWidget;
    AvatarSlotLine? m_CurrentEditingColorWidget;

    /// <summary>Opens the cells with a line's choices.</summary>
    public void NotifyEditPart(AvatarSlotLine widget, bool showNewItem)
    {
        _ClosePartEdit();
        _CloseColorEdit();
        m_CurrentEditingPartWidget = widget;
        m_CellRoot.SetActive(true);
        // Brings the number of cells to the number of choices, so that the Zip below pairs them
        // all.
        Helper.AdjustUiTemplateInstances(m_Cells, m_CellTemplate, m_CellTemplate.Transform.Parent!, "part", widget.Choices.Count, true);

        foreach (var (cell, choice) in m_Cells.Zip(widget.Choices))
        {
            int unlockWeek = (choice.userData as TemplateCommand)?.UnlockWeek ?? 0;
            cell.Data = choice;
            cell.SetCaption(choice.text);
            cell.SetPicture(PictureOf(choice));
            // Cells are reused between lines; removing the handler first keeps one click from
            // being handled twice.
            cell.onButtonClick -= _OnCellClicked;
            cell.onButtonClick += _OnCellClicked;
            // With an unlock week of 3, the cell is locked in week 2, new in week 3 if showNewItem
            // is set, and plain from week 4. A week of 0 means neither locked nor new.
            cell.Locked = unlockWeek > 0 && GameController.WeekNumber < unlockWeek;
            cell.IsNewItem = unlockWeek > 0 && GameController.WeekNumber == unlockWeek && showNewItem;
            cell.Selected = choice.code == widget.CurrentPartId;
            if (cell.Selected)
                cell.Select();
        }
    }

    /// <summary>Opens the colour picker on a line's colour.</summary>
    public void NotifyEditColor(AvatarSlotLine widget)
    {
        // The cells are left open, as a colour can be edited beside them.
        _CloseColorEdit();
        UiAudio.Play(UiAudio.Event.Decide);
        m_CurrentEditingColorWidget = widget;
        m_ColorPicker.StartSession(widget.CurrentColor);
    }

    void _OnCellClicked(SelectableButton button)
    {
        var cell = (AvatarSlotCell)button;
        // A locked cell can still be clicked, but it gives the warning sound and changes nothing.
        if (cell.Locked || m_CurrentEditingPartWidget is not { } line)
        {
            UiAudio.Play(UiAudio.Event.Warning);
            return;
        }

        // The line must hold the new part before _OnChoiceChanged, which writes the lines out.
        line.SetCurrentPart(cell.Data.code, m_Descriptor);
        _OnChoiceChanged();
        line.SelectButton();
        _ClosePartEdit();
    }

    void _OnChoiceChanged()
    {
        if (m_SuppressUpdateFromUi)
            return;
        _CloseColorEdit();
        UiAudio.Play(UiAudio.Event.Decide);
        _WriteLinesAndPreview();
        _RefreshLines();
    }

    void _OnColorChanged(Rgba color)
    {
        if (m_SuppressUpdateFromUi || m_CurrentEditingColorWidget is not { } edited)
            return;

        // Every line writes its own colour, so one that shares the variable would put the old one back.
        var sharing = m_PartOptionWidgets.Where(line => line.ColorVariable == edited.ColorVariable).ToList();
        sharing.ForEach(line => line.SetCurrentColor(color));
        _WriteLinesAndPreview();
        // Redraws the pictures of the sharing lines after the write, and leaves the picker open so
        // that the colour can go on changing.
        sharing.ForEach(line => line.ShowPicture());
    }

    void _ClosePartEdit()
    {
        m_CellRoot.SetActive(false);
        m_CurrentEditingPartWidget = null;
    }

    void _CloseColorEdit()
    {
        m_ColorPicker.Close();
        m_CurrentEditingColorWidget = null;
    }
}
