/*
 * Flies armed helicopters in the combat range and checks the weapon rig through the keys and the
 * on-screen counters. Range.Armed returns the helicopter with its controls and cameras; the tests
 * then hold keys or move the helicopter, advance time and read the results. Spent rounds are
 * worked out from the counter texts, so these tests cover the rig and its display together. The
 * starting load of 240 rounds and 20 missiles is the base for the expected numbers.
 */
using System.Numerics;
using SkyLance.Engine.Input;
using SkyLance.FlightKit;
using SkyLance.Game.Scenes.Prefabs;
using SkyLance.Game.Tests.Helicopters;
using SkyLance.Game.Tests.Support;

namespace SkyLance.Game.Tests.CombatPrefabs;

/// <summary>Every garage helicopter with the weapon rig: it fires from the keys, clear of itself, and the counters show it.</summary>
public class WeaponRigTests
{
    /// <summary>
    /// Runs once for each hangar index, since a launch point that clears one helicopter's body may
    /// not clear another's.
    /// </summary>
    [Theory]
    [MemberData(nameof(HangarFixture.Indexes), MemberType = typeof(HangarFixture))]
    public void Bullets_and_missiles_leave_without_touching_the_helicopter(int index)
    {
        var range = new CombatRange();
        var pieces = range.Armed(new Vector3(0f, 40f, 0f), index);
        // The launcher's interval counts from game time 0, so the first missile of a scene leaves after it.
        range.Advance(1);

        // A short press, released well before the gun is fired, so that exactly one missile is in
        // the air for the Single check below.
        range.Keys.Hold(KeyMap.Missile, 0.05f);
        range.Advance(0.3);
        range.Keys.Hold(KeyMap.MachineGun, 0.3f);
        range.Advance(0.6);

        // The exact name is compared again so that objects FindActive returns under a longer name
        // do not count.
        var missile = Assert.Single(range.FindActive(CombatProjectiles.MissileName), item => item.Name == CombatProjectiles.MissileName);
        Assert.Equal(GunController.MissileImpulse / CombatProjectiles.MissileMass, missile.GetComponent<Engine.Physics.Rigidbody>()!.Velocity.Length(), 0);
        Assert.True(missile.Transform.Position.Z > 20f, $"the missile is at {missile.Transform.Position}");
        Assert.Contains(range.FindActive(CombatProjectiles.BulletName), item => item.Name == CombatProjectiles.BulletName);
        // A round that touched the helicopter would leave a burning spark or an explosion; pooled
        // sparks that are switched off are expected and ignored.
        Assert.DoesNotContain(range.FindAll(CombatEffects.SparkName), spark => spark.ActiveSelf);
        Assert.Empty(range.FindActive(CombatEffects.ExplosionName));
        Assert.False(pieces.Flight.IsDestroyed);
        // Nor may the shots push the helicopter off its height of 40 m.
        Assert.Equal(40f, pieces.Helicopter.Transform.Position.Y, 0);
    }

    [Fact]
    public void A_held_trigger_fires_twelve_and_a_half_rounds_a_second_and_the_counters_follow()
    {
        var range = new CombatRange();
        var pieces = range.Armed(new Vector3(0f, 40f, 0f));
        range.Frames(2);
        Assert.Equal("240", pieces.Controls.MachineGunAmmoText.Content);
        Assert.Equal("20", pieces.Controls.MissileAmmoText.Content);

        range.Keys.Hold(KeyMap.MachineGun, 5f);
        range.Advance(5);
        // A little extra time past the end of the hold, before the counter is read.
        range.Advance(0.1);

        var fired = 240 - int.Parse(pieces.Controls.MachineGunAmmoText.Content, System.Globalization.CultureInfo.InvariantCulture);
        // 12.5 rounds a second for 5 s make 62.5; the range leaves about one round either way for
        // where the first and last shots fall.
        Assert.InRange(fired, 61, 64);
        Assert.Same(pieces.Helicopter.GetComponent<GunController>(), GunController.Instance);
        Assert.Same(pieces.PlayCamera, HelicopterSystemManager.Instance!.GetCamera());
        Assert.True(pieces.PlayCamera.ActiveSelf);
        Assert.False(pieces.CockpitCamera.ActiveSelf);
    }

    public static TheoryData<string> PickupKinds() => new() { "fuel", "rounds", "missiles" };

    [Theory]
    [MemberData(nameof(PickupKinds))]
    public void Flying_into_a_pickup_takes_it_once_and_fills_what_it_carries(string kind)
    {
        var range = new CombatRange();
        var pieces = range.Armed(new Vector3(0f, 20f, 0f));
        var tank = pieces.Helicopter.GetComponent<FuelTank>()!;
        // The pickup is made 30 m ahead, out of contact, so it can only be taken after the move
        // below.
        using (range.Host.Build())
        {
            var at = new Vector3(0f, 20f, 30f);
            _ = kind switch
            {
                "fuel" => Pickups.FuelCan(range.Host, "Pickup", at, 30),
                "rounds" => Pickups.BulletBox(range.Host, "Pickup", at, 100),
                _ => Pickups.MissileCrate(range.Host, "Pickup", at, 5),
            };
        }
        range.Frames(2);
        // Leaves 50 units of room, so the can's 30 fit in full and are not cut off at the tank's
        // capacity.
        tank.Fuel = tank.Capacity - 50f;
        var pickup = range.Find("Pickup");

        // Puts the helicopter on the pickup, and the two frames after it give the contact time to
        // be handled.
        range.MoveTo(pieces.Helicopter, pickup.Transform.Position);
        range.Frames(2);

        Assert.False(pickup.IsAlive);
        // Each kind may change its own store alone: 240 + 100 rounds, 20 + 5 missiles, or a fuel
        // gap that shrinks from 50 to 20. Taking the pickup twice would overshoot these numbers.
        Assert.Equal(kind == "rounds" ? "340" : "240", pieces.Controls.MachineGunAmmoText.Content);
        Assert.Equal(kind == "missiles" ? "25" : "20", pieces.Controls.MissileAmmoText.Content);
        Assert.Equal(tank.Capacity - (kind == "fuel" ? 20f : 50f), tank.Fuel, 0);
    }
}
