/*
 * Checks the shipped sound bank by decoding its clips and by recording what the mixer puts out.
 * The two streaming tests play across a loop's join and compare the recording frame by frame with
 * a reference: the decoded samples for the ambience, an unlooped play of the same clip for music.
 * Both depend on the recording being lined up with the frame that the reference counts from.
 */
using Pellimor.Content;
using Tobrel;
using static Pellimor.Tests.TestSound;

namespace Pellimor.Tests;

public sealed class SoundBankTests : AudioTest
{
    public static TheoryData<string> MusicIds => [.. SoundBank.Main.bgmList.Select(entry => entry.id)];

    [Fact]
    public void EveryClipDecodesAndIsNotSilent()
    {
        var bank = SoundBank.Main;
        Assert.All(bank.soundList.Concat(bank.soundList2d), entry =>
        {
            Assert.NotEmpty(entry.clips!);
            Assert.All(entry.clips!, clip => Assert.InRange(clip.Decode().Max(MathF.Abs) * entry.vol, 0.02f, 1));
        });
    }

    [Fact]
    public void AStreamedLoopStartsAnywhereAndWrapsOnTheSample()
    {
        var source = SoundBank.AddLoop(new SceneObject("Street"), "StreetAmbience", playOnEnable: false);
        var clip = source.Clip!;
        float[] samples = clip.Decode();
        // Starting 500 frames before the end puts the join early in the recording; the modulo in
        // the expected value wraps there, and the channel count picks the first channel of each
        // frame.
        long start = clip.Frames - 500;
        (source.Bus, source.Volume, source.Position) = ("", 1, (double)start / clip.SampleRate);
        source.Play();

        AssertMix(Record(() => Step(5)), frame => samples[(start + frame) % clip.Frames * clip.Channels]);
    }

    /// <summary>Each pass starts in the middle of a compressed stream, and has to find the very sample.</summary>
    [Theory]
    [MemberData(nameof(MusicIds))]
    public void AStreamedPieceJoinsItsLoopOnTheSample(string id)
    {
        AudioManager.SetMainBank(SoundBank.Main);
        var entry = SoundBank.Main.GetBgmById(id);
        var region = entry.bgmLoopRegion;
        Assert.InRange(region.length, AudioManager.BGM_COMMAND_PREWARM_SEC, entry.clip!.Length - region.start);
        var source = new SceneObject("Reference").Add(new AudioSource { Clip = entry.clip, Volume = entry.vol });
        source.Play();
        var straight = Record(() => StepSeconds(region.start + 1));
        source.Stop();

        // The piece is expected 0.3 s after Play, the same 0.3 s that is cut from the next
        // recording. With a region from 10 s lasting 60 s, the second pass begins 70.3 s from now.
        double secondPassAt = Mixer.Main.Clock + 0.3 + region.start + region.length;
        AudioManager.SharedBgmChannel!.Play(id, true);
        var throughFirstJoin = Record(() => StepSeconds(region.start + 1))[Frames(0.3)..];
        while (Mixer.Main.Clock < secondPassAt - 0.2)
        {
            Step(1, 0.1f);
        }

        // The loop above stops no more than 0.2 s before the second pass, so this lead fits inside
        // the half second recorded next.
        int lead = Frames(secondPassAt - Mixer.Main.Clock);
        var secondPass = Record(() => StepSeconds(0.5f))[lead..];

        Assert.InRange(straight.Max(frame => frame.X), 0.05f, 1);
        AssertMix(throughFirstJoin, frame => straight[frame].X, 1e-4f);
        AssertMix(secondPass, frame => straight[Frames(region.start) + frame].X, 1e-4f);
    }
}
