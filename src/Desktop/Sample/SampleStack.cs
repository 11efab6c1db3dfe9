/*
 * Creates fifteen crates in rows of five down to one, each a separate rigid body, and the ball
 * meant to hit them. The thrower is returned so that the caller can let the player throw again.
 */
using System.Numerics;
using SkyLance.Engine.Core;
using SkyLance.Engine.Physics;
using SkyLance.Engine.Rendering;

namespace SkyLance.Desktop.Sample;

/// <summary>A pyramid of crates on the street and a ball that is thrown at it.</summary>
internal static class SampleStack
{
    public const float CrateSize = 1f;

    public static BallThrower Build(GameHost host)
    {
        var stack = host.CreateObject("stack");
        for (var level = 0; level < 5; level++)
            for (var i = 0; i < 5 - level; i++)
            {
                var crate = host.CreateObject($"crate{level}-{i}", stack);
                // Centres each row on x = 0: level 0 runs from -2.04 to 2.04 and level 4 is one
                // crate at 0. The factor 1.02 leaves a small gap between neighbours, and the added
                // half puts the lowest crates' bases at y = 0.
                crate.Transform.Position = new Vector3((i - (4 - level) / 2f) * CrateSize * 1.02f, CrateSize * (level + 0.5f), 4f);
                crate.AddComponent<MeshRenderer>().Color = (level + i) % 2 == 0 ? new Color(0.85f, 0.55f, 0.2f) : new Color(0.7f, 0.4f, 0.15f);
                crate.AddComponent<BoxCollider>();
                crate.AddComponent<Rigidbody>().Mass = 2f;
            }

        var ball = host.CreateObject("ball");
        ball.Transform.Position = BallThrower.StartPosition;
        ball.Transform.LocalScale = new Vector3(1.2f);
        var renderer = ball.AddComponent<MeshRenderer>();
        renderer.Mesh = PrimitiveMesh.Sphere;
        renderer.Color = new Color(0.2f, 0.35f, 0.9f);
        ball.AddComponent<SphereCollider>().Radius = 0.5f;
        var body = ball.AddComponent<Rigidbody>();
        // Ten times a crate's mass, so the ball can push through the pile.
        body.Mass = 20f;
        return ball.AddComponent<BallThrower>();
    }
}
