/*
 * Brings a tagged carrier into a pickup and checks whether the pickup disappears and where its
 * contents end up. Each test places the pickup at the same spot, makes a carrier, runs frames so
 * both are in play, then calls FlyInto. Results are read from the gun, the aircraft's tank, the
 * ammunition counters or the radar, so a gun or radar has to be added before the pickup is taken.
 */
using System.Numerics;
using SkyLance.Engine.Core;
using SkyLance.Engine.UI;
using SkyLance.Game.Tests.Support;

namespace SkyLance.Game.Tests.Combat;

/// <summary>Pickups: only the helicopter's collider takes one, and what each kind adds.</summary>
public sealed class PickupTests : GameStaticsTest
{
    /// <summary>
    /// Lies 60 units from the default helicopter position, so the pickup is out of its way until
    /// FlyInto is called.
    /// </summary>
    private static readonly Vector3 Spot = new(0f, 0f, 60f);

    /// <summary>
    /// The first and last rows swap the two tags: the tag counts on the collider and is ignored on
    /// the body. The player's own tag is refused too.
    /// </summary>
    [Theory]
    [InlineData(CombatTags.Helicopter, SceneObject.Untagged, true)]
    [InlineData(CombatTags.Missile, SceneObject.Untagged, false)]
    [InlineData(CombatTags.Enemy, SceneObject.Untagged, false)]
    [InlineData(CombatTags.Player, SceneObject.Untagged, false)]
    [InlineData(SceneObject.Untagged, CombatTags.Helicopter, false)]
    public void Only_a_collider_tagged_helicopter_takes_a_pickup_and_anything_else_passes_through(string colliderTag, string bodyTag, bool taken)
    {
        var scene = new CombatScene();
        var gun = scene.AddGun();
        var pickup = scene.Pickup(CollactableType.AmmoMissile, 5, Spot);
        var carrier = scene.Carrier(colliderTag, bodyTag);
        scene.Frames(1);

        scene.FlyInto(carrier, pickup);
        scene.Frames(2);

        Assert.Equal(!taken, pickup.Owner.IsAlive);
        // The gun starts with 20 missiles, so taking 5 gives 25.
        Assert.Equal(taken ? 25 : 20, gun.Ammo_Missile);
    }

    [Fact]
    public void A_taken_pickup_leaves_the_radar_and_its_blip_goes()
    {
        // The helicopter is 20 units from the pickup horizontally, inside the 32 that a radar
        // distance of 100 shows, so the blip is visible beforehand.
        var scene = new CombatScene(helicopterAt: new Vector3(0f, 30f, 40f));
        var radar = scene.Radar(distance: 100f);
        var pickup = scene.Pickup(CollactableType.Gasoline, 10, Spot);
        pickup.Owner.AddComponent<RadarItem>().TargetType = RadarTargetType.Collactable_Gas;
        var carrier = scene.Carrier(CombatTags.Helicopter);
        scene.Frames(3);
        // Fetched before the pickup is taken, because afterwards the radar's list has no entry for
        // it.
        var blip = CombatScene.BlipOf(radar, pickup.Owner);
        Assert.True(blip.ActiveSelf);

        scene.FlyInto(carrier, pickup);
        scene.Frames(2);

        Assert.False(pickup.Owner.IsAlive);
        Assert.False(radar.TargetList.ContainsKey(pickup.Owner));
        Assert.False(blip.ActiveSelf);
    }

    /// <summary>
    /// 90 + 25 would be 115, so 15 is lost at the capacity of 100. The comparison is exact, so no
    /// fuel may burn in the frames between either.
    /// </summary>
    [Theory]
    [InlineData(50f, 25, 75f)]
    [InlineData(90f, 25, 100f)]
    [InlineData(0f, 300, 100f)]
    public void Fuel_fills_the_tank_up_to_its_capacity_and_the_rest_is_lost(float fuel, int amount, float after)
    {
        var scene = new CombatScene();
        scene.Tank.Fuel = fuel;
        var pickup = scene.Pickup(CollactableType.Gasoline, amount, Spot);
        var carrier = scene.Carrier(CombatTags.Helicopter);
        scene.Frames(1);

        scene.FlyInto(carrier, pickup);

        Assert.Equal(100f, scene.Tank.Capacity);
        Assert.Equal(after, scene.Tank.Fuel);
        Assert.False(pickup.Owner.IsAlive);
    }

    /// <summary>
    /// The gun starts at 240 bullets and 20 missiles. Each row adds 100 to one counter and expects
    /// the other unchanged.
    /// </summary>
    [Theory]
    [InlineData(CollactableType.AmmoMachinegun, 100, "340", "20")]
    [InlineData(CollactableType.AmmoMissile, 100, "240", "120")]
    public void Ammunition_has_no_cap_and_its_counter_turns_green(CollactableType type, int amount, string bullets, string missiles)
    {
        var scene = new CombatScene();
        scene.AddGun();
        var pickup = scene.Pickup(type, amount, Spot);
        var carrier = scene.Carrier(CombatTags.Helicopter);
        scene.Frames(1);

        scene.FlyInto(carrier, pickup);

        Assert.Equal(bullets, scene.Controls.MachineGunAmmoText.Content);
        Assert.Equal(missiles, scene.Controls.MissileAmmoText.Content);
        var refilled = type == CollactableType.AmmoMachinegun ? scene.Controls.MachineGunAmmoText : scene.Controls.MissileAmmoText;
        Assert.Equal(new UiColor(0, 255, 0), refilled.Color);
        Assert.False(pickup.Owner.IsAlive);
    }
}
