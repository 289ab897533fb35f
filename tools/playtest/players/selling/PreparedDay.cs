using Database;
using Pellimor.Content;

namespace Pellimor.Playtest;

/// <summary>Starts the game on the morning of some week, with the profile of someone who has played reasonably until then.</summary>
static class PreparedDay
{
    static readonly string[] s_Favourites = ["beg", "garlandCraft", "longPole", "iceBox"];

    public static void Launch(GameRun run, int week)
    {
        Scenes.LoadNow("Preparation", static () => SceneServices.Build());
        run.Step(2);
        PlayerData.SetTempProfile(true);
        GameController.WeekNumber = week - 1;
        if (week > 1)
        {
            GameController.Money = 100 * week;
            GameController.Intelligence = 25 * week * week;
            LearnSkills(exp: 30 * week * week + 100 * week);
            GameController.BeginNewDay();
        }

        run.Launch(Game.SceneName.PlayScene);
    }

    static void LearnSkills(int exp)
    {
        static int Level(SkillData skill) => PlayerData.ProfileKey.GetSkillLevel(skill.id);
        static int Cost(SkillData skill) => skill.GetNextLevelCost(Level(skill));

        // The cheapest first, except that the skills every player wants seem cheaper than they are.
        while (GameDatabase.AllSkills.Where(skill => skill.IsUnlockedNow && Level(skill) < skill.MaxLevel && Cost(skill) <= exp)
            .MinBy(skill => Cost(skill) * (s_Favourites.Contains(skill.id) ? 1 : 3)) is { } next)
        {
            exp -= Cost(next);
            PlayerData.ProfileKey.SetSkillLevel(next.id, Level(next) + 1);
        }
    }
}
