/*
 * Loads a scene of spinning objects and times the load, then the frames, then a search by tag, all
 * on the same host. BuildSpinners makes the scene's content, and Spinner.Update is the work each
 * object adds to a frame.
 */
using System.Diagnostics;
using System.Numerics;
using SkyLance.Engine.Core;
using SkyLance.Engine.Device;
using SkyLance.Engine.Storage;

namespace SkyLance.Bench;

/// <summary>The frame loop itself: many objects, each with one small behaviour.</summary>
public static class CoreBench
{
    private const int Objects = 10_000;
    private const double FrameSeconds = 1.0 / 60.0;

    public static void Run(TextWriter output)
    {
        var host = new GameHost(new HostOptions { Store = new MemorySettingsStore(), Device = new TestDevice(), Seed = 1 });
        // The scene has to be registered under this name before LoadSceneNow can ask for it.
        host.Scenes.Register("Spinners", BuildSpinners);
        var load = Stopwatch.StartNew();
        host.LoadSceneNow("Spinners");
        Measure.Row(output, $"scene load, {Objects:N0} objects", load.Elapsed.TotalMilliseconds, "ms");

        var frame = Measure.Repeat(warmup: 120, count: 600, () => host.RunFrame(FrameSeconds));
        Measure.Row(output, $"frame, {Objects:N0} objects with a behaviour", frame.MeanMs, "ms (mean)");
        Measure.Row(output, $"frame, {Objects:N0} objects with a behaviour", frame.WorstMs, "ms (worst)");
        Measure.Row(output, "allocated per frame, steady state", frame.BytesPerCall, "bytes", "0");

        var search = Measure.Repeat(warmup: 100, count: 10_000, () => host.FindWithTag("Beacon"));
        // The mean is in milliseconds, so 0.002 ms prints as 2 µs.
        Measure.Row(output, $"find by tag among {Objects:N0} objects", search.MeanMs * 1000, "µs");
    }

    private static void BuildSpinners(GameHost host)
    {
        for (var i = 0; i < Objects; i++)
        {
            var item = host.CreateObject("spinner");
            // Lays out a grid of 100 by 100: the integer division puts object 250 at x 50, z 2.
            item.Transform.Position = new Vector3(i % 100, 0, i / 100);
            item.AddComponent<Spinner>();
        }
        // The one object with this tag, created after all the spinners, so the search has a single
        // match.
        host.CreateObject("beacon").Tag = "Beacon";
    }

    /// <summary>Turns its object and bobs it: the kind of work a small game behaviour does each frame.</summary>
    private sealed class Spinner : Behaviour
    {
        /// <summary>
        /// Seconds since the object started. It gives a quarter turn each second and one bob about
        /// every 6.3 s.
        /// </summary>
        private float _phase;

        protected override void Update()
        {
            _phase += Time.DeltaTime;
            Transform.LocalEulerAngles = new Vector3(0, _phase * 90f, 0);
            // Read back so that only the height changes and the object keeps its place in the
            // grid.
            var position = Transform.LocalPosition;
            Transform.LocalPosition = new Vector3(position.X, MathF.Sin(_phase), position.Z);
        }
    }
}
