/*
 * Builds a helicopter out of primitives, nose towards +Z, and makes it ready to fly. Build shapes
 * the body around the root, then creates the RotorAnimator and passes it to the two rotor methods,
 * which fill in its hubs, blades and blur discs. HelicopterRig.Attach comes last, when the root
 * already carries all its parts and a filled animator. Part positions are in metres from the
 * model's root, except for those parented to a rotor hub, which are measured from that hub.
 */
using System.Numerics;
using SkyLance.Engine.Core;
using SkyLance.Engine.Rendering;
using SkyLance.FlightKit;

namespace SkyLance.Game.Scenes.Sandbox;

/// <summary>A light utility helicopter built from primitive meshes, rigged to fly, with its rotors animated.</summary>
internal static class HelicopterModel
{
    private static readonly Color Paint = new(0.85f, 0.32f, 0.12f);
    private static readonly Color Stripe = new(0.95f, 0.93f, 0.88f);
    private static readonly Color Dark = new(0.16f, 0.17f, 0.19f);
    private static readonly Color Metal = new(0.55f, 0.57f, 0.6f);
    private static readonly Color Glass = new(0.45f, 0.7f, 0.85f, 0.8f);

    public static SceneObject Build(GameHost host, string name, Vector3 position, int layer)
    {
        var model = new ModelBuilder(host, name);
        var root = model.Root;
        root.Layer = layer;
        root.Tag = "Helicopter";
        root.Transform.Position = position;

        model.Part("Fuselage", PrimitiveMesh.Sphere, new Vector3(0f, 0.3f, 0.3f), new Vector3(2.2f, 2.0f, 4.8f), Paint);
        model.Part("Belly", PrimitiveMesh.Box, new Vector3(0f, -0.25f, 0.2f), new Vector3(1.7f, 0.7f, 3.2f), Paint);
        model.Part("Stripe", PrimitiveMesh.Box, new Vector3(0f, 0.15f, 0.2f), new Vector3(2.06f, 0.22f, 3.4f), Stripe);
        model.Part("CockpitGlass", PrimitiveMesh.Sphere, new Vector3(0f, 0.55f, 1.55f), new Vector3(1.8f, 1.35f, 2.4f), Glass);
        model.Part("Dashboard", PrimitiveMesh.Box, new Vector3(0f, 0.02f, 2.4f), new Vector3(1.3f, 0.28f, 0.4f), new Color(0.24f, 0.25f, 0.27f), new Vector3(-15f, 0f, 0f));
        model.Part("CyclicStick", PrimitiveMesh.Cylinder, new Vector3(0f, -0.05f, 1.95f), new Vector3(0.05f, 0.5f, 0.05f), Dark, new Vector3(10f, 0f, 0f));
        model.Part("EngineCowling", PrimitiveMesh.Box, new Vector3(0f, 1.3f, -0.4f), new Vector3(1.1f, 0.55f, 1.9f), Dark);
        // The cylinder stands along Y, so 90° about X lays it along Z. It runs from z = -6.5 to
        // -1.9 and so enters the fuselage, whose tail end is at -2.1, leaving no gap.
        model.Part("TailBoom", PrimitiveMesh.Cylinder, new Vector3(0f, 0.6f, -4.2f), new Vector3(0.45f, 4.6f, 0.45f), Paint, new Vector3(90f, 0f, 0f));
        model.Part("TailFin", PrimitiveMesh.Box, new Vector3(0f, 1.35f, -6.3f), new Vector3(0.12f, 1.6f, 0.9f), Paint, new Vector3(-20f, 0f, 0f));
        model.Part("Stabiliser", PrimitiveMesh.Box, new Vector3(0f, 0.65f, -5.4f), new Vector3(1.9f, 0.08f, 0.55f), Stripe);
        // Left is -1 and right is 1; multiplying x and the lean by the side mirrors the gear.
        foreach (var side in new[] { -1f, 1f })
        {
            var x = side * 1.05f;
            model.Part(side < 0 ? "SkidLeft" : "SkidRight", PrimitiveMesh.Box, new Vector3(x, -1.0f, 0.3f), new Vector3(0.14f, 0.12f, 3.8f), Metal);
            // The skid ends at z = 2.2; this short piece, centred at 2.3 and pitched up 35°,
            // carries on from there as its curved tip.
            model.Part(side < 0 ? "SkidTipLeft" : "SkidTipRight", PrimitiveMesh.Box, new Vector3(x, -0.88f, 2.3f), new Vector3(0.14f, 0.12f, 0.5f), Metal, new Vector3(-35f, 0f, 0f));
            // The lean carries each strut's foot outwards: half its length is 0.375, so the foot
            // lands near x = 1.01, y = -0.99, inside the skid at 1.05, -1.0.
            foreach (var z in new[] { -0.6f, 1.2f })
                model.Part("Strut", PrimitiveMesh.Box, new Vector3(side * 0.85f, -0.65f, z), new Vector3(0.1f, 0.75f, 0.12f), Metal, new Vector3(0f, 0f, side * 25f));
        }

        var animator = root.AddComponent<RotorAnimator>();
        BuildMainRotor(host, model, animator);
        BuildTailRotor(host, model, animator);
        HelicopterRig.Attach(root);
        return root;
    }

    private static void BuildMainRotor(GameHost host, ModelBuilder model, RotorAnimator animator)
    {
        model.Part("Mast", PrimitiveMesh.Cylinder, new Vector3(0f, 1.75f, 0f), new Vector3(0.18f, 0.5f, 0.18f), Metal);
        // The hub is an empty, unscaled object so that turning it turns the blades. The visible
        // hub cylinder is its child, not the blades' parent, which keeps its squashed scale from
        // distorting them.
        var hub = host.CreateObject("MainRotor", model.Root);
        hub.Transform.LocalPosition = new Vector3(0f, 2.0f, 0f);
        model.Part("Hub", PrimitiveMesh.Cylinder, Vector3.Zero, new Vector3(0.45f, 0.18f, 0.45f), Dark, parent: hub);
        for (var i = 0; i < 4; i++)
        {
            var angle = i * 90f;
            var radians = angle * MathF.PI / 180f;
            // A blade is 5 m long along Z, so its centre 2.6 m out makes it reach from 0.1 to 5.1
            // m. Offset and yaw use the same angle: blade 1, at 90°, sits at x = 2.6 and points
            // along X.
            var offset = new Vector3(MathF.Sin(radians), 0f, MathF.Cos(radians)) * 2.6f;
            var blade = model.Part("Blade" + i, PrimitiveMesh.Box, offset, new Vector3(0.32f, 0.05f, 5f), Dark, new Vector3(0f, angle, 0f), hub);
            animator.Blades.Add(blade.GetComponent<MeshRenderer>()!);
        }
        // Placed from the model's root rather than the hub, hence the full height of 2.02. Its
        // 10.4 m diameter just covers the blades' 10.2 m sweep.
        var disc = model.Part("MainRotorBlur", PrimitiveMesh.Cylinder, new Vector3(0f, 2.02f, 0f), new Vector3(10.4f, 0.02f, 10.4f), Dark);
        animator.MainRotor = hub.Transform;
        animator.MainBlur = disc.GetComponent<MeshRenderer>();
        // Must equal the disc's diameter above; change the two together.
        animator.MainBlurSize = 10.4f;
    }

    private static void BuildTailRotor(GameHost host, ModelBuilder model, RotorAnimator animator)
    {
        var hub = host.CreateObject("TailRotor", model.Root);
        hub.Transform.LocalPosition = new Vector3(0.22f, 1.45f, -6.5f);
        for (var i = 0; i < 2; i++)
        {
            // Two 1.1 m blades centred 0.55 m above and below the hub meet at its axis and span
            // 2.2 m, the same as the blur disc.
            var blade = model.Part("TailBlade" + i, PrimitiveMesh.Box, new Vector3(0f, i == 0 ? 0.55f : -0.55f, 0f), new Vector3(0.04f, 1.1f, 0.16f), Dark, parent: hub);
            animator.TailBlades.Add(blade.GetComponent<MeshRenderer>()!);
        }
        // Turning the flat cylinder 90° about Z makes it face sideways, in the plane the tail
        // blades sweep; x is 0.02 more than the hub's, level with the blades' outer face.
        var disc = model.Part("TailRotorBlur", PrimitiveMesh.Cylinder, new Vector3(0.24f, 1.45f, -6.5f), new Vector3(2.2f, 0.02f, 2.2f), Dark, new Vector3(0f, 0f, 90f));
        animator.TailRotor = hub.Transform;
        animator.TailBlur = disc.GetComponent<MeshRenderer>();
        animator.TailBlurSize = 2.2f;
    }
}
