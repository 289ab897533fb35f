public static partial class PlayerData
{
    /// <summary>One slot on disk. Its file is read once.</summary>
    public sealed class SaveFileEntry
    {
        public readonly string path;
        public readonly int slotIndex;

        string? m_FileContent;
        /// <summary>
        /// Set before the read, so a read that yields null is not tried again.
        /// </summary>
        bool m_FileLoaded;
        DataBlock? m_DataBlock;
        string? m_FileInfo;

        public SaveFileEntry(int slotIndex)
        {
            this.slotIndex = slotIndex;
            path = SaveLoadHelper.GetSaveFileLocation(slotIndex);
            exists = File.Exists(path);
        }

        /// <summary>
        /// Starts as whether the file is on disk. GetDataBlock turns it false when the file yields
        /// no game, and nothing here sets it back, so ask for the block before relying on it.
        /// </summary>
        public bool exists { get; private set; }

        public string? GetFileContent()
        {
            if (exists && !m_FileLoaded)
            {
                m_FileLoaded = true;
                m_FileContent = _ReadOrExplain(path, nameof(DataBlock));
            }

            return m_FileContent;
        }

        /// <summary>Null for an empty slot. A slot whose file cannot be read, or holds no game, becomes one.</summary>
        public DataBlock? GetDataBlock()
        {
            // A loaded block is kept, so repeated calls return the same instance. After a failure
            // exists is false, so the file is neither parsed nor set aside a second time.
            if (exists && (m_DataBlock ??= _LoadGame(GetFileContent())) == null)
            {
                exists = false;
                _KeepDamagedFile(path);
            }

            return m_DataBlock;
        }

        /// <summary>
        /// Unreadable text and a block without a valid week both give null, so the caller treats
        /// them alike.
        /// </summary>
        static DataBlock? _LoadGame(string? text)
        {
            var block = LoadFromData(text);
            if (block != null && !SavedRanges.HasGameWithWeek(block))
            {
                Log.Warning("A save file holds no game state with a week in it");
                return null;
            }

            return block;
        }

        public string GetInfoString()
        {
            int seconds = GetDataBlock()?.profileKeys.GetGameKeyInt(ProfileKey.PlayTimeSec.KeyName) ?? 0;
            // Built once: play time added to the block later does not show in this entry's text.
            // An empty slot shows the text for 0 seconds.
            return m_FileInfo ??= $"Play time: {GameHelper.PrintProfilePlayTime(seconds)}\n";
        }
    }
}
