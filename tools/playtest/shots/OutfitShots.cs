using Pellimor.Content;
using UI;

namespace Pellimor.Playtest;

/// <summary>The outfit room in the week of a new hat.</summary>
static class OutfitShots
{
    const int Week = 6;

    [Shots("outfit", "outfit-choices", "outfit-color", "outfit-zoom")]
    static void Tour(ShotRun run)
    {
        AvatarCustomizePanel room = null!;
        Scenes.LoadNow("Outfits", () =>
        {
            SceneServices.Build();
            Ui.Canvas("Backdrop").Background("Weekend/backdrop");
            room = OutfitRoom.Build();
        });
        PlayerData.CreateDefaultProfile();
        GameController.WeekNumber = Week;
        room.Open();
        room.SetNewItemNotification(Week);

        Press("outfit");
        Press("outfit-choices", Key.S, Key.Enter, Key.D);
        Press("outfit-color", Key.Enter, Key.D, Key.Enter, Key.A, Key.A, Key.A, Key.A, Key.A, Key.A, Key.A, Key.A);
        Devices.Keyboard[Key.PageUp].Press();
        Press("outfit-zoom", Key.Escape);

        void Press(string shot, params Key[] keys)
        {
            foreach (var key in keys)
            {
                Devices.Keyboard[key].Tap();
                run.Wait(0.2f);
            }

            run.Wait(1.8f);
            run.Shot(shot);
        }
    }
}
