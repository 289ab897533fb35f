/*
 * Plays pieces from a bank of three, records the mixed output and compares it with computed
 * samples or with a single level. The tests go through the shared channel, and some request
 * channel 1 as an exclusive rival. Whole recordings are checked against TuneAt or a formula, while
 * LevelAfter looks at the last recorded frame. A piece at vol 1 made with Flat(1) is expected at
 * level 0.5, and one at vol 0.5 at 0.25, so the level tells which piece is heard.
 */
using Tobrel;
using static Pellimor.Tests.TestSound;
using static Tobrel.AudioManager.BgmChannel;

namespace Pellimor.Tests;

/// <summary>The music channels, judged by recordings of the mix.</summary>
public sealed class MusicTests : AudioTest
{
    /// <summary>
    /// Seconds of silence that TuneAt expects between Play and the first sample.
    /// </summary>
    const float Delay = 0.3f;

    readonly AudioClip m_Tune = Ramp(6);

    public MusicTests()
    {
        Bank.bgmList.Add(new() { id = "Tune", clips = [m_Tune], vol = 1, loopRegion = new() { start = 1.5f, length = 3 } });
        Bank.bgmList.Add(new() { id = "Hum", clips = [Flat(1)], vol = 1 });
        Bank.bgmList.Add(new() { id = "Soft", clips = [Flat(1)], vol = 0.5f });
    }

    static Controller Music => AudioManager.SharedBgmChannel!;

    [Fact]
    public void ALoopJoinsWithoutAGapOrARepeatedIntro()
    {
        var mix = Record(() =>
        {
            // The first join falls at 0.3 + 1.5 + 3 = 4.8 s and the others 3 s apart, so 15 s of
            // recording cover four of them.
            Music.Play("Tune", true);
            StepSeconds(15);
        });

        AssertMix(mix, TuneAt);
    }

    [Theory]
    [InlineData(0.1f)] // Before anything sounds.
    [InlineData(2.2f)] // The next pass is still queued.
    [InlineData(4f)] // The next pass has been handed to its source.
    public void APauseLongerThanTheLoopIsSilentAndTheMusicGoesOnWhereItStopped(float pauseAt)
    {
        var before = Record(() =>
        {
            Music.Play("Tune", true);
            StepSeconds(pauseAt);
        });
        AudioManager.PauseBgm(true);
        // Seven seconds are not a multiple of the 3 s loop, so music that ran on unheard would
        // come back one second out of place.
        var paused = Record(() => StepSeconds(7));
        AudioManager.PauseBgm(false);
        var after = Record(() => StepSeconds(9));

        AssertMix(paused, _ => 0);
        AssertMix([.. before, .. after], TuneAt);
    }

    [Fact]
    public void AFadeFallsEvenlyAndTheNextPieceComesInAtItsOwnVolume()
    {
        Music.Play("Hum", true);
        StepSeconds(1);

        Music.FadeTo(0, 2, 0, true);
        AssertMix(Record(() => StepSeconds(3)), frame => 0.5f * MathF.Max(0, 1 - (float)frame / Frames(2)), 0.006f);

        Music.Play("Soft", true);
        Assert.Equal(0.25f, LevelAfter(1), 1e-4f);
    }

    [Fact]
    public void NewMusicDuringAStoryFadeIsHeardAndCanBeFadedAgain()
    {
        Music.Play("Tune", true);
        Music.FadeTo(0, 2, DefaultEventCommandPriority, true);
        StepSeconds(1);

        Music.Play("Hum", true);
        Assert.Equal(0.5f, LevelAfter(1), 1e-4f);

        Music.FadeTo(0, 0.1f, 0, true);
        Assert.Equal(0, LevelAfter(1));
    }

    [Fact]
    public void AHeldPriorityRefusesLowerFadesEvenAfterNewMusic()
    {
        // With false as its last argument, this fade keeps priority 10 in force. The later fade at
        // priority 0 is therefore refused, and only another fade at 10 brings the level back up.
        Music.FadeTo(0, 0.1f, 10, false);
        StepSeconds(1);
        Music.Play("Hum", true);
        Music.FadeTo(1, 0.1f, 0, true);
        Assert.Equal(0, LevelAfter(1));

        Music.FadeTo(1, 0.1f, 10, true);
        AudioManager.SetBgmVolumeStack("duck", 0.5f);
        Assert.Equal(0.25f, LevelAfter(1), 1e-4f);
    }

    [Fact]
    public void TheSharedChannelGivesWayToAnExclusiveOneAndComesBack()
    {
        Music.Play("Hum", true);
        var exclusive = AudioManager.RequestBgmChannel(1, ExclusiveLevel.Exclusive)!;
        StepSeconds(0.5f);
        exclusive.Play("Soft", true);
        Assert.Null(AudioManager.RequestBgmChannel(1, ExclusiveLevel.Shared));
        Assert.Equal(0.25f, LevelAfter(2), 1e-4f);

        exclusive.ReleaseChannel();
        // A released controller must have no effect: the level expected next is that of Hum alone.
        exclusive.Play("Tune", true);
        Assert.Equal(0.5f, LevelAfter(2.5f), 1e-4f);
        Assert.Contains("Channel BGM1 is completely released", Infos);
    }

    [Fact]
    public void AChannelThatChangesHandsDuringAPauseIsHeardAfterIt()
    {
        var first = AudioManager.RequestBgmChannel(1, ExclusiveLevel.Exclusive)!;
        Step();
        AudioManager.PauseBgm(true);
        first.ReleaseChannel();
        AudioManager.PauseBgm(false);

        AudioManager.RequestBgmChannel(1, ExclusiveLevel.Exclusive)!.Play("Soft", true);
        Music.Play("Hum", true);

        Assert.Equal(0.25f, LevelAfter(3), 1e-4f);
    }

    [Fact]
    public void AnUnknownIdLeavesTheMusicPlayingAndStopEndsIt()
    {
        Music.Play("Hum", true);
        Music.Play("none", true);
        Music.Play("Polka", true);

        AssertProblem("AudioManager Cannot find bgmId Polka");
        // No id is reported as playing, yet Hum must still sound until Stop.
        Assert.Null(Music.PlayingBgmId);
        Assert.Equal(0.5f, LevelAfter(3), 1e-4f);

        Music.Stop();
        Assert.Equal(0, LevelAfter(0.1f));
    }

    /// <summary>
    /// Reads only the last frame, so the time given must outlast any delay or fade before it.
    /// </summary>
    static float LevelAfter(float seconds) => Record(() => StepSeconds(seconds))[^1].X;

    float TuneAt(int frame)
    {
        // Before the delay has passed the index is negative and ElementAtOrDefault gives 0, which
        // is silence. After the intro the position wraps within the loop: at 5 s, 4.7 s have
        // played, and 1.5 + (3.2 % 3) gives 1.7 s into the clip.
        int played = frame - Frames(Delay);
        int intro = Frames(1.5);
        return m_Tune.Decode().ElementAtOrDefault(played < intro ? played : intro + (played - intro) % Frames(3));
    }
}
