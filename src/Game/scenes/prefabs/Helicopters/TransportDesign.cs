/*
 * Models a long helicopter with a rotor at each end, built from primitive shapes in aircraft
 * space, with a fixed record of its hull boxes and view points alongside. Build lays down the
 * fuselage and pylons, mirrors the side details in a loop, then adds rotors and lights through the
 * kit. It hands back the companion figure, not the helicopter. The shapes and the record hold
 * separate numbers, so a change of size has to be made in both.
 */
using System.Numerics;
using SkyLance.Engine.Core;
using SkyLance.Engine.Rendering;

namespace SkyLance.Game.Scenes.Prefabs;

/// <summary>
/// A heavy twin-rotor transport in olive drab: a long box fuselage, a low front pylon and a tall rear one carrying two
/// three-bladed rotors turning opposite ways, fuel sponsons, four wheels and a loading ramp. No tail rotor: the rotors
/// cancel each other's torque. Its companion is the crew chief sitting on the open ramp.
/// </summary>
internal static class TransportDesign
{
    private static readonly Color Olive = new(0.34f, 0.38f, 0.2f);
    private static readonly Color DarkOlive = new(0.24f, 0.27f, 0.14f);
    private static readonly Color Dark = new(0.12f, 0.12f, 0.11f);
    private static readonly Color Marking = new(0.92f, 0.9f, 0.82f);
    private static readonly Color Window = new(0.16f, 0.22f, 0.28f);

    /// <summary>
    /// With no tail boom here, the tail box encloses the rear pylon: it spans y = 1.2 to 3.6 and z
    /// = -6.1 to -3.1, overlapping the cabin box below it. The gear box still ends at -1.1, as in
    /// the smaller designs. The larger chase distance and height suit a cabin box 13.8 long.
    /// </summary>
    public static readonly HelicopterFrame Frame = new(
        Cabin: new HullBox(new Vector3(0f, 0.55f, 0.25f), new Vector3(2.8f, 2.4f, 13.8f)),
        Tail: new HullBox(new Vector3(0f, 2.4f, -4.6f), new Vector3(1.6f, 2.4f, 3f)),
        Gear: new HullBox(new Vector3(0f, -0.85f, -0.2f), new Vector3(3.6f, 0.5f, 7.8f)),
        PilotEye: new Vector3(0.55f, 1.25f, 5.35f),
        ChaseDistance: 23f,
        ChaseHeight: 6.5f,
        CargoHook: new Vector3(0f, -0.75f, 0f));

    public static SceneObject Build(AirframeKit kit)
    {
        kit.Part("Fuselage", PrimitiveMesh.Box, new Vector3(0f, 0.5f, -0.4f), new Vector3(2.6f, 2.3f, 10.6f), Olive);
        kit.Part("Roof", PrimitiveMesh.Cylinder, new Vector3(0f, 1.62f, -0.4f), new Vector3(2.6f, 10.6f, 0.7f), Olive, new Vector3(90f, 0f, 0f));
        kit.Part("Nose", PrimitiveMesh.Sphere, new Vector3(0f, 0.55f, 4.9f), new Vector3(2.6f, 2.5f, 3f), Olive);
        kit.Part("CockpitGlass", PrimitiveMesh.Sphere, new Vector3(0f, 1.05f, 5.45f), new Vector3(2.3f, 1.25f, 1.7f), AirframeKit.Glass);
        kit.Part("ChinWindows", PrimitiveMesh.Sphere, new Vector3(0f, -0.05f, 5.85f), new Vector3(1.6f, 0.6f, 0.9f), AirframeKit.Glass);
        kit.Part("Dashboard", PrimitiveMesh.Box, new Vector3(0f, 0.72f, 5.75f), new Vector3(1.9f, 0.3f, 0.4f), Dark, new Vector3(-15f, 0f, 0f));
        kit.Part("Spine", PrimitiveMesh.Box, new Vector3(0f, 1.95f, -0.3f), new Vector3(0.9f, 0.4f, 8.2f), DarkOlive);
        // A negative turn about X leans the top aft and a positive one leans it forward, so the
        // front and rear pylons tilt towards each other.
        kit.Part("FrontPylon", PrimitiveMesh.Box, new Vector3(0f, 1.95f, 4.3f), new Vector3(1.2f, 0.9f, 1.9f), Olive, new Vector3(-8f, 0f, 0f));
        kit.Part("RearPylon", PrimitiveMesh.Box, new Vector3(0f, 2.35f, -4.55f), new Vector3(1.5f, 2.3f, 2.9f), Olive, new Vector3(12f, 0f, 0f));
        kit.Part("RearPylonFin", PrimitiveMesh.Box, new Vector3(0f, 2.1f, -5.9f), new Vector3(0.5f, 2.2f, 0.6f), DarkOlive, new Vector3(20f, 0f, 0f));
        // A dark panel across the fuselage's back face at z = -0.4 - 5.3 = -5.7. Half its
        // thickness stands outside the face, which is what makes it visible.
        kit.Part("RearOpening", PrimitiveMesh.Box, new Vector3(0f, 0.35f, -5.7f), new Vector3(2.2f, 1.8f, 0.05f), Dark);
        // The turn lowers the ramp's rear end by about 0.4 relative to its front, so it slopes
        // down away from the opening.
        kit.Part("Ramp", PrimitiveMesh.Box, new Vector3(0f, -0.78f, -6.55f), new Vector3(2.3f, 0.14f, 1.9f), DarkOlive, new Vector3(-12f, 0f, 0f));
        for (var side = -1; side <= 1; side += 2)
        {
            // The fuselage wall is at 1.3, so panes 0.04 thick centred on 1.31 stand 0.03 proud of
            // it. Widening the fuselage without moving this would bury the windows.
            var x = side * 1.31f;
            kit.Part("Sponson", PrimitiveMesh.Box, new Vector3(side * 1.55f, -0.25f, -0.6f), new Vector3(0.6f, 0.95f, 6.2f), DarkOlive);
            // Centred on the sponson's front face at z = 2.5, so only the forward half shows and
            // rounds off the box.
            kit.Part("SponsonNose", PrimitiveMesh.Sphere, new Vector3(side * 1.55f, -0.25f, 2.5f), new Vector3(0.6f, 0.95f, 1.2f), DarkOlive);
            kit.Part("Engine", PrimitiveMesh.Cylinder, new Vector3(side * 1f, 2.6f, -4f), new Vector3(0.7f, 2.2f, 0.7f), DarkOlive, new Vector3(90f, 0f, 0f));
            kit.Part("EngineExhaust", PrimitiveMesh.Cylinder, new Vector3(side * 1f, 2.6f, -5.15f), new Vector3(0.5f, 0.2f, 0.5f), Dark, new Vector3(90f, 0f, 0f));
            // Turned about Z so the flat disc faces sideways. The centre disc is 0.01 further out,
            // which keeps it visible on top of this one.
            kit.Part("Roundel", PrimitiveMesh.Cylinder, new Vector3(side * 1.32f, 0.7f, -2.6f), new Vector3(0.8f, 0.02f, 0.8f), Marking, new Vector3(0f, 0f, 90f));
            kit.Part("RoundelCentre", PrimitiveMesh.Cylinder, new Vector3(side * 1.33f, 0.7f, -2.6f), new Vector3(0.45f, 0.02f, 0.45f), DarkOlive, new Vector3(0f, 0f, 90f));
            kit.Part("DoorWindow", PrimitiveMesh.Box, new Vector3(x, 0.9f, 3.4f), new Vector3(0.04f, 0.5f, 0.45f), Window);
            // Spaced 1.35 apart going aft: i = 0 gives z = 1.8 and i = 4 gives 1.8 - 5.4 = -3.6.
            // With both sides that makes ten parts of the same name.
            for (var i = 0; i < 5; i++)
                kit.Part("Window", PrimitiveMesh.Box, new Vector3(x, 0.95f, 1.8f - i * 1.35f), new Vector3(0.04f, 0.42f, 0.42f), Window);
            kit.Wheel(side < 0 ? "FrontWheelLeft" : "FrontWheelRight", side * 0.95f, 3.4f, 0.8f, -0.5f, DarkOlive);
            kit.Wheel(side < 0 ? "RearWheelLeft" : "RearWheelRight", side * 1.55f, -3.9f, 0.9f, -0.75f, DarkOlive);
        }

        kit.MainRotor("FrontRotor", new Vector3(0f, 2.65f, 4.5f), 3, 6.4f, 0.55f);
        // The hubs are 9.4 apart along the fuselage and this one is 1.05 higher, so the rotors
        // turn at different levels. Only this rotor is reversed; dropping the flag would have both
        // turning the same way.
        kit.MainRotor("RearRotor", new Vector3(0f, 3.7f, -4.9f), 3, 6.4f, 0.55f, reverse: true);
        kit.NavigationLights(new Vector3(-1.86f, 0.2f, 2.1f), new Vector3(1.86f, 0.2f, 2.1f), new Vector3(0f, 1.1f, -7f), new Vector3(0f, 2.2f, 0.6f));
        kit.Beacon("BellyBeacon", new Vector3(0f, -0.7f, 0.5f), AirframeKit.NavRed, 0.6f);
        // Facing 180 looks aft, away from the cabin. The height of -0.62 matches the sloping
        // ramp's upper surface at this z, so a change to the ramp's angle or position affects the
        // figure too.
        return kit.CrewFigure("Companion", new Vector3(0.5f, -0.62f, -6.2f), new Color(0.28f, 0.3f, 0.2f), new Color(0.2f, 0.22f, 0.14f), facing: 180f);
    }
}
