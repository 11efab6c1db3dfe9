using System.Numerics;
using SkyLance.Engine.Core;
using SkyLance.Engine.Physics;

namespace SkyLance.FlightKit.Tests;

/// <summary>
/// Something hits the hovering helicopter's nose head-on. What counts is the helicopter's own jolt: its share
/// m / (m + 1500 kg) of the closing speed against a dynamic body, all of it against a wall or a kinematic body.
/// </summary>
public class BodyImpactTests
{
    private const float Nose = 2.6f;
    private static readonly Vector3 Hover = new(0f, 30f, 0f);

    public enum Other
    {
        Dynamic,
        Static,
        Kinematic,
    }

    [Theory]
    // A missile-sized body at missile speed: a jolt of 0.4 m/s.
    [InlineData(Other.Dynamic, 5f, 120f, 0.4f, false)]
    // As heavy as the helicopter: half of 30 is past the 14 m/s limit, half of 16 is not.
    [InlineData(Other.Dynamic, 1500f, 30f, 15f, true)]
    [InlineData(Other.Dynamic, 1500f, 16f, 8f, false)]
    [InlineData(Other.Static, 0f, 16f, 16f, true)]
    [InlineData(Other.Static, 0f, 10f, 10f, false)]
    [InlineData(Other.Static, 0f, 6f, 6f, false)]
    [InlineData(Other.Kinematic, 1f, 16f, 16f, true)]
    public void The_helicopters_share_of_the_closing_speed_decides_a_crash(Other other, float mass, float speed, float jolt, bool destroyed)
    {
        var scene = new FlightScene(Hover);
        scene.Flight.Override = FlightInput.Neutral;
        scene.Frames(1);
        var heard = 0;
        scene.Flight.Destroyed += () => heard++;

        Hit(scene, other, mass, speed);
        scene.Seconds(0.5);

        Assert.InRange(scene.Flight.LastImpactSpeed, jolt * 0.8f, jolt * 1.2f + 0.1f);
        Assert.Equal(destroyed, scene.Flight.IsDestroyed);
        Assert.Equal(destroyed ? 1 : 0, heard);
    }

    private static void Hit(FlightScene scene, Other other, float mass, float speed)
    {
        if (other == Other.Static)
        {
            Obstacle(scene, Nose + 0.8f, new Vector3(10f, 10f, 1f));
            scene.Body.Velocity = new Vector3(0f, 0f, speed);
            return;
        }
        var body = Obstacle(scene, Nose + 3.5f, Vector3.One).AddComponent<Rigidbody>();
        body.Mass = mass;
        body.UseGravity = false;
        body.IsFast = true;
        var towards = new Vector3(0f, 0f, -speed);
        if (other == Other.Dynamic) body.Velocity = towards;
        else
        {
            body.IsKinematic = true;
            body.Owner.AddComponent<Ram>().Velocity = towards;
        }
    }

    /// <summary>A box whose near face is half its depth short of <paramref name="centre"/>, level with the cabin.</summary>
    private static SceneObject Obstacle(FlightScene scene, float centre, Vector3 size)
    {
        var item = scene.Host.CreateObject("Obstacle");
        item.Transform.Position = Hover + new Vector3(0f, 0.25f, centre);
        item.AddComponent<BoxCollider>().Size = size;
        return item;
    }

    /// <summary>Glides a kinematic body at a steady velocity, as a moving platform or a door would.</summary>
    private sealed class Ram : Behaviour
    {
        public Vector3 Velocity { get; set; }

        protected override void FixedUpdate()
        {
            var body = Owner.GetComponent<Rigidbody>()!;
            body.MovePosition(Transform.Position + Velocity * Time.FixedDeltaTime);
        }
    }
}
