using System.Numerics;
using SkyLance.Engine.Input;
using SkyLance.Game.Scenes.Prefabs;
using SkyLance.Game.Tests.Support;
using Xunit.Abstractions;

namespace SkyLance.Game.Tests.Helicopters;

/// <summary>
/// The top speeds the README states, flown as a player flies them: W held through the key map in arcade, from a
/// hover, with or without a touch of collective first. Counted in game time, so a slow machine cannot pass or fail it.
/// </summary>
public class KeyboardTopSpeedTests
{
    private const double HeldSeconds = 20;

    /// <summary>The README's table: garage index, name and the top speed it states, km/h.</summary>
    private static readonly (int Index, string Name, float StatedKmh)[] Stated =
    [
        (0, "Sparrow", 150f),
        (1, "Metro Patrol", 195f),
        (2, "Guardian", 180f),
        (3, "Workhorse", 170f),
        (4, "Stormblade", 220f),
    ];

    private readonly ITestOutputHelper _output;

    public KeyboardTopSpeedTests(ITestOutputHelper output) => _output = output;

    public static TheoryData<int, double> Flights()
    {
        var data = new TheoryData<int, double>();
        foreach (var (index, _, _) in Stated)
        {
            data.Add(index, 0);
            data.Add(index, 1);
        }
        return data;
    }

    [Fact]
    public void The_stated_top_speeds_are_the_garage_figures()
    {
        Assert.Equal(HelicopterCatalog.Count, Stated.Length);
        foreach (var (index, name, stated) in Stated)
        {
            var entry = HelicopterCatalog.Get(index);
            Assert.Equal(name, entry.DisplayName);
            Assert.Equal(stated, entry.Handling.TopSpeedKmh);
        }
    }

    [Theory]
    [MemberData(nameof(Flights))]
    public void Holding_w_reaches_nine_tenths_of_the_stated_top_speed_within_twenty_seconds_at_a_steady_height(int index, double collectiveSeconds)
    {
        var stated = Stated[index].StatedKmh;
        var scene = new HangarFixture();
        var pieces = scene.Fly(index, new Vector3(0f, 60f, -1000f));
        var root = pieces.Helicopter.Transform;
        scene.Keys.Hold(Key.W, (float)HeldSeconds + 1f);
        if (collectiveSeconds > 0) scene.Keys.Hold(Key.Space, (float)collectiveSeconds);

        // The height the arcade hold takes over at, once the collective key and its easing have let go.
        scene.Advance(collectiveSeconds + 2);
        var low = root.Position.Y;
        var high = low;
        var until = scene.Now + HeldSeconds - collectiveSeconds - 2;
        while (scene.Now < until - 1e-6)
        {
            scene.Frames(1);
            low = MathF.Min(low, root.Position.Y);
            high = MathF.Max(high, root.Position.Y);
        }

        var reached = pieces.Flight.SpeedKmh;
        _output.WriteLine($"{pieces.Entry.DisplayName}, {collectiveSeconds:0} s of collective: {reached:0.0} km/h after {HeldSeconds:0} s of W (stated {stated:0}), height {low:0.0} .. {high:0.0} m");
        Assert.True(reached >= stated * 0.9f, $"{pieces.Entry.DisplayName} reached only {reached:0.0} of {stated:0} km/h");
        Assert.True(high - low < 1.5f, $"{pieces.Entry.DisplayName} did not hold its height: {low:0.0} .. {high:0.0} m");
        Assert.False(pieces.Flight.IsDestroyed);
    }
}
