// Named keys, read and written like variables.
public static partial class PlayerData
{
    /// <summary>One key, as an integer, a text or a switch.</summary>
    public abstract class GameKeyAccessorBase(string key)
    {
        public string KeyName => key;
        public abstract int Int { get; set; }
        public abstract string? String { get; set; }

        public bool Bool
        {
            get => Int > 0;
            set => Int = value ? 1 : 0;
        }

        /// <summary>Adds without wrapping around, and returns the sum.</summary>
        public int IntAdd(int add) => Int = MathHelper.AddWithOverflowCheck(Int, add);

        /// <summary>Goes one step toward a number. False when it is there already.</summary>
        public bool StepToNumber(int target)
        {
            bool below = Int < target;
            if (below)
            {
                Int++;
            }

            return below;
        }
    }

    /// <summary>A key of the current profile.</summary>
    public sealed class ProfileKeyAccessor(string key) : GameKeyAccessorBase(key)
    {
        public override int Int
        {
            get => GetProfileKeyInt(KeyName);
            set => SetProfileKeyInt(KeyName, value);
        }

        public override string? String
        {
            get => GetProfileKeyString(KeyName);
            set => SetProfileKeyString(KeyName, value);
        }
    }

    /// <summary>A key that all profiles share.</summary>
    public sealed class GlobalKeyAccessor(string key) : GameKeyAccessorBase(key)
    {
        public override int Int
        {
            get => GetGlobalKeyInt(KeyName);
            set => SetGlobalKeyInt(KeyName, value);
        }

        public override string? String
        {
            get => GetGlobalKeyString(KeyName);
            set => SetGlobalKeyString(KeyName, value);
        }
    }

    /// <summary>The named keys that all profiles share.</summary>
    public static class GlobalKey
    {
        public static readonly GlobalKeyAccessor HighestEnding = new("HighestEnding");
    }
}
