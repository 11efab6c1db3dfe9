/*
 * Checks the tables that turn engine keys and pad buttons into raylib ones, the rescaling of
 * trigger axes, and a poll made with no window open. The mapping tests walk the enums themselves,
 * so a newly added key or button that has no entry, or shares one, fails without a new test case.
 * The last test reaches the backend through a GameHost frame and reads the result from
 * InputSystem.
 */
using Raylib_cs;
using SkyLance.Desktop.Input;
using SkyLance.Engine.Core;
using SkyLance.Engine.Device;
using SkyLance.Engine.Input;
using SkyLance.Engine.Storage;
using EngineGamepadButton = SkyLance.Engine.Input.GamepadButton;
using RaylibGamepadButton = Raylib_cs.GamepadButton;

namespace SkyLance.Desktop.Tests.Input;

public class RaylibInputBackendTests
{
    [Fact]
    public void Every_keyboard_key_has_its_own_raylib_key_and_the_mouse_buttons_have_none()
    {
        var mapped = Enum.GetValues<Key>().Where(k => !k.IsMouseButton()).Select(RaylibKeys.ToRaylib).ToList();

        // Null is raylib's "no key", so finding it here means an engine key was left without a
        // mapping.
        Assert.DoesNotContain(KeyboardKey.Null, mapped);
        // Equal counts prove that no two engine keys share a raylib key.
        Assert.Equal(mapped.Count, mapped.Distinct().Count());
        Assert.All(Enum.GetValues<Key>().Where(k => k.IsMouseButton()), k => Assert.Equal(KeyboardKey.Null, RaylibKeys.Keyboard[(int)k]));
    }

    [Theory]
    [InlineData(Key.W, KeyboardKey.W)]
    [InlineData(Key.Z, KeyboardKey.Z)]
    [InlineData(Key.Digit0, KeyboardKey.Zero)]
    [InlineData(Key.Digit9, KeyboardKey.Nine)]
    [InlineData(Key.F1, KeyboardKey.F1)]
    [InlineData(Key.F12, KeyboardKey.F12)]
    [InlineData(Key.UpArrow, KeyboardKey.Up)]
    [InlineData(Key.LeftShift, KeyboardKey.LeftShift)]
    [InlineData(Key.Escape, KeyboardKey.Escape)]
    [InlineData(Key.Backquote, KeyboardKey.Grave)]
    public void Keys_map_to_the_raylib_key_of_the_same_name(Key key, KeyboardKey expected) =>
        Assert.Equal(expected, RaylibKeys.Keyboard[(int)key]);

    [Fact]
    public void Every_pad_button_has_its_own_raylib_button_with_a_at_the_bottom()
    {
        var mapped = Enum.GetValues<EngineGamepadButton>().Select(RaylibKeys.ToRaylib).ToList();

        Assert.DoesNotContain(RaylibGamepadButton.Unknown, mapped);
        Assert.Equal(mapped.Count, mapped.Distinct().Count());
        Assert.Equal(RaylibGamepadButton.RightFaceDown, RaylibKeys.Gamepad[(int)EngineGamepadButton.A]);
    }

    /// <summary>
    /// The axis runs from -1 at rest to 1 at full pull, so the pull is (axis + 1) / 2: an axis of 0
    /// gives 0.5. An axis of -1.2 would give -0.1 and must be held at 0.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0f, 0.5f)]
    [InlineData(1f, 1f)]
    [InlineData(-1.2f, 0f)]
    public void Triggers_read_from_rest_to_full_pull_as_zero_to_one(float axis, float pull) =>
        Assert.Equal(pull, RaylibInputBackend.TriggerPull(axis), 5);

    [Fact]
    public void Without_a_window_a_poll_reports_nothing_held_and_no_pad()
    {
        var host = new GameHost(new HostOptions { Store = new MemorySettingsStore(), Device = new TestDevice(), Seed = 1 });
        var input = new InputSystem(new ScriptedInput(new RaylibInputBackend()));
        // The module has to be added before the frame runs, as the assertions read what that frame
        // polled.
        host.AddModule(input);

        host.RunFrame(1 / 60.0);

        Assert.False(input.AnyKey);
        Assert.False(input.IsGamepadConnected);
        Assert.True(input.TypedCharacters.IsEmpty);
    }
}
