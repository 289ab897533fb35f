using System.Diagnostics;
using System.Text.Json;
using Pellimor.Content;
using Pellimor.Desktop;

namespace Pellimor.Playtest;

/// <summary>Measures the launch, the scene loads and the busiest part of the game: week 12's evening rush, played by the expert.</summary>
sealed class BenchCommand : ICommand
{
    const int Week = 12;
    const int FramesPerDraw = 30;

    public string Usage => "bench [--quality 0|1] [--seed N]";

    public void Run(Arguments arguments, Report report)
    {
        report["startMs"] = LoadTimes.MeasureStartMs();

        using var run = new TimedRun(arguments.Number("seed", 1));
        run.Platform.ScreenSize = new Resolution(1280, 720);
        using var renderer = new OffscreenRenderer();
        PreparedDay.Launch(run, Week);
        // As the executable does from its first frame on. A selling day comes before any later scene, so it is done by their loads.
        var warmingAhead = Task.Run(() =>
        {
            long start = Stopwatch.GetTimestamp();
            GameScenes.WarmUpAhead();
            return (int)Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        });
        Graphics.QualityLevel = arguments.Number("quality", 0);

        var player = new SellingPlayer(new Hands(run, Persona.Expert)) { Until = static () => GameController.IsEveningRush };
        player.Play();
        renderer.DrawFrame();
        run.Samples.Clear();

        // Only some frames are drawn, so that a software renderer gets through the rush in good time. Each is drawn once whole, once
        // divided into its parts, and beside the machine's reference frame, so that a busy machine slows both alike. The medians are
        // taken, which a burst of other work on the machine moves least.
        List<(double Ms, int Calls, int Triangles)> draws = [];
        List<double> references = [];
        List<double> cpuMs = [];
        using var self = Process.GetCurrentProcess();
        List<(FrameProfile.Stage Stage, (double Ms, int DrawCalls, int Triangles) Part)> parts = [];
        void DrawSome()
        {
            if (Time.Frame % FramesPerDraw == 0)
            {
                var (start, processor) = (Stopwatch.GetTimestamp(), self.TotalProcessorTime);
                renderer.DrawFrame();
                cpuMs.Add((self.TotalProcessorTime - processor).TotalMilliseconds);
                draws.Add((Stopwatch.GetElapsedTime(start).TotalMilliseconds, Graphics.DrawCalls, Graphics.Triangles));
                var profile = renderer.DrawProfiledFrame();
                parts.AddRange(Enum.GetValues<FrameProfile.Stage>().Select(stage => (stage, profile[stage])));
                references.Add(renderer.DrawReferenceFrame());
            }
        }

        run.Stepped += DrawSome;
        player.Until = static () => GameController.TimeOfDayRemain <= 0f;
        player.Play();
        run.Stepped -= DrawSome;

        var logicMs = run.Samples.Average(sample => sample.Ms);
        var frameMs = logicMs + Percentile(draws.Select(draw => draw.Ms), 0.5);
        report["frames"] = run.Samples.Count;
        report["logicMeanMs"] = Math.Round(logicMs, 3);
        report["logicP99Ms"] = Math.Round(Percentile(run.Samples.Select(sample => sample.Ms), 0.99), 3);
        report["allocBytesPerFrame"] = Percentile(run.Samples.Select(sample => sample.Bytes), 0.5);
        report["allocMeanBytes"] = Math.Round(run.Samples.Average(sample => sample.Bytes));
        report["frameMs"] = Math.Round(frameMs, 1);
        report["referenceMs"] = Math.Round(Percentile(references, 0.5), 1);
        report["frameInReferences"] = Math.Round(frameMs / Percentile(references, 0.5), 2);
        report["drawCpuMs"] = Math.Round(Percentile(cpuMs, 0.5), 1);
        report["drawCalls"] = draws.Max(draw => draw.Calls);
        report["triangles"] = draws.Max(draw => draw.Triangles);
        foreach (var stage in parts.GroupBy(part => part.Stage, part => part.Part))
        {
            string name = stage.Key == FrameProfile.Stage.Scene ? "frame3d" : stage.Key.ToString().ToLowerInvariant();
            report[name + "Ms"] = Math.Round(Percentile(stage.Select(part => part.Ms), 0.5), 1);
            report[name + "Calls"] = stage.Max(part => part.DrawCalls);
            report[name + "Triangles"] = stage.Max(part => part.Triangles);
        }

        report["peakMemoryMb"] = Process.GetCurrentProcess().PeakWorkingSet64 >> 20;

        report["warmUpAheadMs"] = warmingAhead.Result;
        var loads = LoadTimes.MeasureScenesMs(run, renderer);
        report["sceneLoadMaxMs"] = loads.Values.Max();
        report["sceneLoadMs"] = JsonSerializer.SerializeToNode(loads);
    }

    static T Percentile<T>(IEnumerable<T> values, double fraction)
    {
        var sorted = values.Order().ToList();
        return sorted[(int)(fraction * (sorted.Count - 1))];
    }

    /// <summary>Times the game's own frames, without what the scripted player spends between them.</summary>
    sealed class TimedRun(int seed) : GameRun(seed)
    {
        public List<(double Ms, long Bytes)> Samples { get; } = [];

        protected override void RunFrame()
        {
            var (start, allocated) = (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());
            base.RunFrame();
            Samples.Add((Stopwatch.GetElapsedTime(start).TotalMilliseconds, GC.GetAllocatedBytesForCurrentThread() - allocated));
        }
    }
}
