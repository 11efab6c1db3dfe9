namespace SkyLance.Desktop.Tests.Running;

/// <summary>
/// A flight is the same flight in every process. Each process seeds its own hash codes, and a physics step that took
/// its new contacts in hash order flew a missile into a wall one way in some processes and another way in the rest;
/// a recording made in one process then failed to replay in the next. Four processes side by side see either outcome
/// with a chance of one in eight, so a flaw of that kind rarely slips through.
/// </summary>
public sealed class CrossProcessDeterminismTests : IDisposable
{
    // City level 8's defences fire at the helicopter as it climbs away from the start, and the missiles meet the
    // buildings: contacts begun in one step on one body, the case that used to fork.
    private const string Flight = "call Mainmenu levelfuntion2 7\nwait 3.5\nhold SPACE 2\nhold W+D 3\nframes 300\ndump {0}\nquit\n";

    private const int Processes = 4;

    private readonly RunFolder _folder = new();

    [Fact]
    public async Task The_same_flight_in_processes_side_by_side_ends_in_the_same_state()
    {
        var ends = await Task.WhenAll(Enumerable.Range(0, Processes).Select(run => Task.Run(() => Fly(run))));

        Assert.Contains("EnemyExplosion", ends[0]);
        Assert.All(ends.Skip(1), end => Assert.True(end == ends[0], "a process ended the flight in another state"));
    }

    private string Fly(int run)
    {
        var dump = _folder.PathOf($"end{run}.json");
        var script = _folder.Script(string.Format(System.Globalization.CultureInfo.InvariantCulture, Flight, dump), $"flight{run}.txt");
        var (code, _, error) = GameProcess.Run("--headless", "--remote-config", "none", "--seed", "7", "--scene", "Mainmenu",
            "--data-dir", _folder.PathOf($"data{run}"), "--script", script);
        Assert.True(code == 0, error);
        return File.ReadAllText(dump);
    }

    public void Dispose() => _folder.Dispose();
}
