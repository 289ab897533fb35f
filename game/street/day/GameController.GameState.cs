using Tobrel.Serialization;

public sealed partial class GameController
{
    /// <summary>The run's saved numbers, with the values that a new run starts from. The fields are the saved form.</summary>
    public sealed class GameState
    {
        internal const string SaveKey = "GameState";

        // Writes zeros too: left out, they would come back as the starting values.
        static readonly YamlFormat s_Formatter = YamlFormat.CrateSerializer(YamlFormat.OptionFlags.CaptureField);

        public int Money = 100;
        public int Exp;
        public float TimeOfDayRemain = TimerPerDay;
        public int Intelligence;
        public int Stress = 20;
        public float InterDayTurnLeft = 2;
        public int FoulCount;

        /// <summary>Stress from this week's fouls, which the weekly report applies.</summary>
        public int PendingFoulStress;

        /// <summary>1 is relaxed, anything else normal.</summary>
        public int Difficulty;

        /// <summary>0 before the first selling day.</summary>
        public int WeekNumber;
        public List<BlessingInstance> ActiveBlessings = [];
        public List<ItemInstance> BoxItems = [];

        /// <summary>A profile's state; that of a new run when it has none that can be read.</summary>
        public static GameState FromDataBlock(PlayerData.DataBlock d)
        {
            TryFromDataBlock(d, out GameState state);
            return state;
        }

        /// <summary>False when the profile has a state that does not parse.</summary>
        public static bool TryFromDataBlock(PlayerData.DataBlock d, out GameState state)
        {
            string? text = d.profileKeys.GetGameKeyString(SaveKey);
            bool parsed = s_Formatter.TryDeserialize(text, out GameState? saved, out _) && saved != null;
            state = saved ?? new GameState();
            state.ActiveBlessings = state.ActiveBlessings?.FindAll(blessing => blessing != null) ?? [];
            state.BoxItems ??= [];
            return parsed || text == null;
        }

        public static void WriteToDataBlack(GameState gs, PlayerData.DataBlock d) =>
            d.profileKeys.SetGameKeyString(SaveKey, s_Formatter.Serialize(gs));
    }
}
