using System.Globalization;
using System.Numerics;
using SkyLance.Engine.Core;
using SkyLance.Engine.Input;
using SkyLance.Engine.UI;

namespace SkyLance.Desktop.Running;

/// <summary>
/// The soak player of --monkey: between frames it clicks random controls (a slider at a random point, a text input
/// followed by typing), holds random flight keys and closes full-screen advertisements, for a number of seconds of game
/// time. It prefers controls it has not pressed yet, so it wanders through every panel and every scene the menu leads
/// to rather than circling one screen. Seeded on its own, so the same seed walks the same way. Everything it does is
/// input, as a player's would be: a click presses the pointer on the control for a frame and typing arrives as typed
/// characters, so the flight recorder takes a soak run down like any other and a failing one replays.
/// </summary>
internal sealed class Monkey(GameHost host, ScriptedInput input, UiSystem ui, double seconds, int seed)
{
    // One action every tenth of a second of frames: quick enough to see a lot, slow enough for panels to open.
    private const int FramesPerAction = 6;
    private const string AdClose = "adclose";

    private static readonly Key[] FlightKeys =
    [
        Key.W, Key.S, Key.A, Key.D, Key.Q, Key.E, Key.UpArrow, Key.DownArrow, Key.LeftArrow, Key.RightArrow,
        Key.Space, Key.LeftShift, Key.F, Key.R, Key.C, Key.V, Key.Escape,
    ];

    private readonly Random _random = new(seed);
    private readonly List<Selectable> _controls = new();
    private readonly HashSet<string> _pressed = new(StringComparer.Ordinal);
    private readonly List<string> _scenes = new();
    private long _frames;
    private string? _typing;

    public int Seed => seed;
    public int Clicks { get; private set; }
    public int Keys { get; private set; }
    public IReadOnlyList<string> ScenesVisited => _scenes;

    /// <summary>Acts before a frame; false once the run's game time is used up.</summary>
    public bool BeforeFrame()
    {
        NoteScene();
        if (host.Time.Now >= seconds) return false;
        TypeAfterClick();
        if (_frames++ % FramesPerAction != 0) return true;
        host.GetModule<InputSystem>()?.NoteAutomation();
        if (CloseAdvertisement()) return true;
        if (_random.NextDouble() < 0.6) ClickSomething();
        else HoldSomething();
        return true;
    }

    public string Totals() => string.Create(CultureInfo.InvariantCulture,
        $"monkey: {seconds:0.#} s of game time, seed {seed}: scenes visited {_scenes.Count} ({string.Join(", ", _scenes)}), clicks {Clicks}, keys {Keys}, errors {host.ErrorCount}");

    private void NoteScene()
    {
        var scene = host.SceneName;
        if (scene.Length > 0 && !_scenes.Contains(scene)) _scenes.Add(scene);
    }

    private bool CloseAdvertisement()
    {
        foreach (var item in host.Objects)
        {
            if (!item.IsAlive || item.Name != AdClose || !item.ActiveInHierarchy) continue;
            if (Press(item, UiSystem.Centre)) Clicks++;
            return true;
        }
        return false;
    }

    private void ClickSomething()
    {
        _controls.Clear();
        foreach (var item in host.Objects)
            if (item.IsAlive && item.ActiveInHierarchy && item.GetComponent<Selectable>() is { Interactable: true } found)
                _controls.Add(found);
        if (_controls.Count == 0) return;
        var control = Pick();
        var at = control is Slider ? new Vector2((float)_random.NextDouble(), 0.5f) : UiSystem.Centre;
        if (!Press(control.Owner, at)) return;
        Clicks++;
        _pressed.Add(host.SceneName + "/" + control.Owner.Path);
        if (control is InputField) _typing = RandomText();
    }

    // The pointer goes down on the control in the next frame and comes up in the one after, which is the click.
    private bool Press(SceneObject target, Vector2 at)
    {
        if (!ui.TryAim(target, at, out var point, out _)) return false;
        input.Click(point);
        return true;
    }

    // A field takes focus as the pointer comes up on it, a frame after the press: the text is typed to arrive then.
    private void TypeAfterClick()
    {
        if (_typing == null) return;
        input.Type(_typing);
        _typing = null;
    }

    // Mostly a control not pressed yet in this scene, when there is one; sometimes any, so old buttons still get pressed.
    private Selectable Pick()
    {
        if (_random.NextDouble() < 0.8)
        {
            var fresh = _controls.FindAll(c => !_pressed.Contains(host.SceneName + "/" + c.Owner.Path));
            if (fresh.Count > 0) return fresh[_random.Next(fresh.Count)];
        }
        return _controls[_random.Next(_controls.Count)];
    }

    private void HoldSomething()
    {
        var key = FlightKeys[_random.Next(FlightKeys.Length)];
        input.Hold(key, 0.1f + (float)_random.NextDouble() * 1.9f);
        Keys++;
    }

    private string RandomText()
    {
        var length = _random.Next(1, 12);
        var text = new char[length];
        for (var i = 0; i < length; i++) text[i] = (char)_random.Next(32, 127);
        return new string(text);
    }
}
