/*
 * Turns ids into play commands by asking the registered banks. Extra banks are counted by their
 * users, so each AddRefExtraBank needs its own ReleaseRefExtraBank before the bank leaves the
 * list. Sounds are looked up in the extra banks and then in the main one, music in the main bank
 * alone.
 */
using Tobrel.Audio;

namespace Tobrel;

// The banks are static: they outlive scenes and their managers.
public sealed partial class AudioManager
{
    public const int MaxExtraBank = 100;

    internal static WaveBankData? s_MainBank;

    static readonly List<ExternalBankRef> s_ExtraBanks = [];

    public static void SetMainBank(WaveBankData? bank) => s_MainBank = bank;

    /// <summary>Adds a bank that is searched before the main one and before older extra banks.</summary>
    public static void AddRefExtraBank(WaveBankData? bank)
    {
        if (bank == null)
        {
            return;
        }

        // A bank already listed keeps its place in the search order; only its count grows.
        if (s_ExtraBanks.Find(extra => extra.bank == bank) is { } listed)
        {
            listed.refCount++;
        }
        else
        {
            s_ExtraBanks.Add(new ExternalBankRef(bank));
        }

        if (s_ExtraBanks.Count > MaxExtraBank)
        {
            // The limit only reports: the bank has been added by now and is searched like the
            // others.
            Log.Error("Extra sound bank exceeds, check if RemoveExtraBank was called properly?");
        }
    }

    public static void ReleaseRefExtraBank(WaveBankData? bank)
    {
        // A bank that is not listed is ignored. After two adds, the first release leaves a count
        // of 1 and the second removes the bank.
        if (s_ExtraBanks.Find(extra => extra.bank == bank) is { } listed && --listed.refCount == 0)
        {
            s_ExtraBanks.Remove(listed);
        }
    }

    static SoundPlayCommand _FindSound(string id, PlayOption po)
    {
        // New banks are appended, so walking backwards lets the newest one win when several know
        // the id.
        for (int i = s_ExtraBanks.Count - 1; i >= 0; i--)
        {
            if (s_ExtraBanks[i].bank.CreateCommandForSoundById(id, po) is { isEmpty: false } cmd)
            {
                return cmd;
            }
        }

        return s_MainBank?.CreateCommandForSoundById(id, po) ?? default;
    }

    static SoundPlayCommand _FindMusic(string? id)
    {
        if (s_MainBank == null || _MeansSilence(id))
        {
            return default;
        }

        var cmd = s_MainBank.GetBgmById(id);
        if (cmd.isEmpty)
        {
            Log.Warning("AudioManager Cannot find bgmId " + id);
        }

        return cmd;
    }

    /// <summary>An extra bank and the number of its users.</summary>
    sealed class ExternalBankRef(WaveBankData bank)
    {
        public readonly WaveBankData bank = bank;
        public int refCount = 1;
    }
}
