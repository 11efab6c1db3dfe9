using SkyLance.Desktop.Running;
using SkyLance.Engine.Core;
using SkyLance.Engine.Rendering;
using SkyLance.Engine.UI;
using SkyLance.Game.Frontend;
using SkyLance.Game.Scenes;
using SkyLance.Game.State;

namespace SkyLance.Bench;

/// <summary>
/// City mode headless with the modules a run uses (null backends), each run in a process of its own so no earlier group
/// has compiled its code, the median of <see cref="ChildRun.LoadRuns"/>: the load of scene "GameplayMode2" on its
/// busiest level, the last (ten helicopters, the city, the level's rings, supplies, trucks, emplacements and navigation
/// bake), counted to the end of its second frame, with the code compiled on first call and again after compiling it
/// ahead as the game does while its menus show; then, after the level has settled, the frame cost of steady play with
/// the helicopter waiting on its pad out of the enemies' reach, so nobody fires, and the bytes allocated per frame.
/// </summary>
public static class CityModeBench
{
    /// <summary>Runs one process's share and prints its figures; the bench starts itself with it for a fresh process.</summary>
    public const string ChildOption = "--city-mode";

    private const string OnFirstCall = "on-first-call";
    private const string Ahead = "ahead";

    private const double Frame = 1.0 / 60.0;
    private const int LoadFrames = 2;
    private const int WarmUpFrames = 600;
    private const int MeasuredFrames = 3000;
    private const int Level = 9;

    public static void Run(TextWriter output)
    {
        var (figures, note) = ChildRun.Medians(ChildRun.LoadRuns, ChildOption, OnFirstCall);
        var (ahead, aheadNote) = ChildRun.Medians(ChildRun.LoadRuns, ChildOption, Ahead);
        Measure.Row(output, $"city level {Level + 1}, scene load with the city and ten helicopters (fresh process; {note})", figures[0], "ms", "0.0");
        Measure.Row(output, $"city level {Level + 1}, the same load, code compiled ahead as the game does at its start ({aheadNote})", ahead[0], "ms", "0.0");
        Measure.Row(output, $"city level {Level + 1}, frame in steady play ({figures[1]:0} objects), mean", figures[2], "ms");
        Measure.Row(output, $"city level {Level + 1}, frame in steady play, worst", figures[3], "ms");
        Measure.Row(output, $"city level {Level + 1}, allocation in steady play", figures[4], "bytes/frame", "0.0");
    }

    /// <summary>The child side of <see cref="ChildOption"/>: the load and the steady play of one fresh process.</summary>
    public static int RunChild(TextWriter output, string compiled)
    {
        if (compiled == Ahead) AheadCompiler.Start(AheadCompiler.PlayAssemblies).Wait();
        Mainmenu.levelNo2 = Level;
        var host = MissionHost.Wired(new NullRenderBackend(), new NullUiPainter(), 8192);
        var load = Measure.Repeat(0, 1, () =>
        {
            host.LoadSceneNow(SceneNames.GameplayMode2);
            for (var i = 0; i < LoadFrames; i++) host.RunFrame(Frame);
        });
        for (var i = 0; i < WarmUpFrames; i++) host.RunFrame(Frame);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        var result = Measure.Repeat(0, MeasuredFrames, () => host.RunFrame(Frame));
        return ChildRun.Print(output, load.MeanMs, host.Objects.Count, result.MeanMs, result.WorstMs, result.BytesPerCall);
    }
}
