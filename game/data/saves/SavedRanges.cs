using System.Globalization;
using UI;
using static PlayerData;

/// <summary>
/// What a value read from a file may be: what play can reach, with room to spare. A value outside is brought in, so that a damaged
/// or crafted file can neither make the game build a huge list nor wrap a sum around.
/// </summary>
public static class SavedRanges
{
    /// <summary>Far above what a game earns, and far enough from the ends of the integers that sums do not wrap around.</summary>
    public const int LargestAmount = 1_000_000_000;

    const int MostActionPoints = 20;
    const float LongestDaySeconds = 3600;
    const int MostListed = 100;
    const int LargestStack = 100_000;
    const int LoudestLevel = 9;
    const int LongestOptionText = 64 << 10;

    /// <summary>True when a slot's block holds a game state with a week that play can reach, as every saved game does.</summary>
    public static bool HasGameWithWeek(DataBlock block)
    {
        string? text = block.profileKeys.GetGameKeyString(GameController.GameState.SaveKey);
        return text != null
            && GetYamlFormatter().TryDeserialize(text, out Dictionary<string, object>? fields, out _)
            && fields?.GetValueOrDefault(nameof(GameController.GameState.WeekNumber)) is string week
            && int.TryParse(week, NumberStyles.None, CultureInfo.InvariantCulture, out int number)
            && number <= PrePlayScene.ExamWeek;
    }

    public static void BringIntoRange(GameController.GameState state)
    {
        state.WeekNumber = Math.Clamp(state.WeekNumber, 0, PrePlayScene.ExamWeek);
        state.Money = Math.Clamp(state.Money, -LargestAmount, LargestAmount);
        state.Exp = Math.Clamp(state.Exp, 0, LargestAmount);
        state.Intelligence = Math.Clamp(state.Intelligence, 0, LargestAmount);
        state.Stress = Math.Clamp(state.Stress, 0, LargestAmount);
        state.PendingFoulStress = Math.Clamp(state.PendingFoulStress, 0, LargestAmount);
        state.FoulCount = Math.Clamp(state.FoulCount, 0, MostListed);
        state.Difficulty = state.Difficulty == ProfileDialogDifficultySelect.Relaxed
            ? ProfileDialogDifficultySelect.Relaxed
            : ProfileDialogDifficultySelect.Normal;
        state.TimeOfDayRemain = _Clamp(state.TimeOfDayRemain, LongestDaySeconds);
        state.InterDayTurnLeft = _Clamp(state.InterDayTurnLeft, MostActionPoints);

        state.ActiveBlessings = state.ActiveBlessings[..Math.Min(state.ActiveBlessings.Count, MostListed)];
        state.ActiveBlessings.ForEach(blessing => blessing.weekLeft = Math.Clamp(blessing.weekLeft, 0, LargestStack));
        state.BoxItems =
            [.. state.BoxItems.Take(MostListed).Select(item => item with { amount = Math.Clamp(item.amount, 0, LargestStack) })];
    }

    public static ProfitReport.Entry BringIntoRange(ProfitReport.Entry entry) =>
        entry with { money = _Amount(entry.money), exp = _Amount(entry.exp) };

    /// <summary>Skill levels stay within their skills, every other number within the largest amount, and the options as below.</summary>
    public static void BringKeysIntoRange(DataBlock block)
    {
        foreach ((string key, int value) in block.profileKeys.gameKeyInt.ToList())
        {
            int highest = key.StartsWith(ProfileKey.SkillPrefix, StringComparison.Ordinal)
                && GameDatabase.GetSkillData(key[ProfileKey.SkillPrefix.Length..]) is { } skill ? skill.MaxLevel : LargestAmount;
            block.profileKeys.gameKeyInt[key] = Math.Clamp(value, highest == LargestAmount ? -LargestAmount : 0, highest);
        }

        BringOptionsIntoRange(block.outerKeys);
    }

    /// <summary>Sound levels stay on their scale; a text far longer than any option is dropped, so that its default applies.</summary>
    public static void BringOptionsIntoRange(KeyCollection options)
    {
        foreach (var level in new[] { OptionKey.opt_AudioBgmLevel, OptionKey.opt_AudioSeLevel })
        {
            if (options.gameKeyInt.TryGetValue(level.ToString(), out int value))
            {
                options.gameKeyInt[level.ToString()] = Math.Clamp(value, 0, LoudestLevel);
            }
        }

        var tooLong = options.gameKeyString.Where(option => option.Value.Length > LongestOptionText).Select(option => option.Key);
        foreach (string key in tooLong.ToList())
        {
            Log.Warning($"The option {key} is {options.gameKeyString[key].Length} characters long, and is dropped");
            options.gameKeyString.Remove(key);
        }
    }

    static float _Clamp(float value, float highest) => float.IsFinite(value) ? Math.Clamp(value, 0, highest) : 0;

    static float _Amount(float value) => float.IsFinite(value) ? Math.Clamp(value, -LargestAmount, LargestAmount) : 0;
}
