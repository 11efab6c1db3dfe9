using System.Diagnostics;

namespace SkyLance.Desktop.Tests.Running;

/// <summary>Runs the real executable as a child process, the way a player's shell or CI does.</summary>
internal static class GameProcess
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    // A window run on the software renderer draws every frame of its script; several may share the machine.
    private static readonly TimeSpan WindowPatience = TimeSpan.FromMinutes(10);

    /// <summary>
    /// Render threads for each window run. The software renderer starts one per core in every process, so runs side by
    /// side would each fight for every core; a share each gets more frames drawn in all.
    /// </summary>
    public static readonly int RenderThreads = Math.Max(2, Environment.ProcessorCount / 4);

    public static string ExecutablePath => Path.Combine(AppContext.BaseDirectory, "SkyLance.dll");

    public static ProcessStartInfo StartInfo(params string[] args)
    {
        var info = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (Environment.GetEnvironmentVariable("LP_NUM_THREADS") == null)
            info.Environment["LP_NUM_THREADS"] = RenderThreads.ToString(System.Globalization.CultureInfo.InvariantCulture);
        info.ArgumentList.Add(ExecutablePath);
        foreach (var arg in args) info.ArgumentList.Add(arg);
        return info;
    }

    public static (int ExitCode, string Output, string Error) Run(params string[] args) => RunWithin(Patience, args);

    /// <summary>
    /// A window run draws one frame in this many, and every frame a screenshot is taken in: the script plays every
    /// frame as before and sees the same pictures, without paying the software renderer for the frames nobody looks at.
    /// </summary>
    public const int DrawEvery = 6;

    /// <summary>Runs the game in a window on fixed steps, so the script costs the frames it draws and nothing more.</summary>
    public static (int ExitCode, string Output, string Error) RunInWindow(params string[] args) =>
        RunWithin(WindowPatience, ["--fixed-step", "--draw-every", DrawEvery.ToString(System.Globalization.CultureInfo.InvariantCulture), .. args]);

    public static (int ExitCode, string Output, string Error) RunWithin(TimeSpan patience, params string[] args)
    {
        using var process = Process.Start(StartInfo(args))!;
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(patience))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"the game did not end within {patience}: {string.Join(' ', args)}");
        }
        return (process.ExitCode, output.Result, error.Result);
    }
}

/// <summary>A temporary folder holding a run's data folder and its scripts, removed afterwards.</summary>
internal sealed class RunFolder : IDisposable
{
    public string Root { get; } = Directory.CreateTempSubdirectory("skylance-run-").FullName;

    public string DataDir => Path.Combine(Root, "data");

    public string Script(string text, string name = "script.txt")
    {
        var path = Path.Combine(Root, name);
        File.WriteAllText(path, text);
        return path;
    }

    public string PathOf(string name) => Path.Combine(Root, name);

    /// <summary>The folder a script's screenshots and dumps go to, made if it is not there yet.</summary>
    public string Shots() => Directory.CreateDirectory(PathOf("shots")).FullName;

    /// <summary>
    /// Runs <paramref name="script"/> in a 1280 × 720 window on fixed steps, on this folder's data, after
    /// <paramref name="args"/> (the scene, the remote configuration); fails the test on any exit but 0, showing the
    /// end of what the run printed. Returns what it printed on its output.
    /// </summary>
    public string RunScriptInWindow(string script, params string[] args)
    {
        var (code, output, error) = GameProcess.RunInWindow([.. args, "--window", "1280x720", "--data-dir", DataDir, "--script", Script(script)]);
        Assert.True(code == 0, $"exit {code}: " + error + output[Math.Max(0, output.Length - 2000)..]);
        return output;
    }

    public void Dispose() => Directory.Delete(Root, recursive: true);
}
