using System.Globalization;
using SkyLance.Engine.Core;
using SkyLance.Engine.Device;
using SkyLance.Engine.Input;

namespace SkyLance.Engine.Automation;

/// <summary>
/// Runs an automation script against a host. The frame loop calls <see cref="Advance"/> before every
/// frame: it runs lines until one needs frames to pass (<c>wait</c>, <c>frames</c>, <c>hold</c>) and
/// returns, so commands always act between frames. Errors surface as <see cref="ScriptException"/>.
/// </summary>
public sealed class ScriptRunner
{
    // Game time is a sum of frame steps; the slack keeps a wait of exactly k frames from needing k + 1.
    private const double TimeSlack = 1e-9;

    /// <summary>Frames a wait may see game time stand still before the script fails: ten seconds at 60 frames a second.</summary>
    public const int HeldFrameLimit = 600;

    private readonly GameHost _host;
    private readonly IReadOnlyList<ScriptLine> _lines;
    private readonly ScriptServices _services;
    private int _next;
    private int _framesLeft;
    private double? _waitUntil;
    private int _waitLine;
    private double _heldAt;
    private int _heldFrames;

    public ScriptRunner(GameHost host, IReadOnlyList<ScriptLine> lines, ScriptServices services)
    {
        _host = host;
        _lines = lines;
        _services = services;
    }

    public static ScriptRunner FromFile(GameHost host, string path, ScriptServices services) =>
        new(host, ScriptParser.Parse(File.ReadAllLines(path)), services);

    /// <summary>Every line has run (or <c>quit</c> was reached).</summary>
    public bool IsFinished => QuitRequested || (_next >= _lines.Count && _framesLeft == 0 && _waitUntil == null);

    /// <summary>The script asked for the run to end.</summary>
    public bool QuitRequested { get; private set; }

    public void Advance()
    {
        // A frame granted by the last call has run: count it.
        if (_framesLeft > 0 && --_framesLeft > 0) return;
        if (_waitUntil != null) CountHeldFrame();
        while (!QuitRequested)
        {
            if (_waitUntil is { } until)
            {
                if (_host.Time.Now + TimeSlack < until) return;
                _waitUntil = null;
            }
            if (_next >= _lines.Count) return;
            _host.GetModule<InputSystem>()?.NoteAutomation();
            Run(_lines[_next++]);
            if (_framesLeft > 0) return;
        }
    }

    private void Run(ScriptLine line)
    {
        if (ScriptActions.IsDirect(line.Command))
        {
            _services.Acting?.Invoke(line);
            ScriptActions.Run(_host, _services, line);
            return;
        }
        switch (line.Command)
        {
            case "wait":
                WaitFor(line, ScriptParser.Seconds(line, 0));
                break;
            case "frames":
                _framesLeft = int.Parse(line[0], CultureInfo.InvariantCulture);
                break;
            case "hold":
                var seconds = ScriptParser.Seconds(line, 1);
                ScriptActions.Use(line, _services.Hold, "holding keys", hold => hold(line[0].Split('+'), seconds));
                WaitFor(line, seconds);
                break;
            case "dump":
                Dump(line);
                break;
            case "screenshot":
                var reason = _services.ScreenshotUnavailableReason;
                if (reason != null) throw new ScriptException(line.Number, reason);
                ScriptActions.Use(line, _services.Screenshot, "screenshots", shoot => shoot(line[0]));
                // The picture is taken as the next frame is drawn; the script goes on after it.
                _framesLeft = 1;
                break;
            case "quit":
                QuitRequested = true;
                break;
        }
    }

    private void WaitFor(ScriptLine line, double seconds)
    {
        if (seconds <= 0) return;
        _waitUntil = _host.Time.Now + seconds;
        _waitLine = line.Number;
        _heldAt = _host.Time.Now;
        _heldFrames = 0;
    }

    // A wait counts game time, so with time held at 0 it could spin for ever; a script has nobody to notice.
    private void CountHeldFrame()
    {
        if (_host.Time.Now > _heldAt)
        {
            _heldAt = _host.Time.Now;
            _heldFrames = 0;
            return;
        }
        if (++_heldFrames < HeldFrameLimit) return;
        var reason = _services.TimeHeldReason?.Invoke()
            ?? $"game time has not moved for {HeldFrameLimit} frames (the time scale is 0), so this wait cannot end";
        throw new ScriptException(_waitLine, reason);
    }

    private void Dump(ScriptLine line)
    {
        try
        {
            StateDump.WriteFile(_host, _services.Dump, line[0]);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new ScriptException(line.Number, $"cannot write the dump to '{LogText.Outside(line[0])}': {error.Message}");
        }
    }
}
