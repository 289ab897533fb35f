namespace Pellimor.Tests;

/// <summary>Clips whose samples say where in the clip they come from, and recordings of the mix.</summary>
public static class TestSound
{
    /// <summary>Every sample is a tenth of its own time in seconds, so a recording shows what was played when.</summary>
    public static AudioClip Ramp(float seconds) =>
        new("Ramp", [.. Enumerable.Range(0, Frames(seconds)).Select(frame => frame / (10f * Mixer.SampleRate))]);

    public static AudioClip Flat(float seconds, float level = 0.5f) => new("Flat", [.. Enumerable.Repeat(level, Frames(seconds))]);

    public static int Frames(double seconds) => (int)Math.Round(seconds * Mixer.SampleRate);

    public static Vec2[] Record(Action play)
    {
        Mixer.Main.StartRecording();
        play();
        return Mixer.Main.StopRecording();
    }

    /// <summary>Compares the left channel, sample by sample, with what a function of the frame number expects.</summary>
    public static void AssertMix(Vec2[] mix, Func<int, float> expected, float tolerance = 1e-6f)
    {
        Assert.NotEmpty(mix);
        for (int frame = 0; frame < mix.Length; frame++)
        {
            if (MathF.Abs(mix[frame].X - expected(frame)) > tolerance)
            {
                Assert.Fail(
                    $"At frame {frame} ({(double)frame / Mixer.SampleRate:F4} s) the mix is {mix[frame].X}, not {expected(frame)}.");
            }
        }
    }
}
