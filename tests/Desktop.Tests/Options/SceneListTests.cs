/*
 * Registers the scenes through three registrars and checks each resulting name against two texts,
 * the usage string and the README found above the test's output folder.
 */
using SkyLance.Desktop.Options;
using SkyLance.Desktop.Sample;
using SkyLance.Engine.Core;
using SkyLance.Game.Scenes;
using SkyLance.Game.Scenes.Sandbox;

namespace SkyLance.Desktop.Tests.Options;

/// <summary>The scenes a run can start in, as the executable registers them, named alike by --help and the README.</summary>
public sealed class SceneListTests
{
    public static TheoryData<string> Scenes()
    {
        var scenes = new SceneRegistry();
        GameScenes.Register(scenes);
        EngineSampleScene.Register(scenes);
        SandboxScenes.Register(scenes);
        return new TheoryData<string>(scenes.Names);
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_scene_is_named_by_help_and_by_the_readme_s_scene_row(string scene)
    {
        var help = GameOptionsParser.Usage;
        // Cuts out the help between two option headings, so --scene must stay listed before
        // --script.
        var helpScenes = help[help.IndexOf("--scene NAME", StringComparison.Ordinal)..help.IndexOf("--script FILE", StringComparison.Ordinal)];
        // Single throws unless exactly one README line starts this way.
        var readmeRow = File.ReadLines(Readme()).Single(line => line.StartsWith("| `--scene NAME`", StringComparison.Ordinal));

        // Whole words are compared, so "GameplayMode2" cannot stand in for "Gameplay".
        Assert.Contains(scene, helpScenes.Split([' ', ',', ';', ':', '\n', '\r'], StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains($"`{scene}`", readmeRow);
    }

    private static string Readme()
    {
        // Climbs towards the root until one folder holds both files; a README.md without the
        // solution beside it is passed over.
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            var path = Path.Combine(folder.FullName, "README.md");
            if (File.Exists(path) && File.Exists(Path.Combine(folder.FullName, "SkyLance.sln"))) return path;
        }
        throw new FileNotFoundException("README.md beside SkyLance.sln, above " + AppContext.BaseDirectory);
    }
}
