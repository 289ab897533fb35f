/*
 * Groups the slots, external variables and animation overrides of one sub model, and prepares them
 * when the pack commits.
 */
using Tobrel.Collections;

namespace Avatar;

public sealed partial class ModelPackData
{
    /// <summary>One sub model. Its id is also the name of its base model.</summary>
    public sealed class ModelBundle
    {
        public string? id;
        public string? name;
        public List<SlotData>? slots;
        public Dictionary<string, string>? external;
        public string[]? animations;

        AnimationOverrideContainer m_AnimationOverrides = new();

        public AnimationOverrideContainer rtAnimationOverrides => m_AnimationOverrides;

        public string? ParentPackId { get; private set; }

        public SlotData? GetSlotData(string slot) => _FindOption(slots, slot, ParentPackId);

        internal void OnCommit(ModelPackData pack)
        {
            // Set before the slots commit, since a slot with copyFrom calls GetSlotData, which
            // passes this id on for its error message.
            ParentPackId = pack.id;
            // List order matters: a slot takes over the choices of its copyFrom slot as they stand
            // at that moment.
            foreach (var slot in slots ?? [])
                slot.OnCommit(pack, this);
            KeyFloatContainer.FromString(animations ?? [], out m_AnimationOverrides);
        }
    }
}
