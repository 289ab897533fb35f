/*
 * Sets up a seeded game with a fresh profile for the minigame tests and gives them helpers to
 * open, play and wait. Open goes through the offer and the dialog before the game, and Start adds
 * the wait until play begins. Tests move time on themselves through Hurry and HurryUntil, while
 * Results and Sounds collect what the callbacks report.
 */
using Pellimor.Content;
using Tobrel.UI;
using UI;

namespace Pellimor.Tests;

/// <summary>The booted game with a new profile and the real stages on an empty screen.</summary>
public abstract class MinigameTest : EngineTest
{
    protected MinigameTest()
    {
        Scenes.LoadNow("Minigames", () =>
        {
            SceneServices.Build();
            Controller = Minigames.Build();
        });
        PlayerData.CreateDefaultProfile();
        PlayerData.SetTempProfile(true);
        GameController.ResetPlayData();
        // A fixed seed makes the random deals the same on every run; a test that wants others
        // seeds again before it starts a game.
        Game.rng.Setup(1);
        Step(2);
        AudioManager.onAudioEvent += Listen;
    }

    protected MinigameController Controller { get; private set; } = null!;

    protected List<MinigameController.Result> Results { get; } = [];

    protected List<string?> Sounds { get; } = [];

    protected static MessageBoxPopupBase? Message => Scenes.FindAll<MessageBoxPopupBase>().Find(box => box.IsShowing);

    public override void Dispose()
    {
        // The event is static, so a listener left on it would outlive this test and go on
        // collecting during later ones.
        AudioManager.onAudioEvent -= Listen;
        GameController.ResetPlayData();
        base.Dispose();
    }

    /// <summary>Steps in the longest frames there are, to get through a game's minutes quickly.</summary>
    protected static void Hurry(float seconds) => Step((int)MathF.Ceiling(seconds / Time.MaxDelta), Time.MaxDelta);

    protected static void HurryUntil(Func<bool> condition)
    {
        // The condition is tested before the first step, so one that already holds costs no time.
        // The limit turns an endless wait into a failed test.
        for (int frames = 0; !condition(); frames++)
        {
            Assert.True(frames < 2000, "It never happened.");
            Step(1, Time.MaxDelta);
        }
    }

    /// <returns>The text of the message that was closed.</returns>
    protected static string CloseMessage()
    {
        HurryUntil(() => Message != null);
        var box = Message!;
        string text = box.m_EditableCaption!.Text;
        box.Action("ok");
        return text;
    }

    protected static void Click(SelectableButton button) => button.Click(new PointerEvent { Button = PointerButton.Left });

    protected void Offer(string activity, MinigameController.Options options = default) =>
        MinigameController.OpenMinigame(activity, Results.Add, options);

    /// <summary>Opens a game and leaves it at the start of its lead-in.</summary>
    protected T Open<T>(string activity, float extraSeconds = 0)
        where T : MinigameBase
    {
        // Set before the offer, and also when it is 0, so an earlier value does not linger.
        GameController.Stat.ValueDictionary["minigameExtraTime"] = extraSeconds;
        Offer(activity);
        Controller.m_PreMinigameDialog.Action("go");
        return (T)MinigameController.GetMinigameOfActivity(activity)!;
    }

    protected T Start<T>(string activity, float extraSeconds = 0)
        where T : MinigameBase
    {
        var game = Open<T>(activity, extraSeconds);
        HurryUntil(() => game.IsPlaying);
        return game;
    }

    void Listen(AudioManager.AudioEvent ev, AudioManager.AudioInstance? sound)
    {
        if (ev == AudioManager.AudioEvent.Play)
        {
            Sounds.Add(sound?.command.id);
        }
    }
}
