// Choosing, starting and erasing slots. The slot number and the profile in memory always change together.
public static partial class PlayerData
{
    const string LastSlotPreference = "LastUsedSaveFileSlotIndex";

    // Slot numbers are three digits in the file names.
    const int LastSlot = 999;

    /// <summary>The slot, from 1, that the current profile is saved to.</summary>
    public static int LastUsedSaveFileSlotIndex
    {
        get => Math.Clamp(Preferences.GetInt(LastSlotPreference, 1), 1, LastSlot);
        set => Preferences.SetInt(LastSlotPreference, value);
    }

    /// <summary>A slot's entry. A file that cannot be read is set aside here, so an entry that exists always has a block.</summary>
    public static SaveFileEntry GetSaveFileEntryOnDisk(int i)
    {
        var entry = new SaveFileEntry(i);
        entry.GetDataBlock();
        return entry;
    }

    /// <summary>The entries of slots 1 to <paramref name="limit"/>, or null after a failure.</summary>
    public static SaveFileCollection? GetAvailableSaveFiles(int limit)
    {
        try
        {
            var files = new SaveFileCollection();
            for (int slot = 1; slot <= limit; slot++)
            {
                files.AddEntry(GetSaveFileEntryOnDisk(slot));
            }

            return files;
        }
        catch (Exception e)
        {
            Log.Warning("Error while GetFirstAvailableSaveFile:\n" + e.Message);
            return null;
        }
    }

    /// <summary>Continues the game in a slot. False, and nothing changes, when the slot has none.</summary>
    public static bool LoadSlot(SaveFileEntry entry)
    {
        bool applied = ApplyDataBlock(entry.GetDataBlock());
        if (applied)
        {
            LastUsedSaveFileSlotIndex = entry.slotIndex;
        }

        return applied;
    }

    /// <summary>Starts a new profile that will be saved to a slot.</summary>
    public static void CreateProfileInSlot(int slotIndex)
    {
        CreateDefaultProfile();
        SetTempProfile(false);
        LastUsedSaveFileSlotIndex = slotIndex;
    }

    /// <summary>Deletes a slot's file. The current slot's profile goes with it, or the next save would bring it back.</summary>
    public static bool EraseSlot(SaveFileEntry entry)
    {
        try
        {
            File.Delete(entry.path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Cannot erase {entry.path}: {e.Message}");
            return false;
        }

        if (entry.slotIndex == LastUsedSaveFileSlotIndex)
        {
            CreateProfileInSlot(entry.slotIndex);
        }

        return true;
    }
}
