/*
 * Plays generated clips through the mixer and checks the mixed samples, the play positions and the
 * problems reported. Source puts each clip on a scene object of its own, and Record returns the
 * mix made while its action steps the engine.
 */
using static Pellimor.Tests.TestSound;

namespace Pellimor.Tests;

public sealed class MixerTests : EngineTest
{
    [Fact]
    public void ScheduledSourcesJoinOnTheSampleWhateverTheTimeScale()
    {
        var clip = Ramp(1);
        var (first, second) = (Source(clip), Source(clip));
        double now = Mixer.Main.Clock;
        Time.Scale = 0;

        var mix = Record(() =>
        {
            first.PlayAt(now + 0.1);
            first.StopAt(now + 0.41);
            // The first source starts at 0.1 and stops at 0.41, having played 0.31 seconds, just
            // where the second takes over. Together they must sound like one clip.
            second.Position = 0.31;
            second.PlayAt(now + 0.41);
            StepSeconds(1.5f);
        });

        // The expected mix is the clip moved by 0.1 seconds; outside the clip the lookup gives
        // silence.
        AssertMix(mix, frame => clip.Decode().ElementAtOrDefault(frame - Frames(0.1)));
    }

    [Fact]
    public void UnheardClipsRunToTheirEndByTheirPitch()
    {
        var (once, looped) = (Source(Flat(1)), Source(Flat(1)));
        once.Pitch = 2;
        looped.Loop = true;
        once.Play();
        looped.Play();

        // At double pitch a clip of one second lasts half a second: still playing after 0.4, over
        // after 1.3. The looped one has wrapped once by then and stands at 0.3.
        Step(4, 0.1f);
        Assert.True(once.IsPlaying);

        Step(9, 0.1f);
        Assert.False(once.IsPlaying);
        Assert.Equal(0.3, looped.Position, 0.001);
    }

    [Fact]
    public void ResumeStartsOrContinuesButNeverReplays()
    {
        var source = Source(Flat(0.5f));
        source.Resume();
        Step(2, 0.1f);
        source.Pause();
        // The pause outlasts the clip, but its position must hold at 0.2, so one more step after
        // Resume gives 0.3.
        Step(9, 0.1f);
        Assert.False(source.IsPlaying);

        source.Resume();
        Step(1, 0.1f);
        Assert.Equal(0.3, source.Position, 0.001);

        // Switching the object off ends the playing, and Resume may not start it over.
        source.SceneObject.SetActive(false);
        source.SceneObject.SetActive(true);
        source.Resume();
        Assert.False(source.IsPlaying);
    }

    /// <summary>
    /// From a level of 0.5, -20 decibels leaves a tenth. A source 6 to the right is louder in the
    /// right ear, and one at 12 is past the maximum distance of 11 and silent.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0.5f, 0.5f)]
    [InlineData(-20, 0, 0, 0.05f, 0.05f)]
    [InlineData(-80, 0, 0, 0, 0)]
    [InlineData(0, -1, 0, 0.5f, 0)]
    [InlineData(0, 0, 6, 0.1f, 0.25f)]
    [InlineData(0, 0, -12, 0, 0)]
    public void LevelPanAndDistanceShapeTheMix(float decibels, float pan, float x, float left, float right)
    {
        new SceneObject("Ears").Add<AudioListener>();
        var source = Source(Flat(1));
        (source.Bus, source.Pan, source.Spatial, source.MaxDistance) = ("Test", pan, x != 0, 11);
        source.Transform.Position = new Vec3(x, 0, 0);
        Mixer.Main.SetLevel("Test", decibels);
        source.Play();

        var last = Record(() => Step(10))[^1];

        Assert.Equal(left, last.X, 1e-4f);
        Assert.Equal(right, last.Y, 1e-4f);
    }

    [Fact]
    public void ADamagedClipIsReportedAndSilent()
    {
        // Three bytes are no readable sound, which must end in a reported problem and silence, not
        // in an exception.
        var source = Source(new AudioClip(() => [1, 2, 3]));

        var mix = Record(() =>
        {
            source.Play();
            Step(2);
        });

        AssertProblem("cannot be read");
        AssertMix(mix, _ => 0);
        Assert.False(source.IsPlaying);
    }

    static AudioSource Source(AudioClip clip) => new SceneObject("Source").Add(new AudioSource { Clip = clip });
}
