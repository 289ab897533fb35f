public static partial class PlayerData
{
    /// <summary>Binds a profile to the live game. One can also be made just to look at a slot's game state.</summary>
    public sealed class RuntimeDataBlock
    {
        public readonly DataBlock parentData;
        public readonly GameController.GameState gs;
        /// <summary>
        /// Null until the first UpdatePlayTime, so that call only sets the mark and adds nothing.
        /// </summary>
        public DateTime? playTimeKeyFrame;

        public RuntimeDataBlock(DataBlock block)
        {
            parentData = block;
            gs = GameController.GameState.FromDataBlock(block);
            // The clamp comes before the blessings are restored, so OnRestoreFromSaveFile runs for
            // at most 100 of them, each with weekLeft already in range.
            SavedRanges.BringIntoRange(gs);
            gs.ActiveBlessings.ForEach(blessing => blessing.OnRestoreFromSaveFile());
        }

        /// <summary>Adds the whole seconds since the last call to the profile's play time.</summary>
        public void UpdatePlayTime()
        {
            DateTime now = Host.UtcNow.ToLocalTime();
            // A null mark, a gap under one second or a clock set back fails the pattern and adds
            // nothing. A gap of 61.7 seconds adds 61, because the conversion to int drops the
            // fraction.
            if ((now - playTimeKeyFrame)?.TotalSeconds is >= 1 and double seconds)
            {
                var keys = parentData.profileKeys;
                string key = ProfileKey.PlayTimeSec.KeyName;
                keys.SetGameKeyInt(key, MathHelper.AddWithOverflowCheck(keys.GetGameKeyInt(key), int.CreateSaturating(seconds)));
            }

            playTimeKeyFrame = now;
        }

        internal void CollectState()
        {
            // gs is written only after OnSave, so a change that OnSave makes to it still reaches
            // the block.
            GameController.OnSave(this);
            GameController.GameState.WriteToDataBlack(gs, parentData);
            TaskSystem.BackupForPlayerData(parentData);
            ProfitReport.BackupForPlayerData(parentData);
            AchievementManager.BackupForPlayerData(parentData);
        }

        internal void HandStateBack()
        {
            AchievementManager.RestoreForPlayerData(parentData);
            TaskSystem.RestoreForPlayerData(parentData);
            ProfitReport.RestoreForPlayerData(parentData);
            // Comes last, so the achievements, tasks and profit report have been restored from
            // this block when OnLoad runs.
            GameController.OnLoad(this);
        }
    }
}
