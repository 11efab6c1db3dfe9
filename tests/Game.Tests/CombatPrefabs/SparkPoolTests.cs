using System.Numerics;
using SkyLance.Engine.Input;
using SkyLance.Engine.Rendering;
using SkyLance.FlightKit;
using SkyLance.Game.Scenes.Prefabs;
using SkyLance.Game.Tests.Support;

namespace SkyLance.Game.Tests.CombatPrefabs;

/// <summary>A held gun's hits throw the sparks its level built, where the bullets hit, and put each out after its half second once the bullets are gone.</summary>
public class SparkPoolTests
{
    [Fact]
    public void Two_seconds_of_hits_on_a_wall_burn_the_pools_sparks_at_the_wall_and_spawn_no_others()
    {
        var range = new CombatRange();
        range.Wall("Wall", new Vector3(0f, 40f, 80f), new Vector3(60f, 60f, 0.5f));
        range.Armed(new Vector3(0f, 40f, 0f));
        range.Advance(1);
        Assert.Equal(WeaponRig.SparkCount, range.FindAll(CombatEffects.SparkName).Count);
        Assert.DoesNotContain(range.FindAll(CombatEffects.SparkName), spark => spark.ActiveSelf);

        range.Keys.Hold(KeyMap.MachineGun, 2f);
        range.Advance(1.5);

        var sparks = range.FindAll(CombatEffects.SparkName);
        Assert.Equal(WeaponRig.SparkCount, sparks.Count);
        var burning = sparks.Where(spark => spark.ActiveSelf).ToList();
        Assert.NotEmpty(burning);
        Assert.Contains(burning, spark => spark.Transform.Position.Z is > 78f and <= 80f && spark.GetComponent<ParticleSystem>()!.IsPlaying);

        // Bullets bounce on and may hit again until their lifetime is up; the last of their sparks is out half a second later.
        range.Advance(0.5 + BulletScript.Lifetime + CombatEffects.SparkSeconds + 0.1);
        Assert.DoesNotContain(range.FindAll(CombatEffects.SparkName), spark => spark.ActiveSelf);
    }
}
