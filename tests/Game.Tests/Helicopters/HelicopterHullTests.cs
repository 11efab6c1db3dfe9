using System.Numerics;
using SkyLance.Engine.Core;
using SkyLance.Engine.Physics;
using SkyLance.Engine.Rendering;
using SkyLance.Game.Scenes.Prefabs;
using SkyLance.Game.Tests.Support;

namespace SkyLance.Game.Tests.Helicopters;

/// <summary>The collision boxes fit each airframe: what is drawn is what walls and the ground touch.</summary>
public class HelicopterHullTests
{
    /// <summary>How far a part's centre may lie outside the boxes: the skin of a rounded part, a lamp on a wing tip.</summary>
    private const float Slack = 0.7f;

    [Theory]
    [MemberData(nameof(HangarFixture.Indexes), MemberType = typeof(HangarFixture))]
    public void Every_part_of_the_airframe_but_the_rotors_lies_inside_its_collision_boxes(int index)
    {
        var scene = new HangarFixture();
        var pieces = scene.Fly(index, new Vector3(0f, 30f, 0f));
        var root = pieces.Helicopter;
        var boxes = new List<BoxCollider>();
        root.GetComponentsInChildren(boxes);
        var renderers = new List<MeshRenderer>();
        root.GetComponentsInChildren(renderers);

        var outside = new List<string>();
        foreach (var renderer in renderers)
        {
            if (IsRotorOrExtra(renderer.Owner, root)) continue;
            var centre = root.Transform.InverseTransformPoint(renderer.Transform.Position);
            if (!boxes.Exists(box => Inside(box, root, centre))) outside.Add($"{renderer.Owner.Name} at {centre}");
        }

        Assert.InRange(boxes.Count, 3, 4);
        Assert.True(outside.Count == 0, $"{pieces.Entry.DisplayName}: parts outside the hull: {string.Join("; ", outside)}");
    }

    [Theory]
    [MemberData(nameof(HangarFixture.Indexes), MemberType = typeof(HangarFixture))]
    public void The_gear_box_bottom_is_where_the_flight_model_looks_for_the_ground(int index)
    {
        var scene = new HangarFixture();
        var pieces = scene.Build(index, new Vector3(0f, 1.1f, 0f));
        var boxes = new List<BoxCollider>();
        pieces.Helicopter.GetComponentsInChildren(boxes, includeInactive: true);

        var lowest = boxes.Min(box => box.Transform.LocalPosition.Y - box.Size.Y / 2f);

        Assert.Equal(-pieces.Flight.SkidDepth, lowest, 3);
        Assert.Equal(AirframeKit.GearBottom, lowest, 3);
    }

    private static bool Inside(BoxCollider box, SceneObject root, Vector3 point)
    {
        var centre = box.Transform.LocalPosition;
        var half = box.Size / 2f + new Vector3(Slack);
        var d = Vector3.Abs(point - centre);
        return d.X <= half.X && d.Y <= half.Y && d.Z <= half.Z;
    }

    /// <summary>Rotor blades and discs sweep past the hull, as real ones do; the companion and bucket are not the airframe.</summary>
    private static bool IsRotorOrExtra(SceneObject part, SceneObject root)
    {
        for (var item = part; item != root; item = item.Transform.Parent!.Owner)
        {
            var name = item.Name;
            if (name.Contains("Rotor") || name.Contains("Blade") || name.StartsWith("mainhelion") || name.StartsWith("water")) return true;
        }
        return false;
    }
}
