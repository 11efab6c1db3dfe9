using System.Numerics;
using SkyLance.Engine.Core;
using SkyLance.Engine.Physics;
using SkyLance.Engine.Rendering;
using SkyLance.FlightKit;

namespace SkyLance.Game.Scenes.Prefabs;

/// <summary>
/// Builds a flyable helicopter of the garage with everything a mission scene keeps for it: the rigged model tuned to
/// its handling, the chase and cockpit cameras, the on-screen controls, the companion and the water bucket. Names
/// follow the mission controller's per-helicopter lists: "camerap", "canverp", "mainhelion" and "water" followed by
/// the garage index, and "cameraFPS" followed by it for the cockpit view.
/// Everything is built inactive: a mission scene builds all five and, at the hand-over, activates the selected
/// helicopter, its play camera, its controls and its companion (<see cref="HelicopterPieces.StartPlay"/>); so only
/// that helicopter wakes up and becomes the flight kit's <see cref="FlightModel.Instance"/>.
/// </summary>
public static class HelicopterPrefab
{
    public const string VehicleLayerName = "Vehicle";
    public const string PlayerTag = "Player";
    public const string HelicopterTag = "Helicopter";
    public const string PlayCameraPrefix = "camerap";
    public const string CockpitCameraPrefix = "cameraFPS";
    public const string ControlsPrefix = "canverp";
    public const string CompanionPrefix = "mainhelion";
    public const string WaterPrefix = "water";

    /// <summary>Where the "Vehicle" layer goes in a scene that has not named one, so every scene flying a helicopter agrees on it.</summary>
    private const int PreferredVehicleLayer = 8;

    /// <summary>
    /// Builds helicopter <paramref name="index"/> (0..4) under <paramref name="parent"/> (or at the scene root) with
    /// the root named <paramref name="name"/>, at the parent's origin: place it afterwards. Defines the "Vehicle"
    /// layer when the host has none. Runs in its own build scope, so it may be called in a scene build or later.
    /// </summary>
    public static HelicopterPieces Build(GameHost host, int index, string name, SceneObject? parent = null)
    {
        ArgumentNullException.ThrowIfNull(host);
        var entry = HelicopterCatalog.Get(index);
        using (host.Build())
        {
            var model = entry.BuildModel(host, name, parent);
            var root = model.Root;
            root.SetActive(false);
            root.Tag = PlayerTag;
            root.Layer = VehicleLayer(host);
            var flight = HelicopterRig.Attach(root);
            entry.Handling.Apply(flight);
            FitHull(root, entry.Frame);
            TagHull(root);
            model.Companion.Name = CompanionPrefix + index;
            model.Water.Name = WaterPrefix + index;
            var cockpit = BuildCockpitCamera(host, root, entry, index);
            var play = BuildPlayCamera(host, root, entry, index, parent);
            var controls = ControlsCanvasBuilder.Create(host, ControlsPrefix + index);
            controls.CockpitDisplay.AnchoredPosition = ControlsCanvas.OutsideDisplayPosition;
            controls.Owner.SetActive(false);
            return new HelicopterPieces(entry, root, flight, play, cockpit, controls, model.Companion, model.Water);
        }
    }

    /// <summary>The number of the "Vehicle" layer, defined on the first free number from 8 when the host has none.</summary>
    public static int VehicleLayer(GameHost host)
    {
        var layer = host.Layers.NameToLayer(VehicleLayerName);
        if (layer >= 0) return layer;
        for (var candidate = PreferredVehicleLayer; candidate < LayerTable.Count; candidate++)
        {
            if (host.Layers.LayerToName(candidate).Length > 0) continue;
            host.Layers.Define(VehicleLayerName, candidate);
            return candidate;
        }
        throw new InvalidOperationException("every layer from 8 up is named; there is no room for the \"Vehicle\" layer");
    }

    /// <summary>
    /// The rig's boxes (its "CabinCollider", "TailCollider" and "SkidCollider") are sized for a generic light
    /// helicopter; each airframe gets boxes of its own shape, and a fourth where its frame asks for one.
    /// </summary>
    private static void FitHull(SceneObject root, HelicopterFrame frame)
    {
        var children = root.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var part = children[i].Owner;
            var box = part.Name switch
            {
                "CabinCollider" => frame.Cabin,
                "TailCollider" => frame.Tail,
                "SkidCollider" => frame.Gear,
                _ => (HullBox?)null,
            };
            if (box is not { } hull || part.GetComponent<BoxCollider>() is not { } collider) continue;
            part.Transform.LocalPosition = hull.Centre;
            collider.Size = hull.Size;
        }
        if (frame.Extra is not { } extra) return;
        var added = root.Host.CreateObject("ExtraCollider", root);
        added.Layer = root.Layer;
        added.Transform.LocalPosition = extra.Centre;
        added.AddComponent<BoxCollider>().Size = extra.Size;
    }

    /// <summary>Bullets pass over a body tagged "Player"; pickups answer colliders tagged "Helicopter": the hull is both.</summary>
    private static void TagHull(SceneObject root)
    {
        var children = root.Transform.Children;
        for (var i = 0; i < children.Count; i++)
            if (children[i].Owner.GetComponent<Collider>() != null) children[i].Owner.Tag = HelicopterTag;
    }

    private static SceneObject BuildCockpitCamera(GameHost host, SceneObject root, HelicopterEntry entry, int index)
    {
        var cockpit = host.CreateObject(CockpitCameraPrefix + index, root);
        // Whichever of the two views is on is the main camera, the one the weapons pick their target in.
        cockpit.Tag = "MainCamera";
        cockpit.Transform.LocalPosition = entry.Frame.PilotEye;
        var view = cockpit.AddComponent<Camera>();
        view.FieldOfView = 72f;
        view.Near = 0.1f;
        view.Far = 2000f;
        cockpit.SetActive(false);
        return cockpit;
    }

    private static SceneObject BuildPlayCamera(GameHost host, SceneObject root, HelicopterEntry entry, int index, SceneObject? parent)
    {
        var play = host.CreateObject(PlayCameraPrefix + index, parent);
        play.Tag = "MainCamera";
        play.Transform.Position = root.Transform.Position - Vector3.UnitZ * entry.Frame.ChaseDistance + Vector3.UnitY * entry.Frame.ChaseHeight;
        play.AddComponent<Camera>().Far = 2000f;
        var follow = play.AddComponent<FollowCamera>();
        follow.Target = root.Transform;
        follow.Distance = entry.Frame.ChaseDistance;
        follow.Height = entry.Frame.ChaseHeight;
        // Aimed a little lower than the kit's default, so the helicopter rides just under the middle of the screen,
        // clear of the instrument panel at the bottom.
        follow.LookOffset = new Vector3(0f, -0.4f, 3f);
        play.SetActive(false);
        return play;
    }
}
