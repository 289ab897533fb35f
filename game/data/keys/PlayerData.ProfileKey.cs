public static partial class PlayerData
{
    /// <summary>The named keys of a profile, and its families of keys that end in an id.</summary>
    public static class ProfileKey
    {
        /// <summary>
        /// A full key is a prefix plus an id, such as "skill." and the skill's id. If a prefix
        /// changes, values stored under the old one are no longer found, and levels read as 0.
        /// </summary>
        public const string SkillPrefix = "skill.";
        public const string ActivityExpPrefix = "actexp.";
        public const string ActivityHighScorePrefix = "acths.";
        public const string InterdayCommandPrefix = "cmd.";
        public const string EventPrefix = "ev.";
        public const string UnlockPrefix = "unlock.";
        /// <summary>
        /// Applied on reading and on writing, so a stored list of another length is brought to this
        /// one.
        /// </summary>
        public const int HighScoreCount = 3;

        /// <summary>
        /// These accessors hold only a key's name and fetch the value on each use, so they stay
        /// valid when another profile becomes current.
        /// </summary>
        public static readonly ProfileKeyAccessor IsTempProfile = new("sys_TempProfile");
        public static readonly ProfileKeyAccessor WillUseTempProfile = new("sys_ForceTempProfile");
        public static readonly ProfileKeyAccessor PlayTimeSec = new("sys_PlayTime");
        public static readonly ProfileKeyAccessor AvatarCode = new("sys_AvatarCode");
        public static readonly ProfileKeyAccessor ShowFoulTutorial = new("gk_ShowFoulTutorial");
        public static readonly ProfileKeyAccessor SpiritHouseOfferCount = new("gk_SpiritHouseOfferCount");
        public static readonly ProfileKeyAccessor NetCafeUseCount = new("gk_NetCafeUseCount");
        public static readonly ProfileKeyAccessor TutorUseCount = new("gk_TutorUseCount");
        public static readonly ProfileKeyAccessor TutorialLevel = new("gk_TutorialLevel");
        public static readonly ProfileKeyAccessor IsEndlessMode = new("gk_Endless");

        public static int GetSkillLevel(string skillId) => GetProfileKeyInt(SkillPrefix + skillId);

        public static void SetSkillLevel(string skillId, int level) => SetProfileKeyInt(SkillPrefix + skillId, level);

        public static int GetActivityExp(string action) => GetProfileKeyInt(ActivityExpPrefix + action);

        public static void SetActivityExp(string action, int exp) => SetProfileKeyInt(ActivityExpPrefix + action, exp);

        public static bool IsInterdayCommandUnlocked(string action) => GetProfileKeyInt(InterdayCommandPrefix + action) > 0;

        /// <summary>
        /// Locking stores 0, which reads the same as a command that was never unlocked.
        /// </summary>
        public static void SetInterdayCommandUnlocked(string action, bool on) =>
            SetProfileKeyInt(InterdayCommandPrefix + action, on ? 1 : 0);

        /// <summary>Raises a story event's progress to a number. False when it is that far already.</summary>
        public static bool TrySetEventKey(string key, int number)
        {
            // Progress only rises here: with 2 stored, 3 is written, while 1 or 2 leaves the key
            // alone. A missing key counts as 0, so a number of 0 does not mark an event as begun.
            bool below = GetProfileKeyInt(EventPrefix + key) < number;
            if (below)
            {
                SetProfileKeyInt(EventPrefix + key, number);
            }

            return below;
        }

        /// <summary>The three best scores, highest first. Those of free play are shared by all profiles.</summary>
        public static int[] GetActivityHighScore(string action, bool freeplay = false)
        {
            var scores = new List<int>();
            // An action without a stored text is read as an empty one, so the caller gets an array
            // and not null.
            Helper.ParseCommaSeparatedInt(_HighScoreKey(action, freeplay).String ?? "", scores);
            scores.SetSize(HighScoreCount);
            return [.. scores];
        }

        public static void SetActivityHighScore(string action, IEnumerable<int> scores, bool freeplay = false)
        {
            // A copy, so that setting the size does not cut the caller's own list. The order is
            // kept as given: pass the highest score first, because the insertion relies on it.
            var best = scores.ToList();
            best.SetSize(HighScoreCount);
            _HighScoreKey(action, freeplay).String = Helper.ToCommaSeparatedStringInt(best);
        }

        /// <summary>False when the score is not among the best. An equal score does not displace an older one.</summary>
        public static bool TryInsertActivityHighScore(string action, int score, bool freeplay = false)
        {
            List<int> best = [.. GetActivityHighScore(action, freeplay)];
            // The first lower score marks the place. With 900, 700, 500 and a new 700 that is
            // index 2, behind the older 700.
            int index = best.FindIndex(older => older < score);
            if (index < 0)
            {
                return false;
            }

            // The list is one too long for a moment: 900, 700, 700, 500. SetActivityHighScore then
            // cuts off the last.
            best.Insert(index, score);
            Log.Info($"Highscore for {action} {score} inserted at index {index}");
            SetActivityHighScore(action, best, freeplay);
            return true;
        }

        static GameKeyAccessorBase _HighScoreKey(string action, bool freeplay)
        {
            // The key's text is the same in both cases; only the store differs, which keeps free
            // play's list apart from the profile's.
            return freeplay
                ? new GlobalKeyAccessor(ActivityHighScorePrefix + action)
                : new ProfileKeyAccessor(ActivityHighScorePrefix + action);
        }
    }
}
