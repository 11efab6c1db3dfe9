using SkyLance.Engine.Core;
using SkyLance.Engine.Rendering;
using SkyLance.Engine.UI;
using SkyLance.Game.Frontend;
using SkyLance.Game.Scenes;
using SkyLance.Game.State;

namespace SkyLance.Bench;

/// <summary>
/// City mode headless with the modules a run uses (null backends): the load of scene "GameplayMode2" on its busiest
/// level, the last (ten helicopters, the city, the level's rings, supplies, trucks, emplacements and navigation bake),
/// counted to the end of its second frame; then, after the level has settled, the frame cost of steady play with the
/// helicopter waiting on its pad out of the enemies' reach, so nobody fires, and the bytes allocated per frame.
/// </summary>
public static class CityModeBench
{
    private const double Frame = 1.0 / 60.0;
    private const int LoadFrames = 2;
    private const int WarmUpFrames = 600;
    private const int MeasuredFrames = 3000;
    private const int Level = 9;

    public static void Run(TextWriter output)
    {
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

        Measure.Row(output, $"city level {Level + 1}, scene load with the city and ten helicopters", load.MeanMs, "ms", "0.0");
        Measure.Row(output, $"city level {Level + 1}, frame in steady play ({host.Objects.Count} objects), mean", result.MeanMs, "ms");
        Measure.Row(output, $"city level {Level + 1}, frame in steady play, worst", result.WorstMs, "ms");
        Measure.Row(output, $"city level {Level + 1}, allocation in steady play", result.BytesPerCall, "bytes/frame", "0.0");
    }
}
