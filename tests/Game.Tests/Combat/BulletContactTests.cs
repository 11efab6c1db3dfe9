/*
 * Fires real projectiles in a simulated physics world and checks what their contacts leave behind:
 * log lines, blasts, and the state of the object that was hit. A test builds a CombatScene, adds
 * its target and runs one frame so that everything has started. Then it shoots with ShootAt and
 * lets time pass. HitAndPush moves in single physics steps instead, because the push it measures
 * would blur over longer spans.
 */
using System.Numerics;
using SkyLance.Engine.Core;
using SkyLance.Engine.Physics;
using SkyLance.Game.Tests.Support;

namespace SkyLance.Game.Tests.Combat;

/// <summary>What a machine-gun bullet does when it meets something, through real contacts of the physics world.</summary>
public sealed class BulletContactTests : GameStaticsTest
{
    private const string Untagged = SceneObject.Untagged;

    /// <summary>A light bullet, so its own knock does not hide the push a loose object gets from the hit.</summary>
    private static Template LightBullet(CombatScene scene) => scene.BulletOfMass(1e-4f);

    /// <summary>
    /// The bullet starts short of the target along Z. From 1.5 units, a 1-unit box and a 0.05
    /// radius leave a gap of 0.95, covered in about 0.05 s at speed 20.
    /// </summary>
    private static SceneObject ShootAt(CombatScene scene, SceneObject target, float from = 1.5f) =>
        scene.Launch(LightBullet(scene), target.Transform.Position - new Vector3(0f, 0f, from), new Vector3(0f, 0f, 20f));

    /// <summary>
    /// The first two rows swap the Player tag between body and collider, so they show that only the
    /// body's tag spares a target.
    /// </summary>
    [Theory]
    [InlineData(CombatTags.Player, Untagged, false)]
    [InlineData(Untagged, CombatTags.Player, true)]
    [InlineData(Untagged, Untagged, true)]
    [InlineData(CombatTags.Enemy, Untagged, true)]
    public void A_bullet_explodes_on_anything_whose_body_is_not_the_players_and_flies_on(string bodyTag, string colliderTag, bool explodes)
    {
        var scene = new CombatScene(helicopterAt: new Vector3(0f, 0f, -100f));
        var target = scene.Target("Target", new Vector3(0f, 0f, 10f), bodyTag, colliderTag: colliderTag);
        scene.Frames(1);

        var bullet = ShootAt(scene, target);
        scene.Frames(30);

        // Comparing the whole log also proves that the contact was reported once and that nothing
        // else was logged.
        Assert.Equal(explodes ? ["Aya"] : Array.Empty<string>(), scene.Log);
        Assert.Equal(explodes ? 1 : 0, scene.Blasts.Count);
        Assert.True(bullet.IsAlive);
        if (!explodes) return;
        var blast = scene.Blasts[0].Transform;
        // The near face is at 9.5, so a ball of radius 0.05 first touches at 9.45. The rest of the
        // range allows for a contact found up to one step late, 0.4 units at this speed.
        Assert.InRange(blast.Position.Z, 9.4f, 9.8f);
        // A turn of 270° about X carries the blast's up axis to −Z, straight out of the face that
        // was hit.
        CombatAssert.Close(new Vector3(270f, 0f, 0f), blast.EulerAngles);
    }

    [Fact]
    public void A_bullet_lives_three_seconds()
    {
        var scene = new CombatScene();
        scene.Frames(1);
        // At speed 1, moving away from the helicopter, the bullet meets nothing, so only its
        // lifetime can end it.
        var bullet = scene.Launch(scene.Bullet, new Vector3(0f, 0f, 10f), Vector3.UnitZ);
        var firedAt = scene.Now;

        scene.AdvanceUntil(() => !bullet.IsAlive, 4);

        Assert.InRange(scene.Now - firedAt, 3.0, 3.02);
    }

    [Fact]
    public void A_loose_object_is_knocked_over_by_every_hit_and_cleared_ten_seconds_after_the_first()
    {
        var scene = new CombatScene(helicopterAt: new Vector3(0f, 0f, -100f));
        Rigidbody crate;
        using (scene.Host.Build())
        {
            var item = scene.Host.CreateObject("Crate");
            item.Tag = CombatTags.Collapsable;
            item.Transform.Position = new Vector3(0f, 0f, 10f);
            item.AddComponent<BoxCollider>().Size = new Vector3(0.4f, 0.4f, 0.4f);
            crate = item.AddComponent<Rigidbody>();
            // Held still and weightless at first, so the checks after the first hit show that the
            // hit itself released it.
            crate.IsKinematic = true;
            crate.UseGravity = false;
        }
        scene.Frames(1);

        var firstHit = HitAndPush(scene, crate, hits: 1);
        Assert.False(crate.IsKinematic);
        Assert.True(crate.UseGravity);
        // These ten steps put the second hit more than 0.2 s after the first. If that hit
        // restarted the countdown, the crate would still be alive at the last check.
        scene.Host.Frames(10, GameTime.FixedStep);
        HitAndPush(scene, crate, hits: 2);

        // Stops 0.05 s before the first hit's ten seconds are up, however long the second hit
        // took. The next 0.1 s crosses the limit.
        scene.Advance(firstHit + 10 - 0.05 - scene.Now);
        Assert.True(crate.Owner.IsAlive);
        scene.Advance(0.1);
        Assert.False(crate.Owner.IsAlive);
        Assert.Equal(0, scene.Host.ErrorCount);
    }

    /// <summary>
    /// Shoots <paramref name="crate"/> from half a metre in frames of one physics step, until the log shows the hit,
    /// and checks the push of the step after: up against a whole step of gravity (0.196 m/s) and away from the bullet.
    /// Returns the game time of the hit.
    /// </summary>
    private static double HitAndPush(CombatScene scene, Rigidbody crate, int hits)
    {
        ShootAt(scene, crate.Owner, from: 0.5f);
        // The log is never cleared, so hits is the total for the scene, not the count for this
        // call.
        for (var step = 0; scene.Log.Count < hits; step++)
        {
            Assert.True(step < 30, $"hit {hits} never came");
            scene.Host.Frames(1, GameTime.FixedStep);
        }
        // Taken before the extra step, because the push shows in the velocity only one step after
        // the hit.
        var hitAt = scene.Now;
        var before = crate.Velocity;
        scene.Host.Frames(1, GameTime.FixedStep);
        var push = crate.Velocity - before;
        Assert.True(push.Y > -0.1f && push.Z > 0.01f, $"hit {hits} pushed the crate by {push}");
        return hitAt;
    }

    [Fact]
    public void A_loose_part_of_something_else_s_body_explodes_but_is_neither_pushed_nor_cleared()
    {
        var scene = new CombatScene(helicopterAt: new Vector3(0f, 0f, -100f));
        // The tag sits on the child that has the collider, while the body belongs to the untagged
        // root.
        var heap = scene.Target("Heap", new Vector3(0f, 0f, 10f), colliderTag: CombatTags.Collapsable);
        scene.Frames(1);

        ShootAt(scene, heap);
        scene.Advance(11);

        Assert.Single(scene.Blasts);
        Assert.True(heap.GetComponent<Rigidbody>()!.IsKinematic);
        Assert.True(scene.Find("Part").IsAlive);
    }
}
