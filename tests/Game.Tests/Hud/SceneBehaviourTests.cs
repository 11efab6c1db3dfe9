using System.Numerics;
using SkyLance.Engine.Core;
using SkyLance.Game.Hud;
using SkyLance.Game.Tests.Support;

namespace SkyLance.Game.Tests.Hud;

/// <summary>The spinning ring and the pointer that faces the next checkpoint.</summary>
public sealed class SceneBehaviourTests
{
    private const int CheckpointLayer = 12;

    private static void AssertDirection(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
    }

    // One frame of a quarter second at 360°/s is a quarter turn about each axis set, in the order x, y, z: after x
    // the nose points down, and the turn about the y axis as x left it swings it to the right; y first would end with
    // the nose down instead.
    [Theory]
    [InlineData(false, true, false, 1f, 0f, 0f)]
    [InlineData(true, false, false, 0f, -1f, 0f)]
    [InlineData(true, true, false, 1f, 0f, 0f)]
    [InlineData(false, true, true, 1f, 0f, 0f)]
    public void A_spin_turns_about_the_own_axes_set_x_then_y_then_z(bool x, bool y, bool z, float forwardX, float forwardY, float forwardZ)
    {
        var host = GameTestHost.Create();
        var spin = host.CreateObject("ring").AddComponent<ObjectRotation>();
        spin.speed = 360f;
        (spin.x, spin.y, spin.z) = (x, y, z);
        host.Frames(1, 0.25);

        AssertDirection(new Vector3(forwardX, forwardY, forwardZ), spin.Transform.Forward);
    }

    [Fact]
    public void The_pointer_faces_the_first_active_checkpoint_moves_on_when_it_goes_and_stays_when_none_is_left()
    {
        var host = GameTestHost.Create();
        host.Layers.Define("CheckP", CheckpointLayer);
        SceneObject Ring(string name, Vector3 at)
        {
            var ring = host.CreateObject(name);
            ring.Layer = CheckpointLayer;
            ring.Transform.Position = at;
            return ring;
        }
        var first = Ring("ring0", new Vector3(0f, 0f, 10f));
        var second = Ring("ring1", new Vector3(10f, 0f, 0f));
        var pointer = host.CreateObject("pointer").AddComponent<LookAtExample>();
        host.Frames(1);
        AssertDirection(Vector3.UnitZ, pointer.Transform.Forward);

        first.SetActive(false);
        host.Frames(1);
        AssertDirection(Vector3.UnitX, pointer.Transform.Forward);

        second.SetActive(false);
        host.Frames(1);
        AssertDirection(Vector3.UnitX, pointer.Transform.Forward);
    }

    [Fact]
    public void Without_a_checkpoint_layer_the_pointer_keeps_still()
    {
        var host = GameTestHost.Create();
        var ring = host.CreateObject("ring0");
        ring.Transform.Position = new Vector3(10f, 0f, 0f);
        var pointer = host.CreateObject("pointer").AddComponent<LookAtExample>();
        host.Frames(2);

        AssertDirection(Vector3.UnitZ, pointer.Transform.Forward);
    }
}
