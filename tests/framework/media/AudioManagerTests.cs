/*
 * Checks the audio manager from request to mixed output, using two sounds that the constructor
 * adds to the bank. Play calls return a handle or null, and the tests either inspect that handle
 * or record the output while frames advance and compare its level. Volumes multiply along the way,
 * so the expected levels are products of clip, entry, bank and instance volume. Time has to be
 * stepped for sounds to end, follow their owner or be allowed again.
 */
using Tobrel;
using Tobrel.Audio;
using static Pellimor.Tests.TestSound;
using static Tobrel.AudioManager;

namespace Pellimor.Tests;

public sealed class AudioManagerTests : AudioTest
{
    public AudioManagerTests()
    {
        Bank.bankVolumeMultiplier = 0.5f;
        Bank.soundList.Add(new() { id = "Horn", clips = [Flat(0.5f)], vol = 0.8f });
        Bank.soundList2d.Add(new() { id = "Ding", clips = [Flat(0.1f)] });
    }

    [Fact]
    public void ASoundDoesNotStackWithinAFrame()
    {
        Assert.NotNull(Play2D("Ding"));
        // The limit goes by sound id for this 2D sound, so the position makes no difference.
        Assert.Null(Play("Ding", new Vec3(50, 0, 0)));
        Assert.NotNull(Play2D("Ding", PlayOption.IgnoreFrameRequestLimit));
        Assert.NotNull(Play("Horn", new Vec3(20, 0, 0)));
        Assert.Null(Play("Horn", new Vec3(25, 0, 0)));
        // A 3D sound is refused near one already started: 25 is 5 away from 20, but 27 is 7 away.
        // It is only 2 from the refused request, which therefore doesn't count.
        Assert.NotNull(Play("Horn", new Vec3(27, 0, 0)));

        Step();

        Assert.NotNull(Play2D("Ding"));
    }

    [Fact]
    public void VolumesMultiplyAndAFadeOutStopsTheLoopOnceEvenWhilePaused()
    {
        int stops = 0;
        OnAudioEventCallback count = (ev, _) => stops += ev == AudioEvent.Stop ? 1 : 0;
        onAudioEvent += count;
        // With game time stopped, playback and the fade still have to advance.
        Time.Scale = 0;
        var horn = Play2D("Horn", PlayOption.Looped)!;
        horn.SetVolume(0.5f, 0);
        // Clip level 0.5, bank 0.5, entry 0.8 and instance 0.5 multiply to 0.1.
        AssertMix(Record(() => StepSeconds(1)), _ => 0.1f);

        horn.Stop(0.5f);
        var fade = Record(() => StepSeconds(1));
        // The event is static, so the handler would otherwise go on counting sounds from other
        // tests.
        onAudioEvent -= count;

        AssertMix(fade, frame => 0.1f * MathF.Max(0, 1 - (float)frame / Frames(0.5)), 0.005f);
        Assert.Equal(1, stops);
        Assert.Null(FindAudioInstance(horn.playId));
    }

    [Fact]
    public void AStaleHandleNeverTouchesTheReusedSource()
    {
        var old = Play2D("Ding")!;
        // Long enough for the short sound to end and free its source, which the next one then
        // takes over.
        StepSeconds(0.3f);
        var next = Play2D("Horn")!;
        Step();

        // These calls go through the old handle to a source that now plays another sound, and must
        // have no effect on it.
        old.Pitch = 2;
        old.SetPause(true);
        old.Stop();

        Assert.Same(old.sourceNode, next.sourceNode);
        Assert.True(old.IsEnded && next.IsPlaying);
        Assert.Equal(1, next.Pitch);
    }

    [Fact]
    public void AnAttachedLoopFollowsPausesAndEndsWithItsOwner()
    {
        var car = new SceneObject("Car");
        var horn = Play("Horn", Vec3.Zero, car.Transform, PlayOption.Looped)!;
        horn.SetPause(true);
        car.Transform.Position = Vec3.One;
        // A paused sound still follows its owner and does not count as ended.
        StepSeconds(1);
        Assert.False(horn.IsEnded || horn.IsPlaying);
        Assert.Equal(Vec3.One, horn.sourceNode.Transform.Position);

        horn.SetPause(false);
        Assert.True(horn.IsPlaying);

        car.Destroy();
        Step();
        Assert.False(horn.IsPlaying);
    }

    [Fact]
    public void ExtraBanksAreSearchedByNamespaceAndThroughMergesUntilReleased()
    {
        var voices = new WaveBankData { soundList = [new() { id = "Hi", clips = [Flat(0.1f)] }], bankDefault3dDistance = 25 };
        var pack = new WaveBankData { mergeList = [voices] };
        // The two banks now merge each other, so a search has to cope with the cycle.
        voices.mergeList = [pack];
        voices.SetNamespace("girl");
        AddRefExtraBank(pack);
        AddRefExtraBank(pack);
        // Two references minus one leave the bank loaded, and the release further down removes it.
        ReleaseRefExtraBank(pack);

        Assert.Equal(25, CreateCommand("girl.Hi").max3dDistance);
        // The id "none" asks for silence and gives an empty command. "Hi" without its namespace is
        // unknown, which is also logged.
        Assert.True(CreateCommand("none").isEmpty && CreateCommand("Hi").isEmpty);
        AssertProblem("AudioManager Cannot find sound id Hi");

        ReleaseRefExtraBank(pack);
        Assert.Null(Play("girl.Hi"));
        AssertProblem("girl.Hi");
    }

    [Fact]
    public void ATimelinePlaysEachSoundInTheFrameOfItsTime()
    {
        new SceneObject("Jingle").Add(new SoundTimeline
        {
            playOnEnable = true,
            soundEvents = [new() { soundId = "Ding" }, new() { soundId = "Ding", time = 0.55f }],
        });

        // The division turns a sample position into a step number. The event at 0.55 belongs to
        // step 5, covering 0.5 to 0.6, and is heard from the start of that step. The level is 0.5
        // for the clip times 0.5 for the bank.
        AssertMix(Record(() => Step(10, 0.1f)), frame => frame / Frames(0.1) is 0 or 5 ? 0.25f : 0);
    }
}
