namespace Tobrel;

/// <summary>Clips by name, and the clips that stand in an animator's standard states.</summary>
public sealed class AnimationBankData : Asset
{
    public readonly List<AnimationClipMappingEntry> stdSlotMapping;
    public readonly List<AnimationClipMappingEntry>? mapping;

    readonly Dictionary<string, AnimationClipMappingEntry> m_ByName = [];
    readonly Dictionary<string, Clip?> m_StdSlots = [];

    /// <param name="bankNamespace">When not empty, clips go by this, a dot and their name.</param>
    public AnimationBankData(
        string? bankNamespace, List<AnimationClipMappingEntry> stdSlotMapping, List<AnimationClipMappingEntry>? mapping)
    {
        this.stdSlotMapping = stdSlotMapping;
        this.mapping = mapping;
        if (mapping == null)
        {
            return;
        }

        foreach (var entry in stdSlotMapping)
        {
            m_StdSlots[entry.name] = entry.clip;
        }

        foreach (var entry in mapping)
        {
            m_ByName[string.IsNullOrEmpty(bankNamespace) ? entry.name : $"{bankNamespace}.{entry.name}"] = entry;
        }
    }

    public IEnumerable<string> stdMappingKeys => m_StdSlots.Keys;

    public AnimationClipMappingEntry? FindAnimation(string? name) => string.IsNullOrEmpty(name) ? null : m_ByName.GetValueOrDefault(name);

    public Clip? GetStdSourceAnimationClip(string stateName) => m_StdSlots.GetValueOrDefault(stateName);
}
