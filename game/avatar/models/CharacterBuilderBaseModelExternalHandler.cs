/*
 * Records which part each slot should show in the handler's mapping, and leaves the showing to the
 * handler. Enabling and disabling edit the map and mark it dirty, and a commit sets a second flag;
 * the handler's LateUpdate acts on both. OnEnableInternal returns no node, so the base class
 * applies no variables to these parts.
 */
namespace Avatar;

/// <summary>Passes the choices on to a component that shows them in its own way.</summary>
public sealed class CharacterBuilderBaseModelExternalHandler : CharacterBuilderBaseModel
{
    internal Handler m_Handler = null!;

    protected override CharacterBuilderPartData? OnEnableInternal(string slot, string partId, CharacterBuilder.Descriptor descriptor)
    {
        m_Handler.mapping[slot] = partId;
        m_Handler.MarkDirty();
        return null;
    }

    protected override void OnDisableInternal(string slot, string partId, CharacterBuilderPartData? pd)
    {
        m_Handler.mapping.Remove(slot);
        m_Handler.MarkDirty();
    }

    protected override void OnCommit() => m_Handler.MarkCommit();

    /// <summary>Hears of a frame's changes once, after its updates.</summary>
    public abstract class Handler : Component
    {
        /// <summary>Slot id to part id.</summary>
        public readonly Dictionary<string, string> mapping = [];

        bool m_WillCommit;
        bool m_PartDirty;

        public void MarkDirty() => m_PartDirty = true;

        public void MarkCommit() => m_WillCommit = true;

        protected abstract void OnUpdatePart();

        protected abstract void OnCommit();

        protected override void LateUpdate()
        {
            if (m_PartDirty)
            {
                // Lowered before the call, so a change made during OnUpdatePart is kept for the
                // next frame.
                m_PartDirty = false;
                OnUpdatePart();
            }
            // Checked after the parts, so a commit in the same frame finds them already updated.
            if (m_WillCommit)
            {
                m_WillCommit = false;
                OnCommit();
            }
        }
    }
}
