/*
 * Loads the stored look when the room opens, lets the lines edit it, and saves it on closing.
 * OnOpen parses the profile's code into m_Descriptor, _SetUpLines ties each line to a slot or
 * material variable of the current pack and fills it, and _WriteLinesAndPreview sends the lines'
 * values on to the session and the model. m_Descriptor is the state they share: the lines read and
 * write it, and OnClose serialises it. OnCreate has to run first, as it collects the lines and
 * fetches the builder.
 */
using Actor;
using Avatar;
using Tobrel.UI;
using Tobrel.UI.SV2;

namespace UI;

/// <summary>The outfit room. Every change shows on the model at once; closing stores the look in the profile.</summary>
public sealed partial class AvatarCustomizePanel : DialogBase
{
    const string DefaultAvatarCode = "pack=pellimor";

    internal ScrollRectHelper m_OptionLineScroll = null!;
    internal Transform m_OptionLineContainer = null!;
    internal ActorAvatar m_EditingActor = null!;

    List<AvatarSlotLine> m_PartOptionWidgets = [];
    CharacterBuilder? cb;
    CharacterBuilder.Session m_SelfCbSession = null!;
    CharacterBuilder.Descriptor m_Descriptor = null!;
    /// <summary>
    /// True while _RefreshLines copies the descriptor into the lines.
    /// </summary>
    bool m_SuppressUpdateFromUi;

    /// <summary>Puts a badge on every line with a choice that unlocks in that week.</summary>
    public void SetNewItemNotification(int weekNumber) => m_PartOptionWidgets.ForEach(line => line.CheckNewItemFor(weekNumber));

    /// <summary>
    /// Steps back one layer per event: an open colour edit closes first, then an open part edit.
    /// The base class sees the event only when neither is open.
    /// </summary>
    public override void OnUIControl(Walker.WalkEvent sc)
    {
        if (m_CurrentEditingColorWidget != null)
        {
            _CloseColorEdit();
            sc.Consume();
        }
        else if (m_CurrentEditingPartWidget != null)
        {
            _ClosePartEdit();
            sc.Consume();
        }
        else
        {
            base.OnUIControl(sc);
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        m_PartOptionWidgets = m_OptionLineContainer.GetAllInChildren<AvatarSlotLine>();
        cb = Game.characterBuilder;
        m_ColorPicker.onColorChanged += _OnColorChanged;
        m_ColorPicker.onColorConfirmed += _OnColorChanged;
        // Without this, OnUIControl would still take the colour for being edited after the picker
        // had closed itself.
        m_ColorPicker.onClose += () => m_CurrentEditingColorWidget = null;
        m_ModelViewController.onControlEvent += _OnViewControl;
        m_CurrentFacing = m_EditingActor.FacingDegree;
        m_CellRoot.SetActive(false);
        Helper.HideTemplateIfInternal(m_CellTemplate, this);
    }

    protected override void OnOpen()
    {
        m_TargetCamera.SceneObject.SetActive(true);
        string? code = PlayerData.ProfileKey.AvatarCode.String;
        // A missing or empty code gives the default look, which OnClose then stores even if
        // nothing was changed.
        m_Descriptor = CharacterBuilder.Descriptor.FromCompactString(string.IsNullOrEmpty(code) ? DefaultAvatarCode : code);
        _SetUpLines();
        _CloseColorEdit();
        _ClosePartEdit();
        _WriteLinesAndPreview();
        (m_SideProgress, m_ZoomProgress) = (Vec2.Zero, 0);
        _MoveCamera(CameraGlideSec);
        SetNavLinkDirty();
    }

    protected override void OnClose()
    {
        _CloseColorEdit();
        PlayerData.ProfileKey.AvatarCode.String = m_Descriptor.ToCompactString();
        // The camera may already have been destroyed by now, in which case there is nothing to
        // switch off.
        m_TargetCamera.IfAlive()?.SceneObject.SetActive(false);
    }

    void _SetUpLines()
    {
        // The session is made at the first opening and reused later, so it must be given the newly
        // parsed descriptor before its pack is read.
        m_SelfCbSession ??= cb!.CreateSession();
        m_SelfCbSession.SetDescriptor(m_Descriptor);
        m_SelfCbSession.ValidateDescriptor();

        var pack = m_SelfCbSession.CurrentPack!.db;
        foreach (var slot in pack.GetAllSlotsForSubModel(m_Descriptor.subModel) ?? [])
            _FindLine(slot.id)?.Setup(this, slot);
        // Slots and variables without a line are skipped. If an id were both, the variable would
        // win, since its Setup runs later and clears the line's slot.
        foreach (var variable in pack.AllVars.Where(variable => variable.type == Variable.Type.Material))
            _FindLine(variable.id)?.Setup(this, variable);

        m_OptionLineScroll.SetScrollPositionDelayed(1, false);
        _RefreshLines();
    }

    AvatarSlotLine? _FindLine(string target) => m_PartOptionWidgets.Find(line => line.SlotTarget == target);

    void _RefreshLines()
    {
        m_SuppressUpdateFromUi = true;
        m_PartOptionWidgets.ForEach(line => line.SetFromDescriptor(m_Descriptor));
        m_SuppressUpdateFromUi = false;
    }

    /// <summary>
    /// The order matters: the lines write into the descriptor, the session takes the descriptor,
    /// and the model is built from the session. A line without a choice leaves its entry in the
    /// descriptor as it was.
    /// </summary>
    void _WriteLinesAndPreview()
    {
        m_PartOptionWidgets.ForEach(line => line.SetToDescriptor(m_Descriptor));
        m_SelfCbSession.SetDescriptor(m_Descriptor);
        m_SelfCbSession.UpdatePreview();
        m_EditingActor.SetAvatarModelFromBuilder(m_SelfCbSession, false);
    }
}
