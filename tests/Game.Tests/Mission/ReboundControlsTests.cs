/*
 * Checks that pause and water obey the stored key bindings while a level runs. One test writes the
 * binding straight into the store, the other goes through BoundControls; both then press the
 * unbound key first and the bound key second.
 */
using System.Numerics;
using SkyLance.Engine.Input;
using SkyLance.FlightKit;
using SkyLance.Game.Mission;
using SkyLance.Game.Tests.GameplayScene;
using SkyLance.Game.Tests.Support;

namespace SkyLance.Game.Tests.Mission;

/// <summary>A level's own keys (pause, water) follow the bindings the controls page wrote.</summary>
public sealed class ReboundControlsTests : GameStaticsTest
{
    [Fact]
    public void Pause_bound_to_p_pauses_on_p_and_escape_no_longer_does()
    {
        var game = MissionFixture.Start(level: 7);
        game.Host.Store.WriteString("Bind.Pause", "P");
        game.Advance(6.1);

        game.Press(Key.Escape);
        Assert.False(game.ActiveSelf("Pausepnl"));

        game.Press(Key.P);
        Assert.True(game.ActiveSelf("Pausepnl"));
        game.Press(Key.P);
        Assert.False(game.ActiveSelf("Pausepnl"));
    }

    [Fact]
    public void Water_bound_to_g_fills_the_bucket_on_g()
    {
        var game = GameplayFixture.Start(level: 3);
        BoundControls.For(game.Host).BindKey(FlightAction.Water, BindingSlot.Key, Key.G);
        game.AdvanceUntil(() => game.Helicopter.ActiveSelf, seconds: 13);
        game.MoveTo(game.Manager.finshpoint[3]);
        var source = game.Find("watersource3");
        // The hover point lies 5 units above the source, and moving to it 30 times in a row keeps
        // the helicopter there while the key is held.
        var over = game.Host.CreateObject("hover");
        over.Transform.Position = source.Transform.Position + new Vector3(0, 5, 0);

        game.Keys.Hold(Key.B, 1);
        for (var i = 0; i < 30; i++) game.MoveTo(over);
        // B is tried in the same place as G, so zero here shows that hovering and holding some key
        // are not enough.
        Assert.Equal(0, source.GetComponent<WaterRelease>()!.Released);

        game.Keys.Hold(Key.G, 1);
        for (var i = 0; i < 30; i++) game.MoveTo(over);
        Assert.True(source.GetComponent<WaterRelease>()!.Released > 0);
    }
}
