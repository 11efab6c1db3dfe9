/*
 * Hit fires one missile at one target and returns both after the contact, and two tables then
 * compare the outcome with the tags and layer used. The log lines show which branches of the
 * contact code ran and in what order. The body's tag and layer and the collider's tag are varied
 * separately, because different reactions depend on different ones. The flag, the blast count and
 * the missile's survival are checked separately, since a missile can explode and still remain.
 */
using System.Numerics;
using SkyLance.Engine.Core;
using SkyLance.Game.Tests.Support;

namespace SkyLance.Game.Tests.Combat;

/// <summary>
/// What a missile does when it meets something, through real contacts. The thing hit is a body named "Target" (its
/// tag and layer are the body's) whose collider sits on a child named "Part" with a tag of its own.
/// </summary>
public sealed class MissileContactTests : GameStaticsTest
{
    private const string Untagged = SceneObject.Untagged;
    private const int Default = 0;
    private const int Vehicle = CombatScene.VehicleLayer;
    /// <summary>
    /// The log line expected when an enemy missile meets a body outside its own side; it carries
    /// the body's name, not that of the child holding the collider.
    /// </summary>
    private const string Named = "Collision with: Target";

    private static (CombatScene Scene, SceneObject Target, MissileScript Missile) Hit(bool enemy, string bodyTag, int layer, string colliderTag)
    {
        // The helicopter is parked 100 units behind, out of the way of the missile's short flight
        // from z = 8 to the target at z = 10.
        var scene = new CombatScene(helicopterAt: new Vector3(0f, 0f, -100f));
        var target = scene.Target("Target", new Vector3(0f, 0f, 10f), bodyTag, layer, colliderTag);
        scene.Frames(1);
        var projectile = scene.Launch(enemy ? scene.EnemyMissile : scene.PlayerMissile, new Vector3(0f, 0f, 8f), new Vector3(0f, 0f, 20f));
        var warhead = projectile.GetComponent<MissileScript>()!;
        scene.Frames(30);
        return (scene, target, warhead);
    }

    /// <summary>
    /// Line "1" goes with the vehicle layer and "2" with a Ground collider, and a target with both
    /// logs both in that order. Only "2" ends the missile. A body tagged Player gives no reaction
    /// at all, while a Missile collider brings an explosion but no log line.
    /// </summary>
    [Theory]
    [InlineData(CombatTags.Player, Default, Untagged, new string[0], false, false)]
    [InlineData(Untagged, Default, Untagged, new string[0], true, false)]
    [InlineData(CombatTags.Enemy, Default, Untagged, new string[0], true, false)]
    [InlineData(Untagged, Vehicle, Untagged, new[] { "1" }, true, false)]
    [InlineData(Untagged, Default, CombatTags.Ground, new[] { "2" }, true, true)]
    [InlineData(Untagged, Vehicle, CombatTags.Ground, new[] { "1", "2" }, true, true)]
    [InlineData(Untagged, Default, CombatTags.Missile, new string[0], true, false)]
    public void A_player_missile_explodes_on_all_but_its_own_helicopter_takes_vehicles_out_and_ends_on_the_ground(
        string bodyTag, int layer, string colliderTag, string[] lines, bool explodes, bool ends)
    {
        var (scene, target, missile) = Hit(enemy: false, bodyTag, layer, colliderTag);

        Assert.Equal(lines, scene.Log);
        Assert.Equal(explodes ? 1 : 0, scene.Blasts.Count);
        Assert.Equal(explodes, missile.hited);
        Assert.Equal(ends, !missile.Owner.IsAlive);
        // A vehicle is switched off, not destroyed, and targets on the other layer stay active.
        Assert.Equal(layer != Vehicle, target.ActiveSelf);
    }

    /// <summary>
    /// The body's tag decides the explosion: anything but Enemy logs the name and "3". The ending
    /// is separate: "4" comes from the default layer and "5" from a Ground or Missile collider, and
    /// either one destroys the missile. So an Enemy building gives "4" alone, a missile that ends
    /// without exploding.
    /// </summary>
    [Theory]
    [InlineData(CombatTags.Enemy, Vehicle, Untagged, new string[0], false)]
    [InlineData(CombatTags.Enemy, Default, Untagged, new[] { "4" }, true)]
    [InlineData(CombatTags.Enemy, Vehicle, CombatTags.Missile, new[] { "5" }, true)]
    [InlineData(Untagged, Vehicle, Untagged, new[] { Named, "3" }, false)]
    [InlineData(CombatTags.Player, Default, Untagged, new[] { Named, "3", "4" }, true)]
    [InlineData(Untagged, Vehicle, CombatTags.Ground, new[] { Named, "3", "5" }, true)]
    [InlineData(Untagged, Vehicle, CombatTags.Missile, new[] { Named, "3", "5" }, true)]
    [InlineData(Untagged, Default, CombatTags.Missile, new[] { Named, "3", "4", "5" }, true)]
    public void An_enemy_missile_explodes_on_all_but_its_own_side_and_ends_on_buildings_ground_and_missiles(
        string bodyTag, int layer, string colliderTag, string[] lines, bool ends)
    {
        var (scene, target, missile) = Hit(enemy: true, bodyTag, layer, colliderTag);

        var explodes = bodyTag != CombatTags.Enemy;
        Assert.Equal(lines, scene.Log);
        Assert.Equal(explodes ? 1 : 0, scene.Blasts.Count);
        Assert.Equal(explodes, missile.hited);
        Assert.Equal(ends, !missile.Owner.IsAlive);
        // Unlike a player missile, an enemy one leaves even a vehicle active.
        Assert.True(target.ActiveSelf);
        Assert.Equal(0, scene.Host.ErrorCount);
    }
}
