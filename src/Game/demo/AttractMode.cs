using System.Numerics;
using SkyLance.Engine.Core;
using SkyLance.Engine.Input;
using SkyLance.Game.State;

namespace SkyLance.Game.Demo;

/// <summary>
/// On the main menu: after <see cref="IdleSeconds"/> of game time with no key, click, pointer movement, wheel,
/// gamepad input or script line or soak action, a random unlocked mission level is flown by the autopilot as a demo (<see cref="DemoDirector"/>).
/// A demo needs the game's <see cref="DemoStore"/>, which keeps it from writing to the settings store; a host
/// without one has no demo. Allocates nothing per frame.
/// </summary>
public sealed class AttractMode : Behaviour
{
    public const float IdleSeconds = 45f;

    private static readonly GamepadButton[] PadButtons = Enum.GetValues<GamepadButton>();

    private float _idle;

    /// <summary>Game seconds since the last input.</summary>
    public float Idle => _idle;

    protected override void OnEnable() => _idle = 0f;

    protected override void Update()
    {
        var input = Host.GetModule<InputSystem>();
        if (input == null || AnyInput(input) || DemoDirector.Running)
        {
            _idle = 0f;
            return;
        }
        _idle += Time.DeltaTime;
        if (_idle < IdleSeconds || Host.Store is not DemoStore store) return;
        _idle = 0f;
        DemoDirector.Begin(Host, store, PickLevel());
    }

    /// <summary>Whether anything came from the player's devices this frame.</summary>
    public static bool AnyInput(InputSystem input)
    {
        if (input.AutomationActed || input.AnyKey || input.MouseDelta != Vector2.Zero || input.MouseWheel != 0f) return true;
        if (input.LeftStick != Vector2.Zero || input.RightStick != Vector2.Zero || input.LeftTrigger > 0.1f || input.RightTrigger > 0.1f) return true;
        foreach (var button in PadButtons)
            if (input.GetGamepadButton(button)) return true;
        return false;
    }

    /// <summary>A mission level the menu shows unlocked, each as likely: the first always, a later one once its key is set.</summary>
    private int PickLevel()
    {
        var count = 0;
        for (var level = 0; level < ModeLevels.Count; level++)
            if (Unlocked(level)) count++;
        var pick = Random.Range(0, count);
        for (var level = 0; level < ModeLevels.Count; level++)
            if (Unlocked(level) && pick-- == 0) return level;
        return 0;
    }

    private bool Unlocked(int level) => level == 0 || Store.ReadInt(SavedKeys.Level(level - 1), SavedKeys.IndexedKeyDefault) == SavedKeys.SetValue;
}
