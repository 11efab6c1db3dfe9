/*
 * Describes the patrol helicopter twice over: Frame holds its hull boxes, camera figures and cargo
 * hook as fixed data, and Build puts together the visible model through the AirframeKit it is
 * given. Build adds the body first, then rotors and lights, and ends in BuildBeam, whose object it
 * hands back as the companion. Neither half is worked out from the other, so a change of shape has
 * to be made in both. The Lamp position ties the searchlight's housing, lens and beam together.
 */
using System.Numerics;
using SkyLance.Engine.Core;
using SkyLance.Engine.Rendering;

namespace SkyLance.Game.Scenes.Prefabs;

/// <summary>
/// A city police helicopter: blue over a white belly with a yellow cheat line, red and blue lamps flashing in turn,
/// a searchlight under the nose and a camera ball under the chin. Its companion is the searchlight's beam.
/// </summary>
internal static class PatrolDesign
{
    private static readonly Color Blue = new(0.07f, 0.2f, 0.58f);
    private static readonly Color White = new(0.95f, 0.96f, 0.97f);
    private static readonly Color Yellow = new(1f, 0.82f, 0.1f);
    private static readonly Color Dark = new(0.15f, 0.16f, 0.18f);
    /// <summary>
    /// The fourth value is the opacity, low enough to see the city through the beam.
    /// </summary>
    private static readonly Color Beam = new(1f, 0.98f, 0.8f, 0.16f);

    /// <summary>
    /// Each box is a centre and a full size, written to follow the drawn parts: the cabin's 2.2 x
    /// 1.9 x 4.6 stands for a fuselage of 2.1 x 1.95 x 4.7. The gear box ends at -0.95 - 0.15 =
    /// -1.1, the same as the trainer's.
    /// </summary>
    public static readonly HelicopterFrame Frame = new(
        Cabin: new HullBox(new Vector3(0f, 0.25f, 0.3f), new Vector3(2.2f, 1.9f, 4.6f)),
        Tail: new HullBox(new Vector3(0f, 0.6f, -4.4f), new Vector3(0.6f, 0.9f, 4.4f)),
        Gear: new HullBox(new Vector3(0f, -0.95f, 0.5f), new Vector3(2.4f, 0.3f, 3.2f)),
        PilotEye: new Vector3(0.4f, 0.8f, 1.45f),
        ChaseDistance: 13f,
        ChaseHeight: 3.8f,
        CargoHook: new Vector3(0f, -0.75f, 0.2f));

    /// <summary>
    /// Relative to the helicopter's root. BuildBeam uses it as the beam's origin, so moving it
    /// carries housing, lens and beam along.
    /// </summary>
    private static readonly Vector3 Lamp = new(0.6f, -0.62f, 1.75f);

    public static SceneObject Build(AirframeKit kit)
    {
        kit.Part("Fuselage", PrimitiveMesh.Sphere, new Vector3(0f, 0.3f, 0.3f), new Vector3(2.1f, 1.95f, 4.7f), Blue);
        kit.Part("Belly", PrimitiveMesh.Box, new Vector3(0f, -0.3f, 0.25f), new Vector3(1.75f, 0.75f, 3.3f), White);
        kit.Part("BellyNose", PrimitiveMesh.Sphere, new Vector3(0f, -0.2f, 1.6f), new Vector3(1.7f, 0.9f, 1.6f), White);
        // At 2.07 wide it stands just proud of the fuselage, which is about 2.06 wide at this
        // height; any narrower and the line would sink into the hull.
        kit.Part("CheatLine", PrimitiveMesh.Box, new Vector3(0f, 0.12f, 0.15f), new Vector3(2.07f, 0.14f, 3.2f), Yellow);
        kit.Part("CockpitGlass", PrimitiveMesh.Sphere, new Vector3(0f, 0.58f, 1.5f), new Vector3(1.8f, 1.3f, 2.3f), AirframeKit.Glass);
        // Under the pilot's view, like the trainer's console: higher, it showed in the cockpit camera as a black slab
        // along the bottom edge.
        kit.Part("Dashboard", PrimitiveMesh.Box, new Vector3(0f, -0.1f, 2.3f), new Vector3(1.3f, 0.28f, 0.4f), Dark, new Vector3(-15f, 0f, 0f));
        // One box right through the body gives a window on both sides. The fuselage is about 1.97
        // wide here, so roughly 3 cm shows on each.
        kit.Part("DoorWindow", PrimitiveMesh.Box, new Vector3(0f, 0.6f, -0.1f), new Vector3(2.02f, 0.6f, 0.9f), new Color(0.2f, 0.3f, 0.4f));
        kit.Part("EngineCowling", PrimitiveMesh.Box, new Vector3(0f, 1.3f, -0.45f), new Vector3(1.1f, 0.55f, 2f), White);
        kit.Part("TailBoom", PrimitiveMesh.Cylinder, new Vector3(0f, 0.62f, -4.2f), new Vector3(0.45f, 4.6f, 0.45f), Blue, new Vector3(90f, 0f, 0f));
        // Shares the boom's axis but is 0.02 wider, so the yellow covers the blue instead of lying
        // in the same surface.
        kit.Part("BoomBand", PrimitiveMesh.Cylinder, new Vector3(0f, 0.62f, -4.6f), new Vector3(0.47f, 0.6f, 0.47f), Yellow, new Vector3(90f, 0f, 0f));
        kit.Part("TailFin", PrimitiveMesh.Box, new Vector3(0f, 1.35f, -6.35f), new Vector3(0.12f, 1.6f, 0.9f), Blue, new Vector3(-20f, 0f, 0f));
        kit.Part("Stabiliser", PrimitiveMesh.Box, new Vector3(0f, 0.65f, -5.5f), new Vector3(1.9f, 0.08f, 0.55f), White);
        kit.Part("CameraBall", PrimitiveMesh.Sphere, new Vector3(-0.45f, -0.75f, 1.9f), new Vector3(0.45f, 0.45f, 0.45f), Dark);
        kit.Part("CameraLens", PrimitiveMesh.Sphere, new Vector3(-0.45f, -0.78f, 2.1f), new Vector3(0.2f, 0.2f, 0.12f), AirframeKit.Glass);
        kit.Part("Searchlight", PrimitiveMesh.Cylinder, Lamp, new Vector3(0.42f, 0.45f, 0.42f), Dark, new Vector3(60f, 0f, 0f));
        kit.Part("SearchlightLens", PrimitiveMesh.Cylinder, Lamp + new Vector3(0f, -0.1f, 0.2f), new Vector3(0.36f, 0.04f, 0.36f), new Color(1f, 1f, 0.85f), new Vector3(60f, 0f, 0f));
        kit.Skids(1.05f, -0.9f, 2.05f, -0.5f, 1.35f, -0.5f, new Color(0.3f, 0.31f, 0.33f));

        // The radius of 5.2 is half the 10.4 RotorDiameter in HelicopterTunings.Patrol; change
        // them together. The disc reaches back to z -5.2, just ahead of the tail fin.
        kit.MainRotor("MainRotor", new Vector3(0f, 2f, 0f), 4, 5.2f, 0.32f);
        kit.TailRotor(new Vector3(0.24f, 1.45f, -6.55f), 1f, 2);
        kit.NavigationLights(new Vector3(-1.02f, 0.2f, 0.7f), new Vector3(1.02f, 0.2f, 0.7f), new Vector3(0f, 0.62f, -6.55f), new Vector3(0f, 1.62f, -1.25f));
        kit.Beacon("PoliceLampBlue", new Vector3(-0.32f, 1.62f, 0.45f), new Color(0.15f, 0.35f, 1f), 0f, period: 0.7f);
        // An offset of 0.35 is half the 0.7 period, so red lights opposite the blue lamp; the
        // belly lamp shares red's offset.
        kit.Beacon("PoliceLampRed", new Vector3(0.32f, 1.62f, 0.45f), AirframeKit.NavRed, 0.35f, period: 0.7f);
        kit.Beacon("BellyLampBlue", new Vector3(0f, -0.72f, -0.6f), new Color(0.15f, 0.35f, 1f), 0.35f, period: 0.7f);
        return BuildBeam(kit);
    }

    /// <summary>The beam: a long faint cone from the lamp, forward and down at about thirty degrees.</summary>
    private static SceneObject BuildBeam(AirframeKit kit)
    {
        const float length = 26f;
        // Normalised so that multiplying by a length gives a true distance: 26 along it is about
        // 13.4 down and 22.3 forward.
        var direction = Vector3.Normalize(new Vector3(0f, -0.6f, 1f));
        var beam = kit.Host.CreateObject("Companion", kit.Root);
        beam.Transform.LocalPosition = Lamp;
        // Angle below the horizon, atan2(0.6, 1) or about 31 degrees. Turning the upright cone by
        // -(90 - 31) = -59 about X points its tip back at the lamp.
        var tilt = MathF.Atan2(-direction.Y, direction.Z) * 180f / MathF.PI;
        kit.Part("Beam", PrimitiveMesh.Cone, direction * (length / 2f), new Vector3(7f, length, 7f), Beam, new Vector3(-(90f - tilt), 0f, 0f), beam);
        // Centred a quarter of the way out and half as long, so it also starts at the lamp. It
        // lies inside the wide cone and thickens the light near its source.
        kit.Part("BeamCore", PrimitiveMesh.Cone, direction * (length / 4f), new Vector3(1.8f, length / 2f, 1.8f), Beam, new Vector3(-(90f - tilt), 0f, 0f), beam);
        return beam;
    }
}
