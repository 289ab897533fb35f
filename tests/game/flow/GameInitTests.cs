/*
 * Tests volume, language, story sounds and delayed sounds with only the scene services loaded. The
 * constructor loads a scene and then listens to AudioManager, so m_Played collects the ids of the
 * sounds that follow, and Dispose stops listening because the event is static.
 */
using Pellimor.Content;
using Tobrel;
using Tobrel.VN;
using static Pellimor.Tests.TestSound;

namespace Pellimor.Tests;

/// <summary>The booted game with nothing but its scene services.</summary>
public sealed class GameInitTests : EngineTest
{
    readonly List<string?> m_Played = [];

    public GameInitTests()
    {
        LoadScene();
        AudioManager.onAudioEvent += Listen;
    }

    public override void Dispose()
    {
        AudioManager.onAudioEvent -= Listen;
        base.Dispose();
    }

    [Theory]
    [InlineData(9, 0)]
    [InlineData(5, -5.1)]
    [InlineData(1, -19.1)]
    [InlineData(0, double.NegativeInfinity)]
    public void TheVolumeOptionsSetTheLevelOfTheMix(int level, double decibels)
    {
        double full = MusicPeak(9);

        // Loudness follows level / 9: level 5 gives 20 · log10(5/9), about -5.1 decibels. Level 0
        // records silence, whose logarithm is negative infinity.
        Assert.Equal(decibels, Math.Round(20 * Math.Log10(MusicPeak(level) / full), 1));
        // Effects stay at level 7 of 9, or -2.18 decibels, whatever the music is set to.
        Assert.Equal(-2.18f, Mixer.Main.GetLevel("SeVol"), 0.01f);
    }

    [Fact]
    public void ALanguageThatIsNotThereKeepsTheCurrentOneAndIsLoggedShort()
    {
        // The overlong name shows that the log shortens what it quotes.
        PlayerData.SetGameOptionString(PlayerData.OptionKey.opt_DisplayLanguage, new string('x', 100_000));

        GameInit.ApplyDisplayLanguage();

        Assert.Equal("en-US", PlayerData.GetGameOptionString(PlayerData.OptionKey.opt_DisplayLanguage));
        Assert.True(TakeProblems().Single().Length < 100);
        Assert.DoesNotContain(Infos, line => line.Length > 100);
        // Clears the option so that the language set here does not stay behind.
        PlayerData.SetGameOptionString(PlayerData.OptionKey.opt_DisplayLanguage, null);
    }

    [Fact]
    public void AStoryInALaterSceneOpensSilentlyTicksSparinglyAndAcceptsOnce()
    {
        // The constructor has already loaded one scene, so the story runs in a second.
        LoadScene();
        VNSystem.AddData(VNData.Parse($"Long: [{new string('a', 120)}]"));

        VNSystem.StartSection("Long");
        StepSeconds(1.5f);
        Devices.Keyboard[Key.Enter].Tap();
        Step(5);

        // RemoveAll counts the typing ticks, far fewer than the 120 letters, and takes them out.
        // What remains must be the one accept sound, so a sound on opening would fail the next
        // check.
        Assert.InRange(m_Played.RemoveAll(id => id == "VnTextTyping"), 15, 21);
        Assert.Equal(["VnAccept"], m_Played);
    }

    [Fact]
    public void ADelayedSoundWaitsInRealTimeUnlessCancelled()
    {
        // Game time stands still, so a delay measured in it would never end.
        Time.Scale = 0;
        GameUiAudio.PlaySound("Ding2", 0.5f);
        GameUiAudio.PlaySound("Ding3", 0.5f);
        StepSeconds(0.4f);
        // Cancelled at 0.4 seconds, before the delay of 0.5 is over; the other sound must still
        // play.
        GameUiAudio.TryCancelPending("Ding2");
        Assert.Empty(m_Played);

        StepSeconds(1);

        Assert.Equal(["Ding3"], m_Played);
    }

    static void LoadScene()
    {
        Scenes.LoadNow("Services", () => SceneServices.Build(story: true));
        Step(2);
    }

    static double MusicPeak(int level)
    {
        PlayerData.SetGameOptionInt(PlayerData.OptionKey.opt_AudioBgmLevel, level);
        // Fixed here so that the effects level checked by the volume test does not depend on
        // defaults.
        PlayerData.SetGameOptionInt(PlayerData.OptionKey.opt_AudioSeLevel, 7);
        GameInit.ApplyAudioSettings();
        AudioManager.SharedBgmChannel!.Play("Chill");
        // The highest sample of one channel over two seconds stands for the loudness.
        return Record(() => StepSeconds(2)).Max(frame => frame.X);
    }

    void Listen(AudioManager.AudioEvent ev, AudioManager.AudioInstance? sound) => m_Played.Add(sound?.command.id);
}
