using UI;

public static partial class PlayerData
{
    /// <summary>The part of a block that is packed: YAML, deflated, as Base64. It is no cipher.</summary>
    public sealed class EncyptedPart
    {
        // The keys of a long game take some tens of kilobytes.
        const int LargestUnpackedBytes = 8 << 20;

        public KeyCollection? profileKeys;

        /// <summary>Fills a block's profile keys from its packed text. False when that text is damaged or lost.</summary>
        public static bool Decrypt(DataBlock block)
        {
            bool hadPlainKeys = block.profileKeys != null;
            block.profileKeys = KeyCollection.Complete(block.IsUnlockedProfile ? block.profileKeys : null);
            if (block.IsUnlockedProfile || string.IsNullOrEmpty(block.encdata))
            {
                return hadPlainKeys;
            }

            byte[] packed;
            try
            {
                packed = Convert.FromBase64String(block.encdata);
            }
            catch (FormatException e)
            {
                Log.Exception(e);
                return false;
            }

            var part = GetYamlFormatter().Deserialize<EncyptedPart>(GzipCompression.DecompressToString(packed, LargestUnpackedBytes));
            part?.RestoreTo(block);
            return part?.profileKeys != null;
        }

        /// <summary>
        /// Moves a block's profile keys into its packed text. After a failure, which the player is told of, the block is unchanged.
        /// </summary>
        public bool Encrypt(DataBlock block)
        {
            SetFrom(block);
            if (block.IsUnlockedProfile)
            {
                block.encdata = null;
                return true;
            }

            try
            {
                block.encdata = Convert.ToBase64String(GzipCompression.CompressString(GetYamlFormatter().Serialize(this)));
                Censor(block);
                return true;
            }
            catch (Exception e)
            {
                Log.Exception(e);
                MsgBoxSystem.AddMessage(e.ToString());
                return false;
            }
        }

        public void SetFrom(DataBlock block) => profileKeys = block.profileKeys;

        public void Censor(DataBlock block) => block.profileKeys = null!;

        public void RestoreTo(DataBlock block)
        {
            if (!block.IsUnlockedProfile)
            {
                block.profileKeys = KeyCollection.Complete(profileKeys);
            }
        }
    }
}
