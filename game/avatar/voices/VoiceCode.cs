/*
 * Holds the sound lines of one occasion and hands them out by index or by sound id. OnCommit turns
 * the raw text into entries, and SetNamespace then gives a full id to those whose sound is in the
 * pack's own bank. That order matters, because committing again builds new entries without full
 * ids.
 */
using Tobrel.Audio;
using Tobrel.Database;

namespace Avatar;

/// <summary>The lines that a character may say on one occasion.</summary>
public sealed class VoiceCode : DataRow
{
    public float chance = 1;

    /// <summary>Each "soundId, text".</summary>
    public string?[]? sound;

    readonly List<Entry> m_SoundIdLIst = [];

    public int SoundCount => m_SoundIdLIst.Count;

    public IEnumerable<string> AllSoundId => m_SoundIdLIst.Select(entry => entry.EffectiveSoundId);

    /// <summary>The index wraps around.</summary>
    public Entry? Pick(int idx, out int effectiveIndex)
    {
        // The second remainder brings negative indexes into range: with 3 sounds, -1 gives 2 and 4
        // gives 1. With no sounds the index is -1 and the entry null.
        effectiveIndex = SoundCount == 0 ? -1 : (idx % SoundCount + SoundCount) % SoundCount;
        return GetLineIndex(effectiveIndex);
    }

    /// <summary>
    /// An effective id wins over a bare one, whatever the order of the entries.
    /// </summary>
    public Entry? Find(string soundId) =>
        m_SoundIdLIst.Find(entry => entry.EffectiveSoundId == soundId) ?? m_SoundIdLIst.Find(entry => entry.soundId == soundId);

    public Entry? GetLineIndex(int v) => m_SoundIdLIst.ElementAtOrDefault(v);

    internal void SetNamespace(string? parentVoicePackId, WaveBankData? packWaveBank)
    {
        foreach (var entry in m_SoundIdLIst)
        {
            if (parentVoicePackId == null)
                entry.fullSoundId = null;
            else if (packWaveBank?.ContainsSoundId(entry.soundId, withoutNamespace: true) == true)
                entry.fullSoundId = $"{VoicePackData.GetSoundIdNamespaceForVoicePackId(parentVoicePackId)}.{entry.soundId}";
        }
    }

    protected override void OnCommit()
    {
        m_SoundIdLIst.Clear();
        foreach (string? line in sound ?? [])
        {
            // Only the first comma splits, so "hi01, Hi, you" keeps "Hi, you" as its text. A line
            // that is null or has no id is dropped, so indexes count the kept entries and not the
            // positions in sound.
            if (line?.Split(',', 2, StringSplitOptions.TrimEntries) is [not "", ..] halves)
                m_SoundIdLIst.Add(new Entry { soundId = halves[0], text = halves.ElementAtOrDefault(1) });
        }
    }

    public sealed class Entry
    {
        public string soundId = "";
        public string? text;

        /// <summary>The id under the pack's namespace, when the pack's own bank holds the sound.</summary>
        public string? fullSoundId;

        public string EffectiveSoundId => fullSoundId ?? soundId;
    }
}
