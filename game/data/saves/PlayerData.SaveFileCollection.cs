public static partial class PlayerData
{
    /// <summary>The entries of the slots, in order.</summary>
    public sealed class SaveFileCollection
    {
        readonly List<SaveFileEntry> m_SaveFiles = [];

        public int Count => m_SaveFiles.Count;
        public bool HasAnySaveFile => m_SaveFiles.Exists(entry => entry.exists);

        /// <summary>
        /// Takes a list position, not a slot number: GetAvailableSaveFiles puts slot 1 at position
        /// 0. A position outside the list, negative ones included, gives null.
        /// </summary>
        public SaveFileEntry? GetEntry(int i) => m_SaveFiles.ElementAtOrDefault(i);

        public void AddEntry(SaveFileEntry entry) => m_SaveFiles.Add(entry);

        /// <summary>Loads an entry or, when it has no file, the first that has one.</summary>
        public bool LoadAndApplySaveFileFromSlotOrDefault(int index)
        {
            if (GetEntry(index) is not { } entry)
            {
                Log.Error($"LoadAndApplySaveFileFromSlotOrDefault invalid index {index} vs {Count}");
                return false;
            }

            try
            {
                // With only slot 3 on disk, index 0 loads slot 3, and LoadSlot makes that the slot
                // later saves go to. With no file at all the entry stays as it was, LoadSlot
                // returns false, and the throw ends in the warning below.
                entry = entry.exists ? entry : m_SaveFiles.Find(other => other.exists) ?? entry;
                return LoadSlot(entry) ? true : throw new InvalidDataException("Null PlayerData.DataBlock");
            }
            catch (Exception e)
            {
                Log.Warning("Trying load savefile was error:\n" + e.Message);
                return false;
            }
        }
    }
}
