using SkyLance.FlightKit;
using SkyLance.Game.Scenes.Prefabs;
using SkyLance.Game.Tests.Support;

namespace SkyLance.Game.Tests.Sandbox;

/// <summary>
/// A fight in steady play allocates nothing a frame: the bullets, their sparks, the enemies' missiles and their
/// explosions all come from pools the level built, and each copy taken again is switched on, not built.
/// </summary>
[Collection(AllocationCollection.Name)]
public sealed class UnderFireAllocationTests
{
    private const int Frames = 600;

    [Fact]
    public void Ten_seconds_of_the_gun_held_on_the_emplacement_while_it_fires_back_allocate_nothing()
    {
        var game = new CombatTest();
        var helicopter = game.Find("Helicopter");
        helicopter.GetComponent<HullIntegrity>()!.MaxHull = float.MaxValue;
        helicopter.GetComponent<FuelTank>()!.Capacity = float.MaxValue;
        var gun = helicopter.GetComponent<GunController>()!;
        // The counter shows counts up to 999 from a table; a bigger one would be a new text each shot.
        gun.Ammo_Machinegun = 999;
        // The emplacement ahead stands up to any stray bullet, so it fires back all along.
        game.Find("Emplacement0").GetComponent<EnemyAI>()!.Health = int.MaxValue / 2;
        game.Keys.Hold(KeyMap.MachineGun, 1e6f);
        // Long enough for every copy of every pool to have been out once: the emplacement fires every five seconds.
        game.Advance(45);
        var missiles = Flights(game, CombatProjectiles.EnemyMissileName);
        var sparks = Flights(game, CombatEffects.SparkName);
        var bullets = gun.Ammo_Machinegun;

        var before = GC.GetAllocatedBytesForCurrentThread();
        game.Frames(Frames);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.InRange(bullets - gun.Ammo_Machinegun, 120, 130);
        Assert.True(Flights(game, CombatEffects.SparkName) > sparks, "no bullet hit anything");
        Assert.True(Flights(game, CombatProjectiles.EnemyMissileName) - missiles >= 2, "the emplacement did not fire back");
        Assert.Equal(0, allocated);
    }

    private static int Flights(CombatTest game, string name) =>
        game.FindAll(name).Sum(item => item.GetComponent<PoolMember>()?.Flights ?? 0);
}
