/*
 * Turns one number into text by its conversion, its options and the rule's prepend and append.
 * PrintValueWithConversion first reduces the conversion: the fixed-decimal kinds become Float with
 * a cap on decimals, the multiplier kinds become Float or Integer with a rescaled value.
 * _PrintNumber then chooses the decimals and writes the digits. Everything here is static and
 * works on its arguments alone, so finding the rule and applying its multiplier must come before.
 */
using System.Globalization;

namespace Database;

// Formatting the number itself.
public sealed partial class StatPrintRule
{
    public enum ConversionType
    {
        Integer = 0,
        FloatF1 = 1,
        FloatF2 = 2,
        Float = 3,
        FloatF3 = 4,
        ByEntry = 10,

        /// <summary>0.25 prints as "25%".</summary>
        MultiplierPercent = 11,

        /// <summary>0.25 prints as "+25%".</summary>
        MultiplierDiff = 12,
        /// <summary>
        /// ActorStatRule.OnCommit turns this into Float with "s" appended, unless the rule has its
        /// own append. Range goes the same way with "m".
        /// </summary>
        Time = 13,
        Range = 14,

        /// <summary>25 prints as "25%".</summary>
        Percent = 15,

        /// <summary>0.25 prints as "x1.25".</summary>
        MultiplierX = 16,
        Hidden = 17,
    }

    [Flags]
    public enum Option
    {
        None = 0,
        IncludePlusSign = 1,
        AbsoluteValue = 2,
        AutoPrecision = 4,
        DecorateValueColor = 8,
    }

    public static void PrintValueWithConversion(
        float value, out string valueText, ActorStatRule? rule, ConversionType conversion, Option options = Option.None,
        int maxPrecision = 0)
    {
        // Without a limit from the caller, values below 1 in size may show three decimals and
        // others two. It is only a cap: 0.5 still prints as "0.5". The size is taken before any
        // rescaling below.
        int cap = maxPrecision > 0 ? maxPrecision : MathF.Abs(value) < 1 ? 3 : 2;
        string prefix = "";
        string suffix = "";
        // A fixed-decimal kind replaces the cap, even one that the caller passed.
        ConvertFloatF123ToMaxPrecision(ref conversion, ref cap);
        if (conversion == ConversionType.MultiplierX)
        {
            value = GameHelper.ConvertRelativeToMultiplier(value);
            prefix = "x";
            conversion = ConversionType.Float;
        }
        else if (conversion is ConversionType.MultiplierPercent or ConversionType.MultiplierDiff)
        {
            // The product can land just beside a whole number, and _PrintNumber floors, so it is
            // rounded before that.
            value = MathHelper.RoundNearFraction(value * 100, 100, 10);
            suffix = "%";
            options |= conversion == ConversionType.MultiplierDiff ? Option.IncludePlusSign : Option.None;
            conversion = ConversionType.Integer;
        }

        // Zero gets a plus sign too; a negative number brings its own minus.
        if (options.HasFlag(Option.IncludePlusSign) && value >= 0)
        {
            prefix = "+";
        }

        bool autoPrecision = options.HasFlag(Option.AutoPrecision);
        // A hidden value gives an empty text, without prepend or append, unless AutoPrecision asks
        // for the number. A null prepend or append joins as nothing.
        valueText = conversion == ConversionType.Hidden && !autoPrecision
            ? ""
            : rule?.prepend + prefix + _PrintNumber(value, conversion, autoPrecision, cap) + suffix + rule?.append;
    }

    public static void ConvertFloatF123ToMaxPrecision(ref ConversionType conversion, ref int maxPrecision)
    {
        (conversion, maxPrecision) = conversion switch
        {
            ConversionType.FloatF1 => (ConversionType.Float, 1),
            ConversionType.FloatF2 => (ConversionType.Float, 2),
            ConversionType.FloatF3 => (ConversionType.Float, 3),
            _ => (conversion, maxPrecision),
        };
    }

    /// <summary>The decimals needed to show a value to a thousandth; none beyond 10.</summary>
    public static int _FindOptimalPrecision(float value) => MathF.Abs(MathF.Floor(value * 1000)) switch
    {
        > 10000 => 0,
        var thousandths when thousandths % 10 != 0 => 3,
        var thousandths when thousandths % 100 != 0 => 2,
        var thousandths when thousandths % 1000 != 0 => 1,
        _ => 0,
    };

    static string _PrintNumber(float value, ConversionType conversion, bool autoPrecision, int cap)
    {
        if (conversion == ConversionType.Integer)
        {
            value = MathHelper.RoundNearFraction(value, 100, autoPrecision ? 3 : 10);
        }

        // Whole numbers round down, not toward zero: 2.9 prints as 2 and -2.1 as -3.
        if (conversion != ConversionType.Float && !autoPrecision)
        {
            return Helper.PrintInvariantNumber((int)MathF.Floor(value));
        }

        // 2.25 is 2250 thousandths and needs two decimals; with a cap of 1 it gets one.
        int decimals = Math.Min(cap, _FindOptimalPrecision(value));
        return decimals == 0 ? Helper.PrintInvariantNumber((int)value) : value.ToString("F" + decimals, CultureInfo.InvariantCulture);
    }
}
