/*
 * Keeps, for each slot, the chosen command and the part on show, and tells the subclass what to
 * enable, disable and commit. EnablePart and DisablePart change one slot, then
 * _UpdateInternalState goes over all of them, because a hat in one slot can change what another
 * shows. One of the two setup methods should run before that, or _CheckInit logs a warning.
 * Variables are applied to a part through parentPack.
 */
using Tobrel.Collections;

namespace Avatar;

/// <summary>A character's skeleton, and the record of which part each slot shows. Subclasses decide how a part is shown.</summary>
public abstract partial class CharacterBuilderBaseModel : Component
{
    internal bool m_BindingScaleAtBone = true;
    internal Vec3 m_BindingScale = Vec3.One;
    internal Transform? m_RootBone;
    internal AnimationMask? m_AvatarMask;

    public ModelPackDataAsset? parentPack;

    readonly OrderedDictionary<string, PartState> m_InternalPartState = [];
    readonly KeyFloatContainer m_InternalVar = new();
    /// <summary>
    /// DisablePart receives no descriptor, yet taking off a hat can make other slots show their
    /// plain parts again, which needs one.
    /// </summary>
    CharacterBuilder.Descriptor? m_LastDescriptor;
    bool m_SetupCalledOnce;

    public Transform? RootBone => m_RootBone;

    /// <summary>Called on the template in the pack, when the pack is set up.</summary>
    public virtual void OnSetupAssetTemplate(ModelPackDataAsset pack) => m_SetupCalledOnce = true;

    /// <summary>Called on each new copy.</summary>
    public virtual void OnSetupClonedTemplate(ModelPackDataAsset pack, CharacterBuilderBaseModel assetTemplate)
    {
        m_SetupCalledOnce = true;
        parentPack = pack;
        ApplyInitalRootTransform();
    }

    /// <summary>A part that is already shown is kept, and only gets the variables again.</summary>
    public void EnablePart(string slot, string expectedPart, TemplateCommand cmd, CharacterBuilder.Descriptor descriptor)
    {
        _CheckInit();
        m_LastDescriptor = descriptor;
        // An existing state is reused because its currentUsing tells _Show whether the part is
        // already there.
        var state = m_InternalPartState[slot] = m_InternalPartState.GetValueOrDefault(slot) ?? new PartState { cmd = cmd };
        // A reused state still holds the command of the previous choice.
        state.cmd = cmd;
        _Show(slot, state, expectedPart);
        _UpdateInternalState();
    }

    public void DisablePart(string slot, string partId)
    {
        _CheckInit();
        // The slot is removed before the update below, so a hat taken off no longer counts. The
        // part on show may be a hat variant rather than partId, which is why its node is passed
        // too.
        if (m_InternalPartState.Remove(slot, out var state))
            OnDisableInternal(slot, partId, state.currentNode);
        _UpdateInternalState();
    }

    public void Commit() => OnCommit();

    public void DestroyBaseModel() => Helper.DestroyObject(SceneObject);

    public void OnSetupAnimator(AnimationRemoteControl arc) => arc.SetAvatarMask(m_AvatarMask);

    protected abstract CharacterBuilderPartData? OnEnableInternal(string slot, string partId, CharacterBuilder.Descriptor descriptor);

    protected abstract void OnDisableInternal(string slot, string partId, CharacterBuilderPartData? pd);

    protected abstract void OnCommit();

    protected virtual void ApplyMaterialInternal(
        string slot, CharacterBuilderPartData pd, TemplateCommand pfcmd, CharacterBuilder.Descriptor desc) =>
        parentPack?.ApplyVarConfig(this, pd, pfcmd, desc);

    void ApplyInitalRootTransform()
    {
        // The scale goes on the root bone or on this transform, not on both, or it would apply
        // twice. If the bone is wanted but missing, the model stays unscaled and a warning is
        // logged.
        Transform.LocalScale = m_BindingScaleAtBone ? Vec3.One : m_BindingScale;
        if (m_BindingScaleAtBone && m_RootBone != null)
            m_RootBone.LocalScale = m_BindingScale;
        else if (m_BindingScaleAtBone)
            Log.Warning($"Model {Name} cannot apply initial scale to root bone, not found.", this);
    }

    void _CheckInit()
    {
        if (!m_SetupCalledOnce)
            Log.Warning("CharacterBuilderBaseModel is not setup before use!");
    }

    void _Show(string slot, PartState state, string partId)
    {
        if (state.currentUsing != partId)
        {
            // The old part goes before the new one comes. A subclass that records parts by slot
            // would otherwise remove the entry it had just written.
            if (state.currentUsing != null)
                OnDisableInternal(slot, state.currentUsing, state.currentNode);
            state.currentNode = OnEnableInternal(slot, partId, m_LastDescriptor!);
            state.currentUsing = partId;
        }
        // Runs for an unchanged part too, which is how a new colour reaches it. A subclass that
        // returns no node gets no variables applied.
        if (state.currentNode != null)
            ApplyMaterialInternal(slot, state.currentNode, state.cmd, m_LastDescriptor!);
    }

    /// <summary>While any choice is a hat, every choice that names a hat variant shows that instead.</summary>
    void _UpdateInternalState()
    {
        bool withHat = m_InternalPartState.Values.Any(state => state.cmd.WillUseHatMode);
        m_InternalVar.Set("withHat", withHat ? 1 : 0);
        foreach (var (slot, state) in m_InternalPartState)
        {
            // With a hat on, a choice that names no variant keeps what it shows. With the hat off,
            // the target is the command's own id, so variants change back. _Show alters the state
            // but not the dictionary, so the loop may go on.
            if ((withHat ? state.cmd.WithHatVariant : state.cmd.id) is { Length: > 0 } target && target != state.currentUsing)
                _Show(slot, state, target);
        }
    }

    sealed class PartState
    {
        /// <summary>
        /// Null until the slot's first part is shown.
        /// </summary>
        public string? currentUsing;
        public CharacterBuilderPartData? currentNode;
        public required TemplateCommand cmd;
    }
}
