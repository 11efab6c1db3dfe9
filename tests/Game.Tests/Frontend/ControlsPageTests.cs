/*
 * Opens the controls page from the settings and works it by clicks and key presses, reading
 * results from its cells, its message line and the store. Binding takes two steps: a click makes a
 * cell wait, and the next suitable input is bound to it, with a swap if another cell already held
 * that input. A cell is named after its action and slot (Key, SecondKey or Pad), with "bind" in
 * front for the button. The inversion switches and sliders store their settings directly, with no
 * waiting step.
 */
using SkyLance.Engine.Input;
using SkyLance.Engine.UI;
using SkyLance.FlightKit;
using SkyLance.Game.Frontend;
using SkyLance.Game.Tests.Support;

namespace SkyLance.Game.Tests.Frontend;

/// <summary>The controls page: what it shows, binding by a key press with its swap, Escape, reset, and the other settings.</summary>
public sealed class ControlsPageTests : GameStaticsTest
{
    [Theory]
    [InlineData("PitchForwardKey", "W")]
    [InlineData("PitchForwardSecondKey", "Up arrow")]
    [InlineData("CollectiveDownKey", "Left Shift")]
    [InlineData("MachineGunSecondKey", "Left mouse")]
    [InlineData("MachineGunPad", "RT")]
    [InlineData("CollectiveUpPad", "RB")]
    [InlineData("YawLeftSecondKey", "-")]
    [InlineData("PauseKey", "Esc")]
    public void A_fresh_page_shows_the_default_map(string cell, string shown)
    {
        using var game = FrontendFixture.Recording();
        game.OpenControls();

        Assert.Equal(shown, game.Cell(cell));
        Assert.Equal(ControlsPage.Hint, game.PageMessage());
    }

    [Fact]
    public void A_key_pressed_after_a_click_on_a_cell_binds_it_and_shows_it()
    {
        using var game = FrontendFixture.Recording();
        game.OpenControls();

        game.Click("bindPitchForwardKey");
        Assert.StartsWith("Pitch forward: press a key", game.PageMessage());
        game.Press(Key.I);

        Assert.Equal("I", game.Cell("PitchForwardKey"));
        Assert.Equal("I", game.Host.Store.ReadString("Bind.PitchForward", ""));
        Assert.Equal("Pitch forward now on I.", game.PageMessage());
        // Looks past the page and the store to the bindings the host hands out, so a change that
        // is shown and saved but not applied would fail.
        Assert.Equal(Key.I, BoundControls.For(game.Host).KeyOf(FlightAction.PitchForward, BindingSlot.Key));
    }

    /// <summary>
    /// The displaced cell receives what the clicked cell held: roll left gives up A for W, so pitch
    /// forward gets A. Where the clicked cell was empty there is nothing to hand over, and the
    /// other becomes unbound. The third case swaps two slots of one action.
    /// </summary>
    [Theory]
    [InlineData("bindRollLeftKey", Key.W, "Roll left now on W; Pitch forward moved to A.", "PitchForwardKey", "A")]
    [InlineData("bindYawLeftSecondKey", Key.C, "Yaw left (second key) now on C; Switch camera is now unbound.", "SwitchCameraKey", "-")]
    [InlineData("bindPitchForwardKey", Key.UpArrow, "Pitch forward now on Up arrow; Pitch forward (second key) moved to W.", "PitchForwardSecondKey", "W")]
    public void A_key_already_bound_swaps_and_the_page_says_so(string cell, Key key, string message, string otherCell, string otherShows)
    {
        using var game = FrontendFixture.Recording();
        game.OpenControls();

        game.Click(cell);
        game.Press(key);

        Assert.Equal(message, game.PageMessage());
        Assert.Equal(otherShows, game.Cell(otherCell));
    }

    [Fact]
    public void A_second_click_on_the_waiting_cell_binds_the_left_mouse_button()
    {
        using var game = FrontendFixture.Recording();
        game.OpenControls();

        game.Click("bindMissileSecondKey");
        // While the cell waits, a click counts as input and not as a button press, so the left
        // mouse button is bound. Machine gun held it and gets the right button that this cell had.
        game.Click("bindMissileSecondKey");

        Assert.Equal("Left mouse", game.Cell("MissileSecondKey"));
        Assert.Equal("Right mouse", game.Cell("MachineGunSecondKey"));
    }

    /// <summary>
    /// One press undoes one layer, so three are needed to get from a waiting cell back to the menu.
    /// Although Escape is the default pause key, it cancels the wait and is not bound.
    /// </summary>
    [Fact]
    public void Escape_cancels_a_waiting_cell_then_closes_the_page_then_the_settings()
    {
        using var game = FrontendFixture.Recording();
        var page = game.OpenControls();
        game.Click("bindPitchForwardKey");

        game.Press(Key.Escape);
        Assert.True(game.ActiveSelf("controlspage"));
        // Waiting is -1 when no cell is listening for input.
        Assert.Equal(-1, page.Waiting);
        Assert.Equal("Cancelled; nothing changed.", game.PageMessage());
        Assert.Equal("W", game.Cell("PitchForwardKey"));
        // Cancelling must leave the store without any binding entry, not write the defaults into
        // it.
        Assert.DoesNotContain(game.Host.Store.Entries(), entry => entry.Key.StartsWith("Bind.", StringComparison.Ordinal));

        game.Press(Key.Escape);
        Assert.False(game.ActiveSelf("controlspage"));
        Assert.True(game.ActiveSelf("gamesetting"));
        game.Press(Key.Escape);
        Assert.False(game.ActiveSelf("gamesetting"));
    }

    [Fact]
    public void A_gamepad_cell_waits_for_the_pad_and_ignores_keys()
    {
        using var game = FrontendFixture.Recording();
        var page = game.OpenControls();

        game.Click("bindWaterPad");
        game.Press(Key.J);

        // Cells are numbered three to an action, in slot order: action 4 with slot 1 would be 4 *
        // 3 + 1 = 13. The number being unchanged after J shows that the cell is still waiting.
        Assert.Equal((int)FlightAction.Water * 3 + (int)BindingSlot.Pad, page.Waiting);
        Assert.Equal("-", game.Cell("WaterPad"));
        Assert.StartsWith("Water bucket (gamepad): press a gamepad button", game.PageMessage());
    }

    [Fact]
    public void Reset_brings_back_every_default_and_reopening_the_page_shows_what_is_stored()
    {
        using var game = FrontendFixture.Recording();
        game.OpenControls();
        game.Click("bindRollLeftKey");
        // W belongs to pitch forward, so this one press changes two bindings, and the reset has to
        // put both back.
        game.Press(Key.W);
        game.Click("controlsclose");
        game.Click("controlsbtn");
        // The page was closed and opened again, so the cell shows the stored binding rather than
        // text left over from the press.
        Assert.Equal("W", game.Cell("RollLeftKey"));

        game.Click("controlsreset");

        Assert.Equal("A", game.Cell("RollLeftKey"));
        Assert.Equal("W", game.Cell("PitchForwardKey"));
        Assert.All(ControlBindings.Actions, action => Assert.Equal(KeyMap.Default(action), BoundControls.For(game.Host).Get(action)));
    }

    [Theory]
    [InlineData("invertPitch", ControlSettings.InvertPitchKey)]
    [InlineData("invertRoll", ControlSettings.InvertRollKey)]
    [InlineData("invertYaw", ControlSettings.InvertYawKey)]
    [InlineData("invertCollective", ControlSettings.InvertCollectiveKey)]
    public void An_invert_switch_flips_its_stored_key_and_shows_it(string button, string key)
    {
        using var game = FrontendFixture.Recording();
        game.OpenControls();
        var label = game.Find(button).GetComponentInChildren<Text>()!;
        Assert.Equal("NORMAL", label.Content);

        game.Click(button);
        // The default of -1 keeps a key that was never written from passing as 0, which matters
        // for the second click, where 0 must really be stored.
        Assert.Equal((1, "INVERTED"), (game.Host.Store.ReadInt(key, -1), label.Content));
        game.Click(button);
        Assert.Equal((0, "NORMAL"), (game.Host.Store.ReadInt(key, -1), label.Content));
    }

    /// <summary>
    /// The slider's position is not the setting. Sensitivity runs from 0.25 at position 0 to 2 at
    /// position 1, and the dead zone is half the position, so 0.4 stores 0.2 and 1 stores 0.5.
    /// </summary>
    [Theory]
    [InlineData("Sensitivity", ControlSettings.SensitivityKey, 0f, 0.25f, "0.25")]
    [InlineData("Sensitivity", ControlSettings.SensitivityKey, 1f, 2f, "2.00")]
    [InlineData("DeadZone", ControlSettings.DeadZoneKey, 0.4f, 0.2f, "0.20")]
    [InlineData("DeadZone", ControlSettings.DeadZoneKey, 1f, 0.5f, "0.50")]
    public void A_slider_stores_its_setting_in_range_and_shows_it(string slider, string key, float position, float stored, string shown)
    {
        using var game = FrontendFixture.Recording();
        game.OpenControls();

        game.Find(slider).GetComponent<Slider>()!.Value = position;

        // NaN as the default makes the comparison fail if the slider stored nothing; 5 is the
        // number of decimals compared.
        Assert.Equal(stored, game.Host.Store.ReadFloat(key, float.NaN), 5);
        Assert.Equal(shown, game.Find(slider + "value").GetComponent<Text>()!.Content);
    }

    /// <summary>
    /// Placing a slider at its stored value must not count as the player moving it. The
    /// sensitivity, never set here, therefore has to stay out of the store.
    /// </summary>
    [Fact]
    public void Opening_the_page_moves_no_setting_and_shows_the_stored_ones()
    {
        using var game = FrontendFixture.Recording();
        game.Host.Store.WriteFloat(ControlSettings.DeadZoneKey, 0.3f);
        game.Host.Store.WriteInt(ControlSettings.InvertYawKey, 1);

        game.OpenControls();

        // The reverse of the storing rule: a dead zone of 0.3 out of a maximum of 0.5 puts the
        // slider at 0.6.
        Assert.Equal(0.6f, game.Find("DeadZone").GetComponent<Slider>()!.Value, 5);
        Assert.Equal("0.30", game.Find("DeadZonevalue").GetComponent<Text>()!.Content);
        Assert.Equal("INVERTED", game.Find("invertYaw").GetComponentInChildren<Text>()!.Content);
        Assert.DoesNotContain(game.Host.Store.Entries(), entry => entry.Key == ControlSettings.SensitivityKey);
    }
}
