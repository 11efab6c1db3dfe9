/*
 * Assembles the gunship's looks from primitive meshes and states the measurements the rig and
 * cameras need. HelicopterCatalog keeps Frame and Build in one entry; HelicopterEntry.BuildModel
 * calls Build with a new AirframeKit, switches off the object it returns and places the water
 * bucket by Frame.CargoHook. Build adds the airframe, then returns what BuildLaser makes. Meshes
 * and collision boxes are separate numbers, so reshaping one means checking the other.
 */
using System.Numerics;
using SkyLance.Engine.Core;
using SkyLance.Engine.Rendering;

namespace SkyLance.Game.Scenes.Prefabs;

/// <summary>
/// A dark attack gunship: a narrow fuselage with the gunner's and the pilot's canopies one behind the other, a chin
/// gun, engine pods, stub wings with rocket pods and missile rails, a long tail boom and fixed wheels. Its companion is
/// the targeting laser.
/// </summary>
internal static class GunshipDesign
{
    /// <summary>
    /// HelicopterLivery.Apply counts renderers by exact colour and repaints the two most frequent
    /// paint colours, so giving parts another of these colours can change what a livery covers.
    /// </summary>
    private static readonly Color Body = new(0.2f, 0.22f, 0.22f);
    private static readonly Color Panel = new(0.27f, 0.29f, 0.26f);
    private static readonly Color Black = new(0.07f, 0.07f, 0.08f);
    private static readonly Color Warhead = new(0.8f, 0.15f, 0.1f);
    /// <summary>
    /// Alpha 0.45 is below 1, so HelicopterLivery.IsPaint rejects this colour and a livery leaves
    /// the beam red.
    /// </summary>
    private static readonly Color Laser = new(1f, 0.12f, 0.08f, 0.45f);

    /// <summary>
    /// The gear box's bottom is its centre less half its height, -0.85 - 0.25 = -1.1, the level the
    /// flight model expects, so change both numbers together. Extra reaches x = 2.05 on each side,
    /// past the wing's 1.95, and makes HelicopterPrefab.FitHull add a fourth collider.
    /// </summary>
    public static readonly HelicopterFrame Frame = new(
        Cabin: new HullBox(new Vector3(0f, 0.4f, 0.9f), new Vector3(1.4f, 1.8f, 5.6f)),
        Tail: new HullBox(new Vector3(0f, 0.4f, -4.8f), new Vector3(0.7f, 1.6f, 5.4f)),
        Gear: new HullBox(new Vector3(0f, -0.85f, 0.3f), new Vector3(2.1f, 0.5f, 2.6f)),
        PilotEye: new Vector3(0f, 1.3f, 0.95f),
        ChaseDistance: 13.5f,
        ChaseHeight: 3.6f,
        CargoHook: new Vector3(0f, -0.6f, 0f),
        Extra: new HullBox(new Vector3(0f, 0.1f, -0.1f), new Vector3(4.1f, 0.9f, 1.8f)));

    /// <summary>
    /// Places both the sensor ball and the laser's origin, so the beam follows when the ball is
    /// moved.
    /// </summary>
    private static readonly Vector3 Sensor = new(0f, 0.05f, 3.95f);

    public static SceneObject Build(AirframeKit kit)
    {
        kit.Part("Fuselage", PrimitiveMesh.Sphere, new Vector3(0f, 0.35f, 0.9f), new Vector3(1.2f, 1.5f, 5.2f), Body);
        kit.Part("CentreBody", PrimitiveMesh.Box, new Vector3(0f, 0.3f, -0.6f), new Vector3(1.1f, 1.15f, 3f), Body);
        kit.Part("SensorNose", PrimitiveMesh.Cone, new Vector3(0f, 0.1f, 3.45f), new Vector3(0.8f, 1.1f, 0.8f), Panel, new Vector3(90f, 0f, 0f));
        kit.Part("SensorBall", PrimitiveMesh.Sphere, Sensor, new Vector3(0.5f, 0.5f, 0.5f), Black);
        kit.Part("GunnerCanopy", PrimitiveMesh.Sphere, new Vector3(0f, 0.82f, 2.05f), new Vector3(0.95f, 0.75f, 1.3f), AirframeKit.Glass);
        kit.Part("PilotCanopy", PrimitiveMesh.Sphere, new Vector3(0f, 1.15f, 0.85f), new Vector3(0.95f, 0.85f, 1.35f), AirframeKit.Glass);
        kit.Part("CanopyFrame", PrimitiveMesh.Box, new Vector3(0f, 1f, 1.45f), new Vector3(0.97f, 0.08f, 0.08f), Black);
        kit.Part("GunTurret", PrimitiveMesh.Sphere, new Vector3(0f, -0.45f, 2.75f), new Vector3(0.5f, 0.45f, 0.5f), Black);
        kit.Part("GunBarrel", PrimitiveMesh.Cylinder, new Vector3(0f, -0.5f, 3.4f), new Vector3(0.09f, 1.3f, 0.09f), Black, new Vector3(90f, 0f, 0f));
        kit.Part("Wing", PrimitiveMesh.Box, new Vector3(0f, 0.3f, -0.3f), new Vector3(3.9f, 0.1f, 0.9f), Panel);
        kit.Part("Mast", PrimitiveMesh.Box, new Vector3(0f, 1.3f, -0.3f), new Vector3(0.6f, 0.5f, 1f), Panel);
        kit.Part("TailBoom", PrimitiveMesh.Cylinder, new Vector3(0f, 0.55f, -4.7f), new Vector3(0.5f, 5.6f, 0.5f), Body, new Vector3(90f, 0f, 0f));
        kit.Part("TailFin", PrimitiveMesh.Box, new Vector3(0f, 1.5f, -7.3f), new Vector3(0.12f, 1.9f, 0.95f), Body, new Vector3(-22f, 0f, 0f));
        kit.Part("Stabiliser", PrimitiveMesh.Box, new Vector3(0f, 0.6f, -7.2f), new Vector3(1.8f, 0.07f, 0.5f), Panel);
        // The step of 2 skips the centre: side is -1 for left, then 1 for right, and multiplying x
        // by it mirrors each part.
        for (var side = -1; side <= 1; side += 2)
        {
            var label = side < 0 ? "Left" : "Right";
            kit.Part("Engine" + label, PrimitiveMesh.Cylinder, new Vector3(side * 0.75f, 1f, -0.7f), new Vector3(0.55f, 1.9f, 0.55f), Panel, new Vector3(90f, 0f, 0f));
            kit.Part("EngineExhaust" + label, PrimitiveMesh.Cylinder, new Vector3(side * 0.75f, 1f, -1.7f), new Vector3(0.42f, 0.2f, 0.42f), Black, new Vector3(90f, 0f, 0f));
            kit.Part("RocketPod" + label, PrimitiveMesh.Cylinder, new Vector3(side * 1.2f, 0.02f, -0.25f), new Vector3(0.5f, 1.5f, 0.5f), Panel, new Vector3(90f, 0f, 0f));
            kit.Part("RocketPodFace" + label, PrimitiveMesh.Cylinder, new Vector3(side * 1.2f, 0.02f, 0.51f), new Vector3(0.42f, 0.03f, 0.42f), Black, new Vector3(90f, 0f, 0f));
            kit.Part("RocketPodPylon" + label, PrimitiveMesh.Box, new Vector3(side * 1.2f, 0.2f, -0.25f), new Vector3(0.1f, 0.25f, 0.6f), Black);
            for (var rail = 0; rail < 2; rail++)
            {
                // Rail 0 hangs at y = 0.12 and rail 1 at -0.16.
                var y = 0.12f - rail * 0.28f;
                var x = side * 1.82f;
                kit.Part("Missile" + label, PrimitiveMesh.Cylinder, new Vector3(x, y, -0.25f), new Vector3(0.17f, 1.5f, 0.17f), Panel, new Vector3(90f, 0f, 0f));
                kit.Part("MissileTip" + label, PrimitiveMesh.Cone, new Vector3(x, y, 0.62f), new Vector3(0.17f, 0.26f, 0.17f), Warhead, new Vector3(90f, 0f, 0f));
            }
            kit.Wheel("MainWheel" + label, side * 0.95f, 1.3f, 0.55f, -0.1f, Black);
        }
        kit.Wheel("TailWheel", 0f, -6.7f, 0.35f, 0.35f, Black);

        // 5.6 is half the RotorDiameter of 11.2 in HelicopterTunings.Gunship; nothing links the
        // two, so change them together.
        kit.MainRotor("MainRotor", new Vector3(0f, 2.05f, -0.3f), 4, 5.6f, 0.34f);
        kit.TailRotor(new Vector3(0.22f, 1.95f, -7.5f), 1.1f, 4);
        kit.NavigationLights(new Vector3(-1.97f, 0.38f, -0.3f), new Vector3(1.97f, 0.38f, -0.3f), new Vector3(0f, 0.6f, -7.55f), new Vector3(0f, 0.85f, -2.4f));
        return BuildLaser(kit);
    }

    /// <summary>The laser: a thin red line from the sensor ball, a little below the nose, sixty metres out.</summary>
    private static SceneObject BuildLaser(AirframeKit kit)
    {
        const float length = 60f;
        const float droop = 8f;
        var laser = kit.Host.CreateObject("Companion", kit.Root);
        laser.Transform.LocalPosition = Sensor;
        var radians = droop * MathF.PI / 180f;
        var direction = new Vector3(0f, -MathF.Sin(radians), MathF.Cos(radians));
        // The centre lies 30.3 along the direction, so the beam starts 0.3 from the ball's centre,
        // just outside its 0.25 radius, and ends at 60.3. A turn of 90 degrees lays the upright
        // cylinder forward and the droop dips it along the same direction. With laser as parent,
        // the position counts from the sensor and the companion's switch governs the beam.
        kit.Part("LaserBeam", PrimitiveMesh.Cylinder, direction * (length / 2f + 0.3f), new Vector3(0.07f, length, 0.07f), Laser, new Vector3(90f + droop, 0f, 0f), laser);
        return laser;
    }
}
