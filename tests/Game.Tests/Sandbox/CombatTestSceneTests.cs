/*
 * Plays the CombatTest scene through simulated keys and simulated seconds, and checks ammunition,
 * missiles, radar and trucks. Each test creates its own CombatTest driver, advances time, and
 * reads results from named scene objects or from static instances such as GunController and
 * RadarSystem. Time passes only through Advance and AdvanceUntil, so a key that is held takes
 * effect during the next advance.
 */
using System.Numerics;
using SkyLance.Engine.Audio;
using SkyLance.Engine.Core;
using SkyLance.Engine.Navigation;
using SkyLance.Engine.Physics;
using SkyLance.Engine.Rendering;
using SkyLance.Engine.UI;
using SkyLance.FlightKit;
using SkyLance.Game.Scenes.Prefabs;
using SkyLance.Game.Scenes.Sandbox;
using SkyLance.Game.Tests.Support;

namespace SkyLance.Game.Tests.Sandbox;

/// <summary>"CombatTest" headless with every module a window has, played through the keys.</summary>
public class CombatTestSceneTests
{
    [Fact]
    public void The_counters_start_full_and_a_second_of_fire_spends_rounds()
    {
        var game = new CombatTest();
        Assert.Equal("240", game.Counter("MachineGunAmmoText"));
        Assert.Equal("20", game.Counter("MissileAmmoText"));

        game.Advance(0.5);
        game.Keys.Hold(KeyMap.MachineGun, 1f);
        // Runs slightly longer than the one-second hold so that the release is included; 220 to
        // 230 rounds left means 10 to 20 were fired.
        game.Advance(1.1);

        var left = int.Parse(game.Counter("MachineGunAmmoText"), System.Globalization.CultureInfo.InvariantCulture);
        Assert.InRange(left, 220, 230);
        // Precision 0 compares heights rounded to whole units, which leaves room for a slight bob
        // while hovering.
        Assert.Equal(CombatTestScene.HoverHeight, game.Find("Helicopter").Transform.Position.Y, 0);
    }

    [Fact]
    public void A_missile_fired_at_once_homes_on_the_emplacement_ahead_and_takes_it_out()
    {
        var game = new CombatTest();
        var emplacement = game.Find("Emplacement0");
        // Gives the gun controller time to pick its nearest target before the missile is fired.
        game.Advance(0.7);
        Assert.Same(emplacement, GunController.Instance!.NearestTarget);

        game.Keys.Hold(KeyMap.Missile, 0.1f);
        game.Advance(0.2);
        Assert.Equal("19", game.Counter("MissileAmmoText"));
        // Waits up to 4 simulated seconds for the emplacement to be switched off, which is how its
        // destruction shows.
        game.AdvanceUntil(() => !emplacement.ActiveSelf, 4);

        Assert.NotEmpty(game.FindActive(CombatEffects.ExplosionName));
        Assert.False(game.Find("Helicopter").GetComponent<FlightModel>()!.IsDestroyed);
    }

    [Fact]
    public void The_radar_shows_blips_for_what_is_in_range()
    {
        var game = new CombatTest();
        game.Advance(0.5);

        var blips = game.FindAll("RadarPoint");
        Assert.True(blips.Count > 15, $"only {blips.Count} targets on the radar");
        // Blips exist for targets out of range too, but inactive, so a working radar shows both
        // kinds at this point.
        Assert.Contains(blips, blip => blip.ActiveSelf);
        Assert.Contains(blips, blip => !blip.ActiveSelf);
        Assert.Same(game.Find("cameraTPS"), RadarSystem.Instance!.PlayerCamera);
    }

    [Fact]
    public void The_trucks_drive_round_the_ring_road_and_keep_off_the_berm()
    {
        var game = new CombatTest();
        var trucks = new[] { game.Find("Truck0"), game.Find("Truck1"), game.Find("Truck2") };
        var start = Array.ConvertAll(trucks, truck => truck.Transform.Position);
        var grid = game.Host.GetModule<NavigationSystem>()!.Grid!;
        // The point is the middle of the berm area tested below, where z runs from 296 to 394;
        // without this check a grid lacking the berm could go unnoticed.
        Assert.False(grid.IsWalkable(new Vector3(0f, 0f, 345f)), "the berm is not in the grid");
        foreach (var truck in trucks)
        {
            // A truck's collider is enabled, yet the cell beneath it must stay walkable, or the
            // truck could not leave its starting place.
            Assert.True(grid.IsWalkable(truck.Transform.Position), $"{truck.Name} is walled in by its own collider");
            Assert.True(truck.GetComponent<EnemyAI>()!.MainCollider!.Enabled);
        }

        // Positions are sampled once a second for 40 seconds, so a truck standing on the berm at a
        // sample is caught and named.
        for (var second = 0; second < 40; second++)
        {
            game.Advance(1);
            foreach (var truck in trucks)
            {
                var at = truck.Transform.Position;
                var onBerm = MathF.Abs(at.X) < 94f && at.Z is > 296f and < 394f;
                Assert.False(onBerm, $"{truck.Name} drove onto the berm at {at}");
            }
        }

        // Keeping off the berm would be trivial for parked trucks, so at least one must end more
        // than 30 units from its start.
        Assert.Contains(trucks, truck => Vector3.Distance(truck.Transform.Position, start[Array.IndexOf(trucks, truck)]) > 30f);
    }
}
