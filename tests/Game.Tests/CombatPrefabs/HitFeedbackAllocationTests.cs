/*
 * Measures the bytes allocated while the hit marks show, drain and hide, and expects none. One
 * full cycle runs first as a warm-up, then a second hit is measured from shown to gone.
 */
using System.Numerics;
using SkyLance.Game.Hud;
using SkyLance.Game.Scenes.Prefabs;
using SkyLance.Game.Tests.Support;

namespace SkyLance.Game.Tests.CombatPrefabs;

/// <summary>The hit marks are built once: the frames they show, fill and hide in allocate nothing.</summary>
[Collection(AllocationCollection.Name)]
public sealed class HitFeedbackAllocationTests
{
    [Fact]
    public void The_frames_of_a_hit_s_marks_from_shown_to_gone_allocate_nothing()
    {
        var range = new CombatRange();
        var pieces = range.Armed(new Vector3(0f, 40f, -150f));
        var enemy = EnemyUnits.BuildEmplacement(range.Host, "Emplacement", Vector3.Zero, 0f, new EnemySettings { Range = 0f });
        var feedback = pieces.Helicopter.GetComponent<HitFeedback>()!;
        range.Advance(1);
        // This unmeasured hit runs past HealthSeconds, so one-time costs such as JIT compilation
        // fall before the count starts.
        feedback.Hit(enemy);
        range.Advance(HitFeedback.HealthSeconds + 0.5);

        enemy.GetDamage(10);
        feedback.Hit(enemy);
        // Read after Hit, so the count covers the frames that follow and not the call itself.
        var before = GC.GetAllocatedBytesForCurrentThread();
        range.Advance(0.1);
        // Kept in a local and asserted later, so that no assertion runs inside the measured span.
        var shown = feedback.Marker.ActiveSelf && feedback.HealthBar.ActiveSelf;
        range.Advance(HitFeedback.HealthSeconds);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(shown, "the marks never showed");
        Assert.False(feedback.HealthBar.ActiveSelf);
        Assert.Equal(0, allocated);
    }
}
