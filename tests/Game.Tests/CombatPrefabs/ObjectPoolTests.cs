/*
 * Follows the copies of a spark pool as they are taken, returned, retired and orphaned. The Pool
 * helper builds a pool on an owner object of its own and runs one frame, and Copies looks up the
 * sparks in the scene by name, switched off ones included. Retiring and destroying take effect at
 * the end of a frame, so the tests run a frame between such a call and the check of its result.
 */
using System.Numerics;
using SkyLance.Engine.Core;
using SkyLance.Game.Scenes.Prefabs;

namespace SkyLance.Game.Tests.CombatPrefabs;

/// <summary>
/// What a pool does with its copies: built switched off, taken in turn, back on their time or when retired, at the end
/// of the frame as a destroy would be; and what becomes of them when the pool goes.
/// </summary>
public class ObjectPoolTests
{
    /// <summary>
    /// How long a taken copy stays out; the advances in the tests are worked out against this one
    /// second.
    /// </summary>
    private const float Seconds = 1f;

    private static (CombatRange Range, ObjectPool Pool) Pool(int size)
    {
        var range = new CombatRange();
        var owner = range.Host.CreateObject("Owner");
        var pool = WeaponRig.Pool(owner, CombatEffects.Spark, size, Seconds);
        range.Frames(1);
        return (range, pool);
    }

    private static List<SceneObject> Copies(CombatRange range) => range.FindAll(CombatEffects.SparkName);

    [Fact]
    public void Copies_are_taken_in_turn_go_back_on_their_time_and_the_oldest_is_taken_when_all_are_out()
    {
        var (range, pool) = Pool(3);
        Assert.Equal(3, Copies(range).Count);
        Assert.DoesNotContain(Copies(range), copy => copy.ActiveSelf);

        var first = pool.Take(new Vector3(1f, 2f, 3f), Quaternion.Identity)!;
        range.Advance(0.5);
        var second = pool.Take(Vector3.Zero, Quaternion.Identity)!;
        var third = pool.Take(Vector3.Zero, Quaternion.Identity)!;
        Assert.Equal(3, new[] { first, second, third }.Distinct().Count());
        Assert.Equal(new Vector3(1f, 2f, 3f), first.Transform.Position);

        // With all three out, the fourth take gets the first copy back, now on its second flight.
        var again = pool.Take(new Vector3(5f, 0f, 0f), Quaternion.Identity);
        Assert.Same(first, again);
        Assert.Equal(2, first.GetComponent<PoolMember>()!.Flights);
        // The clock is now at 1.1 s. The first flight would have ended at 1.0, but the copy was
        // taken again at 0.5 and is due at 1.5; the next step, to 1.6, brings every copy in.
        range.Advance(0.6);
        Assert.True(first.ActiveSelf, "the copy taken again went back on its first flight's time");
        range.Advance(0.5);
        Assert.DoesNotContain(Copies(range), copy => copy.ActiveSelf);
        Assert.Equal(3, Copies(range).Count);
    }

    [Fact]
    public void A_retired_copy_stays_out_to_the_end_of_its_frame_and_one_of_no_pool_is_destroyed()
    {
        var (range, pool) = Pool(2);
        var copy = pool.Take(Vector3.Zero, Quaternion.Identity)!;
        // Made from the same template but by the host, so it has no pool to go back to and
        // retiring must destroy it.
        var loose = range.Host.Spawn(CombatEffects.Spark, Vector3.Zero, Quaternion.Identity);
        range.Frames(1);

        PoolMember.Retire(copy);
        PoolMember.Retire(loose);
        Assert.True(copy.ActiveSelf);
        Assert.True(PoolMember.IsGoing(copy) && PoolMember.IsGoing(loose));
        range.Frames(1);

        Assert.False(copy.ActiveSelf);
        Assert.True(copy.IsAlive);
        Assert.False(loose.IsAlive);
        // The pool holds two copies and hands them out in turn, so this take uses up the other one
        // and the next must return the retired copy.
        pool.Take(Vector3.Zero, Quaternion.Identity);
        Assert.Same(copy, pool.Take(Vector3.Zero, Quaternion.Identity));
        Assert.True(copy.ActiveSelf);
        Assert.False(PoolMember.IsGoing(copy));
    }

    [Fact]
    public void When_the_pool_goes_its_copies_in_it_go_with_it_and_one_still_out_plays_to_its_end()
    {
        var (range, pool) = Pool(3);
        var copy = pool.Take(Vector3.Zero, Quaternion.Identity)!;
        range.Frames(1);

        // Destroying the owner takes the two idle copies with it; the one in flight survives until
        // its second is up and then goes for good, having no pool to return to.
        range.Host.Destroy(pool.Owner);
        range.Frames(1);
        Assert.Equal([copy], Copies(range));
        Assert.True(copy.ActiveSelf);

        range.Advance(Seconds);
        Assert.Empty(Copies(range));
    }
}
