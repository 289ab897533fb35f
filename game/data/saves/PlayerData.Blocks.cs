using System.Diagnostics.CodeAnalysis;

// The records that the save files are made of. Their public fields are the file format.
public static partial class PlayerData
{
    /// <summary>Integers and texts under names.</summary>
    public sealed class KeyCollection
    {
        public Dictionary<string, int> gameKeyInt = [];
        public Dictionary<string, string> gameKeyString = [];

        public int GetGameKeyInt(string key, int defaultValue = 0) => gameKeyInt.GetValueOrDefault(key, defaultValue);

        public void SetGameKeyInt(string key, int value) => gameKeyInt[key] = value;

        [return: NotNullIfNotNull(nameof(defaultValue))]
        public string? GetGameKeyString(string key, string? defaultValue = null) => gameKeyString.GetValueOrDefault(key) ?? defaultValue;

        /// <summary>Null removes the key.</summary>
        public void SetGameKeyString(string key, string? value)
        {
            if (value == null)
            {
                gameKeyString.Remove(key);
            }
            else
            {
                gameKeyString[key] = value;
            }
        }

        public void Clear()
        {
            gameKeyInt.Clear();
            gameKeyString.Clear();
        }

        /// <summary>A file may leave a collection or one of its maps without a value.</summary>
        internal static KeyCollection Complete(KeyCollection? keys)
        {
            return new KeyCollection { gameKeyInt = keys?.gameKeyInt ?? [], gameKeyString = keys?.gameKeyString ?? [] };
        }
    }

    /// <summary>A profile, or the global block.</summary>
    public sealed class DataBlock
    {
        public const string SignatureCurrent = "Pellimor.Save";

        /// <summary>A block whose <see cref="unlockedProfile"/> has this value keeps its keys readable, for editing by hand.</summary>
        public const int ProfileUnlockKey = 1515;

        public string? signature;
        public string? timeCreated;
        public string? timeModified;

        /// <summary>In a file these are packed into <see cref="encdata"/>.</summary>
        public KeyCollection profileKeys = null!;
        public string? encdata;
        public int unlockedProfile;

        /// <summary>Keys that are never packed: the options.</summary>
        public KeyCollection outerKeys = new();

        public bool IsUnlockedProfile => unlockedProfile == ProfileUnlockKey;
    }

    /// <summary>Settings that belong to this machine, not to the player.</summary>
    public sealed class MachineSpecificDataBlock
    {
        public const string CurrentSignature = "Pellimor.MSK";

        public string? signature;
        public string? timeCreated;
        public KeyCollection keys = new();
    }
}
