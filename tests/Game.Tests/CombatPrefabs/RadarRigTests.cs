/*
 * Checks that radar blips agree with what the radar camera sees. RadarScene arms a helicopter,
 * builds the radar rig over its controls and adds targets, then runs a few frames so the blips are
 * placed. Each test compares a blip's normalized place on the display with the camera's viewport
 * point or with a place worked out from the target's position. Blips and targets are paired by
 * index, in the order the targets were passed in. The last two tests cover the edge of the range
 * and switching the radar off and on.
 */
using System.Numerics;
using SkyLance.Engine.Core;
using SkyLance.Engine.Rendering;
using SkyLance.Engine.UI;
using SkyLance.Game.Scenes.Prefabs;
using SkyLance.Game.Tests.Support;

namespace SkyLance.Game.Tests.CombatPrefabs;

/// <summary>
/// The radar rig over a helicopter's controls: every blip sits on its display where the radar camera draws its
/// target in the camera's own square, heading up, out to the edge of the range, and the whole radar switches with the display.
/// </summary>
public class RadarRigTests
{
    private const float Distance = RadarRig.DefaultDistance;

    /// <summary>
    /// The Range and Targets initializers run before the constructor body, which relies on both.
    /// </summary>
    private sealed class RadarScene
    {
        public RadarScene(params (Vector3 At, RadarTargetType Type)[] targets)
        {
            Pieces = Range.Armed(new Vector3(0f, 30f, 0f));
            Radar = RadarRig.Build(Range.Host, Pieces.Controls, Pieces.Helicopter);
            using (Range.Host.Build())
            {
                foreach (var (at, type) in targets)
                {
                    var target = Range.Host.CreateObject(type.ToString());
                    target.Transform.Position = at;
                    target.AddComponent<RadarItem>().TargetType = type;
                    Targets.Add(target);
                }
            }
            // Lets the radar pick up the new items and place their blips before a test reads them.
            Range.Frames(3);
        }

        public CombatRange Range { get; } = new();
        public HelicopterPieces Pieces { get; }
        public RadarSystem Radar { get; }
        public List<SceneObject> Targets { get; } = new();

        /// <summary>
        /// Blip objects carry their number in their name, and number i stands for Targets[i].
        /// </summary>
        public SceneObject Blip(int index) => Range.Find("RadarPoint" + index);

        /// <summary>Where blip <paramref name="index"/> sits on the display, (0, 0) bottom-left to (1, 1) top-right.</summary>
        public Vector2 OnDisplay(int index)
        {
            // Goes from the blip's screen centre to the display's own frame, so the result does
            // not depend on where the display sits on the screen; a blip outside the frame fails
            // the assertion.
            var blip = Blip(index).GetComponent<RectTransform>()!.Frame.ScreenCenter;
            Assert.True(Pieces.Controls.RadarDisplay.Frame.TryNormalize(blip, out var normalized));
            return normalized;
        }

        /// <summary>Where the radar camera draws target <paramref name="index"/> in its own square, the same way up.</summary>
        public Vector2 InRadarView(int index)
        {
            var view = Radar.Owner.GetComponent<Camera>()!.WorldToViewportPoint(Targets[index].Transform.Position);
            return new Vector2(view.X, view.Y);
        }
    }

    [Fact]
    public void Each_blip_shows_its_kind_where_the_radar_camera_sees_its_target()
    {
        // The first four are in range. The fifth is at (120, 120) from the helicopter, about 170 m
        // away, and must have no blip showing.
        var scene = new RadarScene(
            (new Vector3(0f, 0f, 100f), RadarTargetType.Rock),
            (new Vector3(60f, 45f, 0f), RadarTargetType.Building),
            (new Vector3(-30f, 20f, -40f), RadarTargetType.Collactable_Gas),
            (new Vector3(20f, 10f, 20f), RadarTargetType.Collactable_Ammo),
            (new Vector3(120f, 0f, 120f), RadarTargetType.Enemy));

        for (var i = 0; i < 4; i++)
        {
            Assert.True(scene.Blip(i).ActiveSelf, $"no blip for the {scene.Targets[i].Name}");
            Assert.Same(scene.Radar.Root.Owner, scene.Blip(i).Transform.Parent!.Owner);
            Assert.Same(RadarIcons.For(scene.Targets[i].GetComponent<RadarItem>()!.TargetType), scene.Blip(i).GetComponent<Image>()!.Picture);
            var onDisplay = scene.OnDisplay(i);
            var seen = scene.InRadarView(i);
            // Allows a difference of one hundredth of the display's side.
            Assert.True(Vector2.Distance(onDisplay, seen) < 0.01f, $"the {scene.Targets[i].Name}'s blip is at {onDisplay} on the display, the camera sees it at {seen}");
        }
        Assert.False(scene.Blip(4).ActiveSelf, "an enemy 170 m off shows on a radar of 160 m");
        // With 160 m from centre to edge, the rock 100 m ahead belongs at 0.5 + 100/320, about
        // 0.81, and the building 60 m to the right at about 0.69.
        Assert.True(scene.OnDisplay(0).Y > 0.75f, "the rock ahead is not near the top");
        Assert.True(scene.OnDisplay(1).X > 0.65f, "the building to the right is not to the right");
        var radar = scene.Radar.Transform;
        // The radar stays over the helicopter, at X and Z of zero, and is pitched 90 degrees to
        // look straight down.
        Assert.Equal(0f, radar.Position.X, 3);
        Assert.Equal(0f, radar.Position.Z, 3);
        Assert.Equal(90f, radar.EulerAngles.X, 1);
    }

    [Fact]
    public void The_radar_turns_with_the_helicopter_so_the_nose_is_always_up()
    {
        var scene = new RadarScene((new Vector3(0f, 0f, 100f), RadarTargetType.Rock));
        Assert.Equal(0.5f, scene.OnDisplay(0).X, 2);

        // With the nose turned east, a rock to the north is on the left: its X should fall to
        // about 0.19 while Y returns to the middle.
        scene.Pieces.Helicopter.Transform.Rotation = Euler.ToQuaternion(new Vector3(0f, 90f, 0f));
        scene.Range.Frames(3);

        var turned = scene.OnDisplay(0);
        Assert.True(turned.X < 0.3f && MathF.Abs(turned.Y - 0.5f) < 0.05f, $"a rock to the north shows at {turned} with the nose east");
    }

    /// <summary>
    /// Brackets the edge: a target ahead at 0.31 of the camera distance is shown near the top of
    /// the display, and one at 0.33 is already off it.
    /// </summary>
    [Theory]
    [InlineData(0.31f, true)]
    [InlineData(0.33f, false)]
    public void The_range_reaches_the_edge_of_the_display(float fraction, bool shown)
    {
        var scene = new RadarScene((new Vector3(0f, -20f, fraction * Distance), RadarTargetType.Building));

        Assert.Equal(shown, scene.Blip(0).ActiveSelf);
        if (shown) Assert.InRange(scene.OnDisplay(0).Y, 0.95f, 1f);
    }

    [Fact]
    public void The_whole_radar_goes_off_and_on_with_its_display()
    {
        var scene = new RadarScene((new Vector3(0f, 0f, 50f), RadarTargetType.Rock));
        var camera = scene.Radar.Owner.GetComponent<Camera>()!;
        var helicopter = scene.Pieces.Helicopter;
        Assert.True(camera.Owner.ActiveInHierarchy);

        // Removing the player must darken the camera, the blips and the player's mark together.
        // ActiveInHierarchy is read because an object can be off through its parent.
        scene.Radar.DeletePlayer(helicopter);
        scene.Range.Frames(2);
        Assert.False(camera.Owner.ActiveInHierarchy);
        Assert.False(scene.Blip(0).ActiveInHierarchy);
        Assert.False(scene.Radar.PlayerView.Owner.ActiveInHierarchy);

        // Handing back the same helicopter must restore the same camera and blip, without a
        // rebuild.
        scene.Radar.SetPlayer(helicopter);
        scene.Range.Frames(2);
        Assert.True(camera.Owner.ActiveInHierarchy);
        Assert.True(scene.Blip(0).ActiveInHierarchy);
    }
}
