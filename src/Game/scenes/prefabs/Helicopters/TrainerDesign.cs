/*
 * Describes the trainer as fixed measurements in Frame and as a model that Build assembles from
 * primitive shapes through the AirframeKit. Build works from cabin to tail, then adds skids,
 * rotors and lights, and finishes with the pilot figure, which it returns as the companion. The
 * seats, the figure and Frame's pilot eye repeat the same sideways offset as separate numbers, so
 * they have to be moved together.
 */
using System.Numerics;
using SkyLance.Engine.Core;
using SkyLance.Engine.Rendering;

namespace SkyLance.Game.Scenes.Prefabs;

/// <summary>A light two-seat trainer: a yellow bubble cabin, two-bladed rotor, open tail boom and tall skids. Its companion is the pilot.</summary>
internal static class TrainerDesign
{
    private static readonly Color Yellow = new(1f, 0.78f, 0.08f);
    private static readonly Color Trim = new(0.1f, 0.1f, 0.12f);
    private static readonly Color White = new(0.95f, 0.95f, 0.92f);
    private static readonly Color Engine = new(0.45f, 0.46f, 0.48f);

    /// <summary>
    /// The eye sits at x 0.33, over the seat the pilot figure takes. The gear box ends at -0.95 -
    /// 0.15 = -1.1, level with the patrol helicopter's, though the two cabins differ in size.
    /// </summary>
    public static readonly HelicopterFrame Frame = new(
        Cabin: new HullBox(new Vector3(0f, 0.15f, 0.3f), new Vector3(1.6f, 1.6f, 2.6f)),
        Tail: new HullBox(new Vector3(0f, 0.45f, -3.2f), new Vector3(0.4f, 0.6f, 4.2f)),
        Gear: new HullBox(new Vector3(0f, -0.95f, 0.2f), new Vector3(2f, 0.3f, 2.6f)),
        PilotEye: new Vector3(0.33f, 0.62f, 0.75f),
        ChaseDistance: 10f,
        ChaseHeight: 3f,
        CargoHook: new Vector3(0f, -0.6f, 0.2f));

    public static SceneObject Build(AirframeKit kit)
    {
        kit.Part("Floor", PrimitiveMesh.Sphere, new Vector3(0f, -0.2f, 0.5f), new Vector3(1.5f, 0.85f, 2f), Yellow);
        kit.Part("RearCabin", PrimitiveMesh.Sphere, new Vector3(0f, 0.15f, -0.35f), new Vector3(1.45f, 1.45f, 1.4f), Yellow);
        // Slightly wider than the floor shell at this height, about 1.47 at most, so the stripe
        // shows on both flanks.
        kit.Part("Stripe", PrimitiveMesh.Box, new Vector3(0f, -0.12f, 0.2f), new Vector3(1.48f, 0.08f, 1.7f), Trim);
        kit.Part("Bubble", PrimitiveMesh.Sphere, new Vector3(0f, 0.25f, 0.72f), new Vector3(1.5f, 1.45f, 1.9f), AirframeKit.Glass);
        kit.Part("DoorFrame", PrimitiveMesh.Box, new Vector3(0f, 0.95f, 0.45f), new Vector3(0.08f, 0.08f, 1.1f), Trim, new Vector3(-18f, 0f, 0f));
        // Low enough to stay under the pilot's view: taller, its top showed in the cockpit camera as a black bar
        // along the bottom edge.
        kit.Part("Console", PrimitiveMesh.Box, new Vector3(0f, -0.1f, 1.25f), new Vector3(0.35f, 0.3f, 0.3f), Trim, new Vector3(-20f, 0f, 0f));
        // Steps from -1 straight to 1, giving a seat at x -0.33 and another at 0.33. Both pairs
        // carry the same part names.
        for (var side = -1; side <= 1; side += 2)
        {
            kit.Part("Seat", PrimitiveMesh.Box, new Vector3(side * 0.33f, -0.28f, 0.45f), new Vector3(0.48f, 0.12f, 0.5f), AirframeKit.Seat);
            kit.Part("SeatBack", PrimitiveMesh.Box, new Vector3(side * 0.33f, 0.05f, 0.15f), new Vector3(0.48f, 0.6f, 0.1f), AirframeKit.Seat, new Vector3(-10f, 0f, 0f));
        }
        kit.Part("EngineDeck", PrimitiveMesh.Box, new Vector3(0f, 0.3f, -1.05f), new Vector3(0.85f, 0.75f, 0.9f), Engine);
        kit.Part("Exhaust", PrimitiveMesh.Cylinder, new Vector3(0.3f, 0.1f, -1.55f), new Vector3(0.14f, 0.4f, 0.14f), Trim, new Vector3(110f, 0f, 0f));
        kit.Part("MastFairing", PrimitiveMesh.Cylinder, new Vector3(0f, 0.95f, -0.3f), new Vector3(0.34f, 0.5f, 0.34f), Yellow);
        // At 88 degrees rather than 90 the boom drops slightly towards the tail, from about y 0.49
        // at its front end to 0.35 at the back.
        kit.Part("TailBoom", PrimitiveMesh.Cylinder, new Vector3(0f, 0.42f, -3.15f), new Vector3(0.2f, 3.9f, 0.2f), Yellow, new Vector3(88f, 0f, 0f));
        // Tapers towards the rear, with its wide end buried in the engine deck (z -1.35 against
        // the deck's back face at -1.5), which covers the step from the deck to the thin boom.
        kit.Part("BoomRoot", PrimitiveMesh.Cone, new Vector3(0f, 0.38f, -1.7f), new Vector3(0.55f, 0.7f, 0.55f), Yellow, new Vector3(-90f, 0f, 0f));
        kit.Part("TailFin", PrimitiveMesh.Box, new Vector3(0f, 0.78f, -5.05f), new Vector3(0.06f, 0.85f, 0.45f), Yellow, new Vector3(-20f, 0f, 0f));
        kit.Part("LowerFin", PrimitiveMesh.Box, new Vector3(0f, 0.1f, -5.05f), new Vector3(0.06f, 0.55f, 0.35f), Yellow, new Vector3(20f, 0f, 0f));
        kit.Part("Stabiliser", PrimitiveMesh.Box, new Vector3(0f, 0.45f, -4.75f), new Vector3(0.9f, 0.05f, 0.32f), White);
        kit.Skids(0.95f, -1f, 1.45f, -0.6f, 0.95f, -0.3f, Engine);

        // Twice the radius of 3.9 is the 7.8 RotorDiameter in HelicopterTunings.Trainer, so the
        // two must change together.
        kit.MainRotor("MainRotor", new Vector3(0f, 1.45f, -0.3f), 2, 3.9f, 0.22f);
        // Set 0.18 off the centre line, clear of the fin's 0.03 half thickness, and on the
        // opposite side from the patrol helicopter's.
        kit.TailRotor(new Vector3(-0.18f, 0.62f, -5.1f), 0.55f, 2);
        kit.NavigationLights(new Vector3(-0.76f, -0.05f, 0.2f), new Vector3(0.76f, -0.05f, 0.2f), new Vector3(0f, 0.42f, -5.15f), new Vector3(0f, 0.72f, -1.05f));
        // The height matches the top of the seat, -0.28 + 0.06 = -0.22, and x and z are the seat's
        // own, so moving the seat alone would leave the pilot floating or sunk into it.
        return kit.CrewFigure("Companion", new Vector3(0.33f, -0.22f, 0.45f), new Color(0.2f, 0.32f, 0.6f), White);
    }
}
