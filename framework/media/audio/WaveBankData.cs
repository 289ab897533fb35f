/*
 * Sounds are looked up by id in a table made from the 3D and 2D lists, and the entry found becomes
 * a SoundPlayCommand. When this bank lacks the id, the search goes depth first through the merged
 * banks, each with its own table and namespace. Music bypasses the table and is found by walking
 * bgmList. The table is built on first use and then kept, so entries added to the lists afterwards
 * are found only once SetNamespace has rebuilt it.
 */
namespace Tobrel.Audio;

/// <summary>A sound bank: sounds and music by id.</summary>
public sealed partial class WaveBankData : Asset
{
    // Also what stops banks that merge each other.
    const int MaxMergeDepth = 8;

    internal string? m_BankNamespace;
    public float bankVolumeMultiplier = 1;
    public float bankDefault3dDistance;
    public List<Entry> soundList = [];
    public List<Entry> soundList2d = [];
    public List<BgmEntry> bgmList = [];
    public WaveBankData[] mergeList = [];

    Dictionary<string, Entry>? m_Table;

    Dictionary<string, Entry> Table => m_Table ??= _BuildTable();

    /// <summary>From now on this bank's sounds go by the namespace, a dot and their id.</summary>
    public void SetNamespace(string? ns)
    {
        m_BankNamespace = ns;
        m_Table = _BuildTable();
    }

    /// <summary>Without the namespace, only the 3D sounds are searched.</summary>
    public bool ContainsSoundId(string id, bool withoutNamespace = false) =>
        withoutNamespace ? soundList.Exists(entry => entry.id == id) : Table.ContainsKey(id);

    public SoundPlayCommand CreateCommandForSoundById(string id, AudioManager.PlayOption po = AudioManager.PlayOption.None) =>
        _Search(id, po, 0);

    /// <summary>Fills in the clip and the bank, and the variation and pitch unless the caller chose them.</summary>
    public void ResolveSoundPlayCommand(ref SoundPlayCommand cmd)
    {
        // Clearing the clip first means that a failed lookup leaves the command empty, even if it
        // came in with a clip.
        cmd.clip = null;
        if (string.IsNullOrEmpty(cmd.id) || !Table.TryGetValue(cmd.id, out var entry))
        {
            return;
        }

        var clips = entry.clips ?? [];
        if (cmd.variationIndex <= 0)
        {
            // Variations count from 1: a draw of 0 among 3 clips gives variation 1, which is
            // clips[0].
            cmd.variationIndex = clips.Length > 1 ? FixedRandomTable.GetNextInt(clips.Length) + 1 : 1;
        }

        if (cmd.pitch <= 0)
        {
            // A pitchRandomize of 0.1 gives a pitch around 1, between 0.9 and 1.1.
            cmd.pitch = entry.pitchRandomize == 0 ? 1 : 1 + FixedRandomTable.GetRange(-entry.pitchRandomize, entry.pitchRandomize);
        }

        cmd.parentBank = this;
        // A variation beyond the last clip leaves the command empty, as does an entry without
        // clips, where variation 1 exceeds a length of 0.
        cmd.clip = cmd.variationIndex <= clips.Length ? clips[cmd.variationIndex - 1] : null;
    }

    /// <summary>
    /// If several entries share the id, the last one sets the volume and loop, but one without
    /// clips keeps the clip found before it. No match gives an empty command.
    /// </summary>
    public SoundPlayCommand GetBgmById(string id)
    {
        SoundPlayCommand cmd = default;
        foreach (var entry in bgmList)
        {
            if (entry.id == id)
            {
                cmd.id = id;
                cmd.clip = entry.clips is [var first, ..] ? first : cmd.clip;
                cmd.vol = entry.vol;
                cmd.bgmLoopRegion = entry.loopRegion;
            }
        }

        return cmd;
    }

    SoundPlayCommand _Search(string id, AudioManager.PlayOption po, int depth)
    {
        SoundPlayCommand cmd = default;
        if (depth >= MaxMergeDepth)
        {
            return cmd;
        }

        if (Table.TryGetValue(id, out var entry))
        {
            cmd = new SoundPlayCommand { id = id, flags = po, vol = entry.vol };
            // is2D reads the flags just taken from the caller, so a caller can force a 3D sound to
            // 2D but cannot make a 2D entry 3D.
            cmd.SetFlag(AudioManager.PlayOption.Force2D, entry.is2D || cmd.is2D);
            cmd.max3dDistance = cmd.is3D ? entry.ResolvedMaxDistance : 0;
            ResolveSoundPlayCommand(ref cmd);
            return cmd;
        }

        // Banks are asked in list order until one gives a clip, so the order of mergeList decides
        // between banks that share an id.
        for (int i = 0; i < mergeList.Length && cmd.isEmpty; i++)
        {
            cmd = mergeList[i]._Search(id, po, depth + 1);
        }

        return cmd;
    }

    /// <summary>
    /// Besides filling the table, this stamps each entry with its kind and its bank, which
    /// ResolvedMaxDistance needs for the default distance. On equal ids the later entry wins, so a
    /// 2D sound hides a 3D one. With the namespace "ui", the id "click" becomes "ui.click".
    /// </summary>
    Dictionary<string, Entry> _BuildTable()
    {
        var table = new Dictionary<string, Entry>();
        foreach (var list in new[] { soundList, soundList2d })
        {
            foreach (var entry in list)
            {
                entry.is2D = list == soundList2d;
                entry.parent.wb = this;
                table[string.IsNullOrEmpty(m_BankNamespace) ? entry.id : $"{m_BankNamespace}.{entry.id}"] = entry;
            }
        }

        return table;
    }
}
