using System.Numerics;
using SkyLance.FlightKit;
using SkyLance.Game.Tests.Support;

namespace SkyLance.Game.Tests.GameplayScene;

/// <summary>
/// The real level in motion allocates nothing per frame once it is going: the renderer's batches and the backend's
/// records are sized for every renderer, not for the busiest view so far, the physics step for every collider, and
/// the instruments' texts exist before their values are first shown. Bytes allocated on this thread are counted,
/// which is deterministic: the same frames allocate the same, however fast the machine.
/// </summary>
[Collection(AllocationCollection.Name)]
public sealed class SteadyFlightAllocationTests : GameStaticsTest
{
    [Fact]
    public void Cruise_and_turns_over_the_city_allocate_nothing_after_the_first_second_of_flight()
    {
        var game = GameplayFixture.Start(level: 5, helicopter: 1);
        game.AdvanceUntil(() => game.Helicopter.ActiveSelf, seconds: 20);
        var flight = game.Helicopter.GetComponent<FlightModel>()!;
        game.MoveTo(game.Helicopter, game.Helicopter.Transform.Position + new Vector3(0f, 160f, 0f));
        flight.Override = new FlightInput(0f, 1f, 0f, 0f);
        game.Advance(1);

        var before = GC.GetAllocatedBytesForCurrentThread();
        game.Advance(2);
        flight.Override = new FlightInput(0f, 1f, 0.8f, 0.4f);
        game.Advance(2);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.False(flight.IsDestroyed);
        Assert.True(flight.SpeedKmh > 40f);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void The_first_cutscene_allocates_nothing_while_its_camera_glides_through_a_shot()
    {
        var game = GameplayFixture.Start(level: 0);
        game.Advance(2);
        var camera = game.Host.GetModule<Engine.Rendering.RenderSystem>()!.MainCamera!.Transform;
        var from = camera.Position;

        var before = GC.GetAllocatedBytesForCurrentThread();
        game.Advance(10);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(Vector3.Distance(from, camera.Position) > 10f);
        Assert.Equal(0, allocated);
    }
}
