using SkyLance.Engine.Automation;
using SkyLance.Engine.Core;
using SkyLance.Engine.Tests.Core;

namespace SkyLance.Engine.Tests.Automation;

/// <summary>A host and a script run the way the executable runs them: the script advances before every frame.</summary>
internal sealed class ScriptFixture
{
    public GameHost Host { get; } = TestHost.Create();

    public ScriptServices Services { get; } = new();

    /// <summary>Runs the script to its end, or for at most <paramref name="frameLimit"/> frames; returns the frames run.</summary>
    public int Run(string script, int frameLimit = 10_000)
    {
        var runner = new ScriptRunner(Host, ScriptParser.Parse(script.Split('\n')), Services);
        var frames = 0;
        while (frames < frameLimit)
        {
            runner.Advance();
            if (runner.IsFinished) break;
            Host.RunFrame(TestHost.Frame);
            frames++;
        }
        return frames;
    }

    public ScriptException Fails(string script) => Assert.Throws<ScriptException>(() => Run(script));
}

/// <summary>Public handlers of the kind a button binding calls.</summary>
internal sealed class Panel : Behaviour
{
    public List<string> Calls { get; } = new();

    public void Close() => Calls.Add("Close");

    public void Select(int index) => Calls.Add($"Select({index})");

    public void Volume(float value) => Calls.Add($"Volume({value})");

    public void Rename(string name) => Calls.Add($"Rename({name})");

    public void Explode() => throw new InvalidOperationException("boom");
}
