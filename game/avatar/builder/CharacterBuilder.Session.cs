/*
 * Holds a descriptor, the pack it resolves to and the one model built from them. Callers set a
 * descriptor, then call UpdatePreview, which validates it, replaces the base model if it must and
 * brings the parts in line with m_CurrentState, the record of what the model shows. CommitModel
 * ends the editing of that model, and a later UpdatePreview starts again with a new one.
 */
namespace Avatar;

public sealed partial class CharacterBuilder
{
    /// <summary>Turns a descriptor into a model and keeps the two in step.</summary>
    [Shared]
    public sealed partial class Session(CharacterBuilder builder)
    {
        public readonly CharacterBuilder parent = builder;

        readonly OrderedDictionary<string, PreviewPart?> m_CurrentState = [];
        readonly List<string> m_AllProcessingSlots = [];
        Descriptor? m_Descriptor;
        CharacterBuilderBaseModel? m_PreviewNode;
        bool m_Committed;
        bool m_PackChanged;
        string? m_LastSubModel;

        public Descriptor? Descriptor => m_Descriptor;

        /// <summary>Null until the first validation.</summary>
        public ModelPackDataAsset? CurrentPack { get; private set; }

        /// <summary>
        /// A model destroyed from outside reads as null here, which makes the next UpdatePreview
        /// build another.
        /// </summary>
        public CharacterBuilderBaseModel? BaseModel => m_PreviewNode.IfAlive();

        public Transform? ModelNode => BaseModel?.Transform;

        /// <summary>Nothing is rebuilt until <see cref="UpdatePreview"/>.</summary>
        public void SetDescriptor(Descriptor d)
        {
            d.parentSession = this;
            m_Descriptor = d;
        }

        /// <summary>
        /// An unknown id keeps the present pack. The descriptor's packId still rules: the next
        /// validation switches back if the two differ.
        /// </summary>
        public void SwitchPack(string? packId) => CurrentPack = PackDatabase.FindModelPack(packId) ?? CurrentPack;

        /// <summary>Swaps the parts whose choice changed, and applies the variables to all of them again.</summary>
        public void UpdatePreview()
        {
            // Dropping the committed model leaves BaseModel null, and that forces a new base model
            // below.
            if (m_Committed)
                ResetModel();
            ValidateDescriptor();
            if (!_HasDescriptor(out var look) || CurrentPack == null)
                return;

            if (BaseModel == null || m_PackChanged || look.subModel != m_LastSubModel)
                _ReplaceBaseModel(CurrentPack, look.subModel);
            if (BaseModel is not { } model)
                return;

            m_AllProcessingSlots.Clear();
            // The union includes slots that the model shows but the descriptor no longer names, so
            // their parts get switched off. It is copied to a list because the loop writes to
            // m_CurrentState.
            m_AllProcessingSlots.AddRange(m_CurrentState.Keys.Union(look.partConfig.Keys));
            foreach (string slot in m_AllProcessingSlots)
            {
                string? part = look.GetPart(slot);
                // Going from "bob" to "long" disables "bob" and enables "long". An unchanged part
                // is not disabled but is enabled again below, which applies changed variables to
                // it.
                if (m_CurrentState.GetValueOrDefault(slot) is { } shown && shown.partId != part)
                    model.DisablePart(slot, shown.partId);
                m_CurrentState[slot] = string.IsNullOrEmpty(part) ? null : new PreviewPart(part);
                if (!string.IsNullOrEmpty(part))
                    CurrentPack.EnablePart(model, slot, part, look);
            }
            model.CaptureBlendWeightComponents();
        }

        public void ResetModel()
        {
            // m_CurrentState is left stale here; _ReplaceBaseModel clears it before it is read
            // again.
            BaseModel?.DestroyBaseModel();
            (m_Committed, m_PreviewNode) = (false, null);
        }

        /// <summary>Finalises the model for an actor. The next update throws it away and builds a new preview.</summary>
        public void CommitModel()
        {
            if (m_Committed || BaseModel is not { } model)
                return;
            m_Committed = true;
            model.Commit();
        }

        public void OnModelPreviewFinished() => BaseModel?.CaptureBlendWeightComponents();

        void _ReplaceBaseModel(ModelPackDataAsset pack, string? subModel)
        {
            (m_PackChanged, m_LastSubModel) = (false, subModel);
            BaseModel?.DestroyBaseModel();
            m_PreviewNode = pack.CreateBaseModel(subModel);
            // The new model has no parts yet, so old records would have the loop disable parts
            // that it never had.
            m_CurrentState.Clear();
            if (ModelNode is not { } node)
                return;
            node.SetParent(parent.Transform);
            (node.LocalPosition, node.LocalRotation, node.Name) = (Vec3.Zero, Quat.Identity, "CharacterBuilderPreview");
        }
    }
}
