/*
 * Keeps the registered packs in two lists in order of arrival, the first of each list serving as
 * the default. AddModelPack and AddVoicePack set a pack up and skip it if it has no id or its id
 * is present already; a model pack brings its voice pack along. Clear empties both lists, and also
 * lets go of the audio banks and the opened archives.
 */
using Tobrel.Audio;

namespace Avatar;

/// <summary>The model packs and voice packs that characters can be built from. The first registration of an id wins.</summary>
public static partial class PackDatabase
{
    static readonly List<ModelPackDataAsset> m_ModelPacks = [];
    static readonly List<VoicePackDataAsset> m_VoicePacks = [];

    public static IReadOnlyList<ModelPackDataAsset> AllModelPacks => m_ModelPacks;

    public static IReadOnlyList<VoicePackDataAsset> AllVoicePacks => m_VoicePacks;

    public static void AddModelPack(ModelPackDataAsset? p)
    {
        // Setup goes first because Id reads what it loads.
        p?.Setup(false);
        // The empty id is ruled out first, since HasModelPack takes it to mean the first pack. A
        // pack turned away here does not register its voice pack either.
        if (string.IsNullOrEmpty(p?.Id) || HasModelPack(p.Id))
            return;
        Log.Info("AddModelPack " + p.Id);
        m_ModelPacks.Add(p);
        AddVoicePack(p.voicePack);
    }

    /// <summary>No id means the first pack.</summary>
    public static ModelPackDataAsset? FindModelPack(string? packId) =>
        m_ModelPacks.Find(pack => string.IsNullOrEmpty(packId) || pack.Id == packId);

    public static bool HasModelPack(string? packId) => FindModelPack(packId) != null;

    public static void AddVoicePack(VoicePackDataAsset? p)
    {
        p?.Setup();
        if (string.IsNullOrEmpty(p?.Id) || HasVoicePack(p.Id))
            return;
        Log.Info("AddVoicePack " + p.Id);
        m_VoicePacks.Add(p);
        AudioManager.AddRefExtraBank(p.waveBank);
    }

    /// <summary>No id means the first pack.</summary>
    public static VoicePackDataAsset? FindVoicePack(string? packId) =>
        m_VoicePacks.Find(pack => string.IsNullOrEmpty(packId) || pack.Id == packId);

    public static bool HasVoicePack(string? packId) => FindVoicePack(packId) != null;

    public static void Clear()
    {
        // Banks are released while the list still names them, and the archives that clips were
        // loaded from go last.
        for (int i = m_VoicePacks.Count - 1; i >= 0; i--)
            AudioManager.ReleaseRefExtraBank(m_VoicePacks[i].waveBank);
        m_ModelPacks.Clear();
        m_VoicePacks.Clear();
        m_OpeningBundles.ForEach(archive => archive.Destroy());
        m_OpeningBundles.Clear();
    }
}
