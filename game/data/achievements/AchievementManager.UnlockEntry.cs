/*
 * Defines an achievement's condition, progress and state. OnCommit parses the condition text into
 * runtimeCondition, and the manager keeps only rows that are then valid. For each reported event
 * the manager checks IsLocked and IsMatch before it calls NotifyEvent, which updates currentValue
 * and, once the target is met, moves state from 0 to Done. The definition and the progress share
 * one object, so whoever holds the row sees its current progress.
 */
using Tobrel.Collections;
using Tobrel.Database;

public sealed partial class AchievementManager
{
    public enum ValueOp
    {
        Greater,
        Lesser,
    }

    /// <summary>One achievement: its row in the database, which also carries the current profile's progress.</summary>
    public sealed class UnlockEntry : DataRow
    {
        /// <summary>A condition such as "ReachMinigameHighScore,5000,sfilter=recycle+storeSort".</summary>
        public struct ConditionEntry
        {
            public UnlockEvent ev;
            public int targetValue;
            public ValueOp valueOp;
            public string? sfilter;
            public HashSet<string>? sfilterList;

            /// <summary>0 accepts any.</summary>
            public int ifilter;

            public void SetFrom(string? text)
            {
                var command = CommandSyntax.FromTempCompactString(text);
                if (!Helper.TryParseEnum(command.id, out ev))
                {
                    Log.Warning($"Unknown unlock event '{command.id}'");
                }

                // A condition without a number has the target 1, so a counting event meets it the
                // first time.
                targetValue = (int)command.Get(CommandSyntax.MainValueKeyword, 1);
                valueOp = Helper.ParseEnum(command.GetString("op"), ValueOp.Greater);
                sfilter = command.GetString("sfilter");
                // "recycle+storeSort" becomes a set of two names; a filter without a plus sign
                // stays a single name in sfilter, and the null set tells IsMatch to compare that.
                sfilterList = sfilter?.IndexOf('+') > 0 ? [.. Helper.SplitString(sfilter, '+')] : null;
                ifilter = (int)command.Get("ifilter");
            }
        }

        const int Done = 1;

        public string? name;
        public string? desc;
        public string? condition;
        public string? reward;

        public ConditionEntry runtimeCondition { get; private set; }
        public int currentValue { get; set; }
        public int state { get; set; }

        public string LocalizedName => LocalizationService.Translate($"Unlocks/Unlock.{id}.Name", name);
        public string LocalizedDesc => LocalizationService.Translate($"Unlocks/Unlock.{id}.Desc", desc);
        public bool IsValid => runtimeCondition.ev != UnlockEvent.Unknown && Target > 0;
        public bool IsLocked => state == 0;
        public bool IsReadyToUnlock => state == Done;
        public bool IsUnlocked => state > Done;
        /// <summary>
        /// A target of 1 has no steps between empty and full, and a Lesser goal does not fill up.
        /// </summary>
        public bool CanDisplayProgressBar => runtimeCondition.valueOp == ValueOp.Greater && Target > 1;
        public float ProgressBarAmount => Helper.MakeRatioValue(currentValue, Target);
        public string ProgressBarText => $"{currentValue}/{Target}";
        /// <summary>
        /// Both limits include the target. For Lesser, 0 is excluded because it is also the value
        /// after Reset: with a target of 3, 1 to 3 meet it, but 0 and 4 do not.
        /// </summary>
        public bool IsMet =>
            runtimeCondition.valueOp == ValueOp.Lesser ? currentValue > 0 && currentValue <= Target : currentValue >= Target;

        int Target => runtimeCondition.targetValue;

        public void Reset() => (currentValue, state) = (0, 0);

        public bool IsMatch(UnlockEvent ev, string? sfilter, int ifilter)
        {
            var wanted = runtimeCondition;
            // The set decides when there is one; otherwise an empty sfilter accepts any text.
            return ev == wanted.ev
                && (wanted.sfilterList?.Contains(sfilter!) ?? (string.IsNullOrEmpty(wanted.sfilter) || wanted.sfilter == sfilter))
                && (wanted.ifilter == 0 || wanted.ifilter == ifilter);
        }

        public void NotifyEvent(int value)
        {
            // Counting events add up, so 2 and then 3 give 5. Level events replace the value,
            // which may therefore fall.
            currentValue = IsAccumulateTypeEvent(runtimeCondition.ev) ? currentValue + value : value;
            if (!IsMet)
            {
                return;
            }

            // Set before the callback runs, so an event reported from inside it no longer reaches
            // this entry.
            state = Done;
            SetPlatformAchievement(id);
            Log.Info($"AchEvent: Entry {id} done with value {runtimeCondition.ev} {currentValue}");
            // A failing listener must not stop the manager's loop over the remaining entries.
            try
            {
                onUnlockReadyCallback?.Invoke(this);
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }

        protected override void OnCommit()
        {
            // Filled as a local and then assigned, because the property returns a copy of the
            // struct and SetFrom would change only that copy.
            var parsed = default(ConditionEntry);
            parsed.SetFrom(condition);
            runtimeCondition = parsed;
            if (!IsValid)
            {
                Log.Warning($"Achievement condition for {id} '{condition}' is not valid");
            }
        }
    }
}
