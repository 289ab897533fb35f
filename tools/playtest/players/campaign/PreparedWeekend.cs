using Pellimor.Content;

namespace Pellimor.Playtest;

/// <summary>The profile of someone who has played reasonably until the end of some week's selling day.</summary>
static class PreparedWeekend
{
    static readonly (string Activity, int Week)[] s_Unlocks =
    [
        ("play", 1), ("selfStudy", 1), ("makeGarland", 2), ("recycle", 4), ("spiritHouse", 6), ("netCafe", 6), ("foodStall", 7),
        ("tutor", 10), ("storeSort", 11),
    ];

    /// <summary>Sets the profile up; the caller launches the scene.</summary>
    /// <param name="reported">True skips the weekend's story and its report.</param>
    public static void Prepare(int week, bool reported)
    {
        Scenes.LoadNow("Preparation", static () => SceneServices.Build());
        PlayerData.CreateProfileInSlot(1);
        GameController.ResetPlayData();
        GameController.WeekNumber = week;
        GameController.Money = 150 * week;
        GameController.Intelligence = 20 * week * (week - 1);
        GameController.Exp = 40 * week;
        PlayerData.SetProfileKeyInt($"Weekend{week}State", reported ? 1 : 0);
        foreach (var (activity, _) in s_Unlocks.Where(unlock => unlock.Week < week || (reported && unlock.Week == week)))
        {
            PlayerData.ProfileKey.SetInterdayCommandUnlocked(activity, true);
        }

        if (week > 2)
        {
            TaskSystem.AddTask("Main.School1");
            InterDayScene.TutorialLevel = InterDayScene.TutorialStep.BuyGarlandCraft;
            foreach (string skill in (string[])["beg", "garlandCraft", "longPole", "focus"])
            {
                PlayerData.ProfileKey.SetSkillLevel(skill, 1);
            }
        }
    }
}
