/*
 * Shoots an emplacement and checks the marker, health bar, kill mark and wreck blast that follow.
 * Stand sets up an armed helicopter and a unit that cannot reach it, and Shoot fires rounds from
 * close by, past the helicopter's own guns. The tests then advance time in steps matched to the
 * HitFeedback and WreckEffects durations, to catch each mark both up and gone. The last test
 * spawns the blast templates directly, without a unit.
 */
using System.Numerics;
using SkyLance.Engine.Rendering;
using SkyLance.Game.Hud;
using SkyLance.Game.Scenes.Prefabs;

namespace SkyLance.Game.Tests.CombatPrefabs;

/// <summary>
/// The player's hits on an emplacement, shot at from an armed helicopter standing off out of the unit's reach: what
/// the screen marks, and the blast the unit goes in.
/// </summary>
public class HitFeedbackTests
{
    /// <summary>
    /// Health of 30 is chosen against a bullet's damage of 10: one hit leaves 20, and the third
    /// kills.
    /// </summary>
    private static readonly EnemySettings Harmless = new() { Range = 0f, Health = 30 };

    /// <summary>
    /// Advances a moment after building, before the feedback is handed to the test.
    /// </summary>
    private static (CombatRange Range, HitFeedback Feedback, EnemyAI Enemy) Stand()
    {
        var range = new CombatRange();
        var pieces = range.Armed(new Vector3(0f, 40f, -150f));
        var enemy = EnemyUnits.BuildEmplacement(range.Host, "Emplacement", Vector3.Zero, 0f, Harmless);
        range.Advance(0.1);
        return (range, pieces.Helicopter.GetComponent<HitFeedback>()!, enemy);
    }

    /// <summary>A round straight at the unit's side from 8 m, <paramref name="across"/> metres off its middle so it misses earlier rounds bouncing back.</summary>
    private static void Shoot(CombatRange range, bool missile, float across = 0f) =>
        range.Fire(missile ? CombatProjectiles.Missile : CombatProjectiles.Bullet, new Vector3(across, 0.8f, -8f), Vector3.UnitZ,
            missile ? GunController.MissileImpulse : GunController.BulletImpulse);

    [Fact]
    public void A_bullet_hit_flashes_the_marker_and_shows_the_enemy_s_health_for_a_few_seconds()
    {
        var (range, feedback, enemy) = Stand();
        Assert.False(feedback.Marker.ActiveSelf);
        Assert.False(feedback.HealthBar.ActiveSelf);

        Shoot(range, missile: false);
        // Long enough for the round to cover its 8 m and hit, short enough that the marker is
        // still up.
        range.Advance(0.15);

        Assert.Equal(20, enemy.Health);
        Assert.True(feedback.Marker.ActiveSelf, "no hit marker");
        Assert.False(feedback.KillMarker.ActiveSelf);
        Assert.True(feedback.HealthBar.ActiveSelf, "no health bar");
        Assert.Same(enemy, feedback.Target);
        // One bullet leaves 20 of 30 health, so the bar is two thirds full.
        Assert.Equal(2f / 3f, feedback.HealthFill.FillAmount, 3);

        // The marker and the bar run on separate times: the marker is gone after this step while
        // the bar stays, and the next step outlasts the bar and clears the target too.
        range.Advance(HitFeedback.MarkerSeconds);
        Assert.False(feedback.Marker.ActiveSelf, "the marker stays up");
        Assert.True(feedback.HealthBar.ActiveSelf);
        range.Advance(HitFeedback.HealthSeconds);
        Assert.False(feedback.HealthBar.ActiveSelf, "the health bar stays up");
        Assert.Null(feedback.Target);
    }

    /// <summary>
    /// Three bullets at 10 each use up the 30 health, while a single missile is enough by itself.
    /// </summary>
    [Theory]
    [InlineData(false, 3)]
    [InlineData(true, 1)]
    public void The_killing_hit_takes_the_health_bar_down_marks_the_kill_and_blows_the_unit_up_where_it_stood(bool missile, int shots)
    {
        var (range, feedback, enemy) = Stand();
        var stood = enemy.Transform.Position;

        for (var i = 0; i < shots; i++)
        {
            // Three bullets go in at -1, 0 and 1 m across; the single missile goes in at -1 m.
            Shoot(range, missile, across: i - 1f);
            range.Advance(0.15);
        }

        // The two kills leave different states: after a missile the unit's object is switched off,
        // after bullets the unit reports itself exploded.
        Assert.True(missile ? !enemy.Owner.ActiveSelf : enemy.IsExploded, $"the unit is still in play at {enemy.Health}");
        Assert.False(feedback.HealthBar.ActiveSelf, "the health bar outlives the enemy");
        Assert.False(feedback.Marker.ActiveSelf);
        Assert.True(feedback.KillMarker.ActiveSelf, "no kill mark");
        // Exactly one blast may exist, so a kill that set off a second one would fail here.
        var blast = Assert.Single(range.FindActive(WreckEffects.WreckExplosionName));
        Assert.Equal(stood, blast.Transform.Position);
        range.Advance(HitFeedback.KillSeconds);
        Assert.False(feedback.KillMarker.ActiveSelf, "the kill mark stays up");
    }

    [Fact]
    public void A_wreck_blast_is_a_dozen_metres_of_fire_and_smoke_that_rises_for_seconds()
    {
        var range = new CombatRange();
        var blast = range.Spawn(WreckEffects.WreckExplosion, Vector3.Zero, Vector3.UnitZ);
        // Spawned 50 m to the side, as the measure the wreck's fireball must beat by at least half
        // again in flame size.
        var missileBlast = range.Spawn(CombatEffects.Explosion, new Vector3(50f, 0f, 0f), Vector3.UnitZ);
        range.Advance(0.1);
        var fire = blast.Transform.Find(CombatEffects.FireballName)!.Owner.GetComponent<ParticleSystem>()!;
        var missileFire = missileBlast.Transform.Find(CombatEffects.FireballName)!.Owner.GetComponent<ParticleSystem>()!;
        var smoke = blast.GetComponent<ParticleSystem>()!;

        // Flames of the start size flung out at the slower speeds for half their shortest life: the fireball's breadth.
        var breadth = fire.Settings.StartSize.X + fire.Settings.SpeedMin * fire.Settings.LifetimeMin;
        // Flames fly out both ways for half the shortest life, and the two halves add up to
        // SpeedMin times LifetimeMin on top of one flame's size.
        Assert.InRange(breadth, 10f, 20f);
        Assert.True(fire.Settings.StartSize.X >= 1.5f * missileFire.Settings.StartSize.X, "the wreck's fireball is no bigger than a missile's");
        Assert.True(fire.AliveCount > 150, $"{fire.AliveCount} flames");

        // Brings the blast's age to 0.4 s short of SmokeSeconds, so the column must still be
        // emitting.
        range.Advance(WreckEffects.SmokeSeconds - 0.5);
        Assert.True(smoke.IsEmitting, "the smoke column stopped early");
        Assert.True(blast.IsAlive);
        // The steps add up to WreckSeconds plus 0.1 s, just past the time the blast must be gone.
        range.Advance(WreckEffects.WreckSeconds - WreckEffects.SmokeSeconds + 0.5);
        Assert.False(blast.IsAlive);
    }
}
