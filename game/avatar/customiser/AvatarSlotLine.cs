using Avatar;
using Tobrel.UI;
using Tobrel.UI.SV2;

namespace UI;

/// <summary>One line of the outfit room: the choice in a slot or of a material variable, and the swatch of its colour.</summary>
public sealed class AvatarSlotLine : Component
{
    /// <summary>The id of the slot or material variable.</summary>
    public string SlotTarget = "";

    /// <summary>The variable that the swatch edits whatever part is chosen.</summary>
    internal string? m_ColorTargetOverride;
    internal AvatarSlotCell m_MainCell = null!;
    internal SceneObject m_ColorRoot = null!;
    internal Image m_Color = null!;
    internal SelectableV2Group m_Group = null!;

    readonly List<ListBox.Data> m_Choices = [];
    AvatarCustomizePanel? m_Parent;
    ModelPackData.SlotData? m_SlotData;
    Variable? m_VarData;
    int m_CurrentChoice = -1;
    string? m_PartVarRef;

    public IReadOnlyList<ListBox.Data> Choices => m_Choices;

    public bool IsMaterialVariable => m_VarData != null;

    /// <summary>Null when the line has no choice.</summary>
    public string? CurrentPartId { get; private set; }

    public Rgba CurrentColor { get; private set; }

    /// <summary>The variable that the swatch edits, if there is one.</summary>
    public string? ColorVariable => m_PartVarRef;

    ModelPackData.OptionBase? Option => m_SlotData ?? (ModelPackData.OptionBase?)m_VarData?.matChoiceRef;

    public void Setup(AvatarCustomizePanel parent, ModelPackData.SlotData slot)
    {
        (m_Parent, m_SlotData, m_VarData) = (parent, slot, null);
        _BuildChoices();
    }

    public void Setup(AvatarCustomizePanel parent, Variable var)
    {
        (m_Parent, m_SlotData, m_VarData) = (parent, null, var);
        _BuildChoices();
    }

    public void SetFromDescriptor(CharacterBuilder.Descriptor desc) =>
        SetCurrentPart(IsMaterialVariable ? desc.GetVar(SlotTarget).svalue : desc.GetPart(SlotTarget), desc);

    public void SetToDescriptor(CharacterBuilder.Descriptor desc)
    {
        if (CurrentPartId == null)
            return;
        if (IsMaterialVariable)
            desc.SetVar(SlotTarget, CurrentPartId, Variable.Type.Unknown);
        else
            desc.SetPart(SlotTarget, CurrentPartId);
        if (m_PartVarRef != null)
            desc.SetVarAsColor(m_PartVarRef, CurrentColor);
    }

    public void SetCurrentPart(string? current, CharacterBuilder.Descriptor desc)
    {
        m_CurrentChoice = m_Choices.FindIndex(choice => choice.code == current);
        CurrentPartId = m_CurrentChoice < 0 ? null : current;
        if (m_CurrentChoice >= 0)
            m_MainCell.SetCaption(m_Choices[m_CurrentChoice].text);

        // Writing a colour into a variable of another type would destroy its value.
        string? variable = string.IsNullOrEmpty(m_ColorTargetOverride)
            ? m_SlotData?.GetItem(CurrentPartId)?.AllVarReference.FirstOrDefault()
            : m_ColorTargetOverride;
        m_PartVarRef = desc.parentSession?.CurrentPack?.db.GetVarData(variable)?.type == Variable.Type.Color ? variable : null;
        if (m_PartVarRef != null && desc.GetVar(m_PartVarRef) is { t: Variable.Type.Color } value)
            SetCurrentColor(value.c);

        if (m_ColorRoot.ActiveSelf != (m_PartVarRef != null))
        {
            m_ColorRoot.SetActive(m_PartVarRef != null);
            m_Group.SetNavLinkDirty();
        }

        ShowPicture();
    }

    /// <summary>Draws the choice worn on the main cell, in its colours of the moment.</summary>
    public void ShowPicture() => m_MainCell.SetPicture(m_CurrentChoice >= 0 ? m_Parent?.PictureOf(m_Choices[m_CurrentChoice]) : null);

    public void SetCurrentColor(Rgba c) => m_Color.Color = CurrentColor = c;

    public void OnPartClicked()
    {
        m_Parent?.NotifyEditPart(this, m_MainCell.IsNewItem);
        SetNewItemNotification(false);
    }

    public void OnColorClicked() => m_Parent?.NotifyEditColor(this);

    /// <summary>Only ever switches the badge on; it stays until the line is clicked.</summary>
    public void CheckNewItemFor(int weekNumber)
    {
        if (Option?.AllChoices.Any(choice => choice.UnlockWeek == weekNumber) == true)
            SetNewItemNotification(true);
    }

    public void SetNewItemNotification(bool on) => m_MainCell.IsNewItem = on;

    public void SelectButton() => m_MainCell.Select();

    void _BuildChoices()
    {
        m_Choices.Clear();
        if (Option is { IsRequired: false })
        {
            string off = LocalizationService.Translate("Common/Off", "Off");
            m_Choices.Add(new ListBox.Data { text = off, code = ModelPackData.EmptyPartValue });
        }
        foreach (var (index, choice) in (Option?.AllChoices ?? []).Index())
            m_Choices.Add(new ListBox.Data { text = $"{index + 1}", code = choice.id, userData = choice });
    }
}
