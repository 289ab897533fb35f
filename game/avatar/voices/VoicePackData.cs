/*
 * Builds a voice pack from its text and answers lookups of voice codes by name. Parse commits the
 * two tables that were read, merges them into one runtime table, puts the sound ids under the
 * pack's namespace and gathers the ids used for previews. TryGetValue reads the merged table,
 * while RandomSampleVoice draws from the gathered ids and remembers recent draws.
 */
using Tobrel.Audio;
using Tobrel.Database;
using Tobrel.Serialization;

namespace Avatar;

/// <summary>The voice codes of one voice pack, as read from its text.</summary>
public sealed class VoicePackData
{
    public const string VoicePackUnlockPrefix = "unlock.voice.";
    const int RecentSamples = 5;

    static readonly string[] s_SampledActions =
        ["AttackShort", "DamageSmall", "KillEnemy", "LowHealth", "StartRevive", "DoneRevive", "Revived", "LevelUp", "ItemGet"];

    public VoicePackInfo voiceInfo;
    public Dictionary<string, VoiceCode>? characterVoices;
    public Dictionary<string, VoiceCode>? radios;

    readonly VoiceCodeBank m_RuntimeVoiceCode = [];
    readonly List<string> m_SampleSpaceSoundId = [];
    /// <summary>
    /// The fresh draws of late, oldest first, at most RecentSamples of them.
    /// </summary>
    readonly Queue<string> m_SampleDupeChecker = [];

    public string UnlockKey => GetUnlockKeyFor(voiceInfo.id);

    public bool IsLocked => false;

    public static string GetSoundIdNamespaceForVoicePackId(string? id) => "voice." + id;

    public static string GetUnlockKeyFor(string? id) => VoicePackUnlockPrefix + id;

    public static string MakeLocalizationKeyForPackName(string name) => "Screen/AvatarVoicePackName." + ModelPackData._CleanUpName(name);

    public static string LocalizePackName(string id, string? defaultName) =>
        LocalizationService.Translate(MakeLocalizationKeyForPackName(id), defaultName);

    public static VoicePackData? Parse(YamlFormat reader, string text, WaveBankData? packWaveBank)
    {
        if (reader.Deserialize<VoicePackData>(text) is not { voiceInfo.id: not null } pack)
        {
            Log.Error("BugCheck: Attempt to parse voice pack but it was failed or root voiceInfo.id is not found! Sample input: "
                + Helper.MakeStringPreviewForLog(text));
            return null;
        }

        // Committing builds the entries that SetNamespace and AllSoundId work on, so it comes
        // before both.
        DataRow.CommitDictNonNull(ref pack.radios);
        DataRow.CommitDictNonNull(ref pack.characterVoices);
        // Merge keeps the first code of a name, so a character voice wins over a radio of the same
        // name.
        pack.m_RuntimeVoiceCode.Merge(pack.characterVoices);
        pack.m_RuntimeVoiceCode.Merge(pack.radios);
        foreach (var code in pack.m_RuntimeVoiceCode.Values)
            code.SetNamespace(pack.voiceInfo.id, packWaveBank);

        // Must follow SetNamespace, since AllSoundId yields the ids in force at the time it is
        // read. A name that is both a radio and a sampled action is listed twice, which doubles
        // its share of the draws.
        var candidates = pack.radios.Keys.Concat(s_SampledActions).Reverse();
        pack.m_SampleSpaceSoundId.AddRange(candidates.SelectMany(code => pack.m_RuntimeVoiceCode.Get(code)?.AllSoundId ?? []));
        return pack;
    }

    public bool TryGetValue(string code, out VoiceCode? v) => m_RuntimeVoiceCode.TryGetValue(code, out v);

    /// <summary>A sound id that, with luck, is none of the last few given.</summary>
    public string? RandomSampleVoice()
    {
        string? drawn = null;
        for (int tries = 0; tries < RecentSamples && m_SampleSpaceSoundId.Count > 0; tries++)
        {
            drawn = m_SampleSpaceSoundId[FixedRandomTable.GetNextInt(1000) % m_SampleSpaceSoundId.Count];
            // A repeat costs one try. If all five tries are repeats, the last one is returned
            // anyway and not queued again, so a pack with a single sound still plays it on each
            // call; null means that there are no samples.
            if (m_SampleDupeChecker.Contains(drawn))
                continue;
            m_SampleDupeChecker.Enqueue(drawn);
            if (m_SampleDupeChecker.Count > RecentSamples)
                m_SampleDupeChecker.Dequeue();
            break;
        }
        return drawn;
    }

    public override string ToString() => $"VoicePackData {voiceInfo.id} {voiceInfo.name}";
}
