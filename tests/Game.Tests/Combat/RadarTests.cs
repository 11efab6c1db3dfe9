/*
 * Places registered objects around a helicopter, lets the radar run for a few frames and inspects
 * the blips it keeps in TargetList. An entry ties an object to its blip from registration until
 * removal or destruction, and a blip can be hidden while its entry stays. Blip references are
 * therefore taken before an object is removed, since the list cannot supply them afterwards. The
 * remaining tests cover the view cone and the radar camera's place on the screen.
 */
using System.Numerics;
using SkyLance.Engine.Rendering;
using SkyLance.Engine.UI;
using SkyLance.Game.Tests.Support;

namespace SkyLance.Game.Tests.Combat;

/// <summary>The radar: which registered objects show, where their blips sit, and how blips come and go.</summary>
public sealed class RadarTests : GameStaticsTest
{
    /// <summary>Where the blip of an object straight under the helicopter sits: the radar's centre pixel (100, 100) less the 200-wide background, halved.</summary>
    private static readonly Vector2 Centre = new(-50f, -50f);

    /// <summary>
    /// The limit is inclusive and circular: (22.6, 22.6) is 31.96 units away and shows, while
    /// (22.7, 22.7) is 32.10 and does not. Height differences of 80 and 287.5 change nothing.
    /// </summary>
    [Theory]
    [InlineData(32f, 0f, 0f, 0f, true)]
    [InlineData(32.1f, 0f, 0f, 0f, false)]
    [InlineData(0f, 32f, 80f, 0f, true)]
    [InlineData(0f, -32.1f, 80f, 0f, false)]
    [InlineData(-22.6f, 22.6f, -37.5f, 250f, true)]
    [InlineData(-22.7f, 22.7f, -37.5f, 250f, false)]
    public void With_range_100_an_object_shows_within_32_units_horizontally_at_any_height(float dx, float dz, float objectY, float helicopterY, bool shown)
    {
        // Standing away from the origin makes the test fail if distance is measured from the
        // world's centre instead of the helicopter.
        var scene = new CombatScene(helicopterAt: new Vector3(10f, helicopterY, -20f));
        var radar = scene.Radar(distance: 100f);
        var item = scene.Blipped("Rock", new Vector3(10f + dx, objectY, -20f + dz));

        scene.Frames(3);

        Assert.Equal(shown, CombatScene.BlipOf(radar, item.Owner).ActiveSelf);
    }

    /// <summary>
    /// At yaw 90 the nose points along +X, so an object at +X is ahead (up) and one at +Z is to the
    /// left. At yaw 180 an object at +Z is behind, so its blip sits below the centre.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 0, 0)]
    [InlineData(0f, 0f, 20f, 0, 1)]
    [InlineData(0f, 20f, 0f, 1, 0)]
    [InlineData(90f, 20f, 0f, 0, 1)]
    [InlineData(90f, 0f, 20f, -1, 0)]
    [InlineData(180f, 0f, 20f, 0, -1)]
    public void The_helicopters_nose_points_up_the_radar_at_every_heading(float yaw, float dx, float dz, int right, int up)
    {
        var scene = new CombatScene(helicopterAt: new Vector3(0f, 30f, 0f));
        scene.Aircraft.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180f);
        var radar = scene.Radar(distance: 100f);
        var item = scene.Blipped("Rock", new Vector3(dx, 0f, dz));

        scene.Frames(3);

        var offset = radar.TargetList[item.Owner].TargetPoint.AnchoredPosition - Centre;
        AssertSide(right, offset.X);
        AssertSide(up, offset.Y);
    }

    /// <summary>
    /// Checks direction only, not scale. Multiplying by the side folds left and down onto the
    /// positive case: side -1 with offset -12 gives 12, which passes, while +12 gives -12 and
    /// fails. Side 0 allows half a unit of rounding.
    /// </summary>
    private static void AssertSide(int side, float offset)
    {
        if (side == 0) Assert.InRange(offset, -0.5f, 0.5f);
        else Assert.True(side * offset > 5f, $"expected side {side}, offset {offset}");
    }

    [Fact]
    public void The_view_cone_turns_clockwise_by_how_far_the_camera_looks_right_of_the_nose()
    {
        var scene = new CombatScene();
        scene.Aircraft.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.5f);
        var radar = scene.Radar();
        // The camera is 30 degrees right of a nose that is itself turned by 0.5 radians, so only
        // the difference should count. Clockwise is negative about Z, hence 360 − 30 = 330.
        var camera = scene.MainCamera(Vector3.Zero, Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.5f + MathF.PI / 6f));
        radar.PlayerCamera = camera.Owner;

        scene.Frames(3);

        Assert.Equal(330f, radar.PlayerView.Transform.LocalEulerAngles.Z, 2);
    }

    [Fact]
    public void Blips_are_named_in_order_and_take_their_types_icon_or_else_the_first_entrys()
    {
        var enemyIcon = Pictures.RoundedRect(8, 8, 2);
        var scene = new CombatScene();
        // There is no entry for gas, so the gas blip must fall back to the first entry's icon
        // although that entry is for buildings.
        var radar = scene.Radar(icons: [new RadarTypeInfo { Type = RadarTargetType.Building, Icon = CombatScene.RockIcon }, new RadarTypeInfo { Type = RadarTargetType.Enemy, Icon = enemyIcon }]);
        var gas = scene.Blipped("Gas", new Vector3(5f, 0f, 0f), RadarTargetType.Collactable_Gas);
        var enemy = scene.Blipped("Tank", new Vector3(-5f, 0f, 0f), RadarTargetType.Enemy);

        scene.Frames(1);

        var blips = new[] { CombatScene.BlipOf(radar, gas.Owner), CombatScene.BlipOf(radar, enemy.Owner) };
        // Numbers follow the order of registration, here the order in which the two objects were
        // created.
        Assert.Equal(["RadarPoint0", "RadarPoint1"], blips.Select(blip => blip.Name));
        Assert.Same(CombatScene.RockIcon, blips[0].GetComponent<Image>()!.Picture);
        Assert.Same(enemyIcon, blips[1].GetComponent<Image>()!.Picture);
        Assert.All(blips, blip => Assert.Same(radar.Root.Transform, blip.Transform.Parent));
        Assert.All(blips, blip => Assert.Equal(new Vector3(1.5f, 1.5f, 1.5f), blip.Transform.LocalScale));
    }

    [Fact]
    public void Registering_twice_keeps_the_first_blip_and_after_removal_the_object_registers_anew_with_a_new_blip()
    {
        var scene = new CombatScene();
        var radar = scene.Radar();
        var rock = scene.Blipped("Rock", new Vector3(5f, 0f, 0f));
        var stranger = scene.Blipped("Stranger", new Vector3(5f, 0f, 5f));
        scene.Frames(1);
        var first = CombatScene.BlipOf(radar, rock.Owner);

        radar.AddTarget(rock);
        Assert.Same(first, CombatScene.BlipOf(radar, rock.Owner));
        // The search matches part of a name, so it counts every numbered blip; a third would mean
        // that the second registration had made one.
        Assert.Equal(2, scene.FindAll("RadarPoint").Count);

        radar.RemoveTarget(rock.Owner);
        // Removing an object that is already gone must do nothing. The rock still exists and is
        // near, so its blip staying hidden over the next frames shows that it does not register
        // itself again.
        radar.RemoveTarget(rock.Owner);
        scene.Frames(3);
        Assert.False(radar.TargetList.ContainsKey(rock.Owner));
        Assert.True(first.IsAlive);
        Assert.False(first.ActiveSelf);
        Assert.True(CombatScene.BlipOf(radar, stranger.Owner).ActiveSelf);

        radar.AddTarget(rock);
        scene.Frames(3);
        var second = CombatScene.BlipOf(radar, rock.Owner);
        // The old blip is neither reused nor destroyed and the numbering runs on: 0 and 1 were
        // used, so the new one is 2.
        Assert.Equal("RadarPoint2", second.Name);
        Assert.True(second.ActiveSelf);
        Assert.False(first.ActiveSelf);
    }

    [Fact]
    public void The_radar_is_200_pixels_square_in_the_lower_left_corner_at_every_screen_size()
    {
        var scene = new CombatScene(screenWidth: 1920, screenHeight: 1080);
        var radar = scene.Radar();
        var camera = radar.Owner.GetComponent<Camera>()!;
        scene.Frames(3);
        Assert.Equal(new ViewportRect(0f, 0f, 200f / 1920f, 200f / 1080f), camera.Rect);

        // The viewport is a fraction of the screen, so keeping 200 pixels means working it out
        // again when the size changes: 200/1920 becomes 200/1280.
        scene.Screen.ScreenWidth = 1280;
        scene.Screen.ScreenHeight = 1024;
        scene.Frames(3);

        Assert.Equal(new ViewportRect(0f, 0f, 200f / 1280f, 200f / 1024f), camera.Rect);
        Assert.Equal(new PixelRect(0, 0, 200, 200), camera.PixelRect);
    }

    [Fact]
    public void A_destroyed_object_leaves_the_radar_with_its_blip_while_an_inactive_objects_blip_is_only_hidden()
    {
        var scene = new CombatScene();
        var radar = scene.Radar();
        var taken = scene.Blipped("Taken", new Vector3(10f, 0f, 0f));
        var parked = scene.Blipped("Parked", new Vector3(-10f, 0f, 0f));
        scene.Frames(3);
        var takenBlip = radar.TargetList[taken.Owner].TargetPoint;
        var parkedBlip = CombatScene.BlipOf(radar, parked.Owner);
        // Remembered so that the move below can show that the blip is no longer updated: a blip
        // still being tracked would shift when the helicopter moves 8 units.
        var lastDrawn = takenBlip.AnchoredPosition;

        scene.Host.Destroy(taken.Owner);
        parked.Owner.SetActive(false);
        scene.Frames(1);
        scene.MoveTo(scene.Aircraft, new Vector3(0f, 0f, 8f));
        scene.Frames(3);

        Assert.False(radar.TargetList.ContainsKey(taken.Owner));
        Assert.False(takenBlip.Owner.ActiveSelf);
        Assert.Equal(lastDrawn, takenBlip.AnchoredPosition);
        Assert.False(parkedBlip.ActiveSelf);
        Assert.True(radar.TargetList.ContainsKey(parked.Owner));

        // The parked object kept its entry, so becoming active is enough to show the same blip
        // again without registering anew.
        parked.Owner.SetActive(true);
        scene.Frames(3);
        Assert.True(parkedBlip.ActiveSelf);
    }
}
