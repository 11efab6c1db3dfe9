/*
 * Assembles the drawn model of one helicopter from primitive shapes and publishes, in a separate
 * fixed record, the measurements describing that aircraft. Coordinates are in the aircraft's own
 * space: +X is its right side, +Y up and +Z towards the nose. Build adds the body, wheels, hoist,
 * rotors and lights to the kit it is given, then returns the companion figure rather than the
 * helicopter. Nothing links the record to the shapes, so moving a part means checking the matching
 * measurement by hand.
 */
using System.Numerics;
using SkyLance.Engine.Core;
using SkyLance.Engine.Rendering;

namespace SkyLance.Game.Scenes.Prefabs;

/// <summary>
/// A red-and-white search and rescue helicopter: a roomy cabin with its sliding door open, a rescue hoist on an arm
/// above the door, wheels on sponsons and a big four-bladed rotor. Its companion is the winch operator in the door.
/// </summary>
internal static class RescueDesign
{
    private static readonly Color Red = new(0.86f, 0.08f, 0.07f);
    private static readonly Color White = new(0.96f, 0.96f, 0.95f);
    private static readonly Color Grey = new(0.4f, 0.42f, 0.45f);
    private static readonly Color Dark = new(0.12f, 0.13f, 0.15f);
    private static readonly Color Hoist = new(1f, 0.6f, 0.05f);

    /// <summary>
    /// Each box is a centre and a full size: the cabin box runs from z = 0.7 - 3 = -2.3 to 3.7,
    /// just past the nose cap, which ends at 3.5. The gear box bottoms out at -0.85 - 0.25 = -1.1,
    /// the same level as in the other two designs. The pilot's eye lies inside the cockpit glass on
    /// the right, and the cargo hook sits just under the belly, whose underside is at -0.575.
    /// </summary>
    public static readonly HelicopterFrame Frame = new(
        Cabin: new HullBox(new Vector3(0f, 0.45f, 0.7f), new Vector3(2.5f, 2.2f, 6f)),
        Tail: new HullBox(new Vector3(0f, 1.1f, -5.1f), new Vector3(0.8f, 1.2f, 5.2f)),
        Gear: new HullBox(new Vector3(0f, -0.85f, 0.6f), new Vector3(3.4f, 0.5f, 4f)),
        PilotEye: new Vector3(0.5f, 1f, 2.35f),
        ChaseDistance: 15f,
        ChaseHeight: 4.4f,
        CargoHook: new Vector3(0f, -0.7f, 0f));

    public static SceneObject Build(AirframeKit kit)
    {
        kit.Part("Cabin", PrimitiveMesh.Box, new Vector3(0f, 0.55f, 0f), new Vector3(2.4f, 1.9f, 4.2f), White);
        // Scale applies along the cylinder's own axes before the turn. Turning it 90 degrees about
        // X lays its length along Z, so 4.2 is the roof's length and 0.6 its height.
        kit.Part("Roof", PrimitiveMesh.Cylinder, new Vector3(0f, 1.45f, 0f), new Vector3(2.4f, 4.2f, 0.6f), White, new Vector3(90f, 0f, 0f));
        // Slightly larger than the white cabin, 0.02 on each side, so the red shows where the two
        // boxes overlap instead of sharing a surface with the white.
        kit.Part("LowerCabin", PrimitiveMesh.Box, new Vector3(0f, -0.25f, 0f), new Vector3(2.44f, 0.65f, 4.24f), Red);
        kit.Part("Nose", PrimitiveMesh.Sphere, new Vector3(0f, 0.35f, 2.1f), new Vector3(2.38f, 2f, 2.6f), Red);
        kit.Part("CockpitGlass", PrimitiveMesh.Sphere, new Vector3(0f, 0.75f, 2.35f), new Vector3(2.1f, 1.35f, 1.95f), AirframeKit.Glass);
        kit.Part("NoseCap", PrimitiveMesh.Sphere, new Vector3(0f, 0.05f, 3.05f), new Vector3(1.3f, 0.9f, 0.9f), Red);
        kit.Part("Dashboard", PrimitiveMesh.Box, new Vector3(0f, 0.35f, 2.75f), new Vector3(1.7f, 0.3f, 0.4f), Dark, new Vector3(-15f, 0f, 0f));
        // The opening is a dark panel, not a hole: its outer face is at x = 1.22, just proud of
        // the cabin wall at 1.2. The slid door starts at 1.22 and its stripe ends at 1.305, so
        // each layer stays visible over the one beneath.
        kit.Part("DoorOpening", PrimitiveMesh.Box, new Vector3(1.19f, 0.45f, 0.2f), new Vector3(0.06f, 1.45f, 1.6f), Dark);
        kit.Part("SlidDoor", PrimitiveMesh.Box, new Vector3(1.25f, 0.5f, -1.1f), new Vector3(0.06f, 1.5f, 1.5f), White);
        kit.Part("DoorStripe", PrimitiveMesh.Box, new Vector3(1.29f, 0.5f, -1.1f), new Vector3(0.03f, 0.25f, 1.5f), Red);
        kit.Part("WindowLeft", PrimitiveMesh.Box, new Vector3(-1.21f, 0.75f, 0f), new Vector3(0.04f, 0.55f, 1.7f), new Color(0.2f, 0.3f, 0.4f));
        kit.Part("Cowling", PrimitiveMesh.Box, new Vector3(0f, 1.85f, -0.5f), new Vector3(1.6f, 0.6f, 3f), Grey);
        kit.Part("Intake", PrimitiveMesh.Cylinder, new Vector3(0f, 1.85f, 1.05f), new Vector3(0.9f, 0.15f, 0.5f), Dark, new Vector3(90f, 0f, 0f));
        // The negative turn points the cone's tip aft. The cone ends at about z = -5.3 and the
        // boom starts at -3.8, so the overlap hides the joint.
        kit.Part("TailCone", PrimitiveMesh.Cone, new Vector3(0f, 0.95f, -3.6f), new Vector3(1.5f, 3.4f, 1.5f), White, new Vector3(-88f, 0f, 0f));
        kit.Part("TailBoom", PrimitiveMesh.Cylinder, new Vector3(0f, 1.05f, -5.6f), new Vector3(0.55f, 3.6f, 0.55f), White, new Vector3(90f, 0f, 0f));
        kit.Part("BoomStripe", PrimitiveMesh.Cylinder, new Vector3(0f, 1.05f, -6.4f), new Vector3(0.57f, 1.2f, 0.57f), Red, new Vector3(90f, 0f, 0f));
        kit.Part("TailFin", PrimitiveMesh.Box, new Vector3(0f, 2f, -7.5f), new Vector3(0.14f, 2f, 1.1f), Red, new Vector3(-18f, 0f, 0f));
        kit.Part("Stabiliser", PrimitiveMesh.Box, new Vector3(0f, 1.1f, -6.9f), new Vector3(2.2f, 0.08f, 0.6f), Red);
        // Runs for -1 (left) and 1 (right), mirroring x. The sponsons share one name, while the
        // wheels get a name for each side.
        for (var side = -1; side <= 1; side += 2)
        {
            kit.Part("Sponson", PrimitiveMesh.Sphere, new Vector3(side * 1.45f, -0.4f, -0.4f), new Vector3(0.8f, 0.6f, 2f), Red);
            kit.Wheel(side < 0 ? "MainWheelLeft" : "MainWheelRight", side * 1.55f, -0.4f, 0.8f, -0.4f, Grey);
        }
        kit.Wheel("NoseWheel", 0f, 2.6f, 0.55f, -0.2f, Grey);
        BuildHoist(kit);

        kit.MainRotor("MainRotor", new Vector3(0f, 2.6f, -0.2f), 4, 6.1f, 0.42f);
        kit.TailRotor(new Vector3(-0.2f, 2.3f, -7.65f), 1.25f, 4);
        // The side lights sit at 1.87, just outside the sponsons, whose outer edge is 1.45 + 0.4 =
        // 1.85. A sponson made wider would swallow them.
        kit.NavigationLights(new Vector3(-1.87f, -0.35f, -0.4f), new Vector3(1.87f, -0.35f, -0.4f), new Vector3(0f, 1.1f, -7.6f), new Vector3(0f, 2.2f, -1.7f));
        kit.Beacon("BellyStrobe", new Vector3(0f, -0.62f, -1.2f), AirframeKit.NavWhite, 0.6f);
        // Facing 90 turns the figure from the nose towards +X, so it looks out through the door on
        // the right.
        return kit.CrewFigure("Companion", new Vector3(0.85f, -0.55f, 0.2f), Hoist, White, facing: 90f);
    }

    /// <summary>The hoist: a post by the door, an arm reaching out over it, the winch drum and the hook on a short cable.</summary>
    private static void BuildHoist(AirframeKit kit)
    {
        // These positions are measured from the aircraft, not from the post, so moving the hoist
        // means shifting each part by the same amount. The line at z = 0.95 is close to the door
        // opening's front edge at 1.0.
        kit.Part("HoistPost", PrimitiveMesh.Box, new Vector3(1.3f, 1.45f, 0.95f), new Vector3(0.14f, 0.6f, 0.14f), Grey);
        kit.Part("HoistArm", PrimitiveMesh.Box, new Vector3(1.6f, 1.72f, 0.95f), new Vector3(0.7f, 0.14f, 0.16f), Hoist);
        kit.Part("HoistDrum", PrimitiveMesh.Cylinder, new Vector3(1.9f, 1.62f, 0.95f), new Vector3(0.32f, 0.42f, 0.32f), Hoist, new Vector3(90f, 0f, 0f));
        // The cable spans y = 0.6 to 1.5. Its top end is buried in the drum, whose underside is at
        // 1.46, and its lower end in the hook, so no gap shows.
        kit.Part("HoistCable", PrimitiveMesh.Cylinder, new Vector3(1.9f, 1.05f, 0.95f), new Vector3(0.03f, 0.9f, 0.03f), Dark);
        kit.Part("HoistHook", PrimitiveMesh.Sphere, new Vector3(1.9f, 0.58f, 0.95f), new Vector3(0.14f, 0.18f, 0.14f), Dark);
    }
}
