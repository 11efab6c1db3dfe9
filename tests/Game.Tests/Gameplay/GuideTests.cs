using System.Numerics;
using SkyLance.Engine.Core;
using SkyLance.Engine.Rendering;
using SkyLance.Engine.UI;
using SkyLance.FlightKit;
using SkyLance.Game.Ads;
using SkyLance.Game.Hud;
using SkyLance.Game.State;
using SkyLance.Game.Tests.Support;

namespace SkyLance.Game.Tests.GameplayScene;

/// <summary>
/// The guide arrow as the player sees it: on every level and in both views, the whole arrow (however it turns) lands
/// on screen clear of every card of the interface in play, and with the goal behind the camera the edge marker
/// points the way round.
/// </summary>
public sealed class GuideTests : GameStaticsTest
{
    // Farther from the arrow's pivot than any point of its model, in metres: across, and up or down at its steepest tilt.
    private const float ArrowReach = 1.2f;
    private const float ArrowRise = 0.75f;

    public static TheoryData<int, bool> LevelsAndViews()
    {
        var cases = new TheoryData<int, bool>();
        for (var level = 0; level < ModeLevels.Count; level++)
        {
            cases.Add(level, false);
            cases.Add(level, true);
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(LevelsAndViews))]
    public void The_arrow_is_on_screen_and_under_no_card_in_play(int level, bool cockpit)
    {
        var game = GameplayFixture.Start(level);
        Skip(game);
        if (cockpit) game.Manager.Controls.GetComponent<ControlsCanvas>()!.SwitchCamera();
        game.Host.Frames(3);

        var camera = ActiveCamera(game);
        var arrow = camera.Owner.Transform.Find("guide")?.Find("guidearrow")?.Owner ?? throw new InvalidOperationException("the camera carries no guide arrow");
        Assert.True(arrow.ActiveInHierarchy);
        var screen = ScreenSize(game);
        var (min, max) = Footprint(camera, arrow.Transform.Position, screen);
        Assert.True(min.X >= 0 && min.Y >= 0 && max.X <= screen.X && max.Y <= screen.Y, $"the arrow spans {min}..{max} of {screen}");
        foreach (var card in Cards(game, screen))
        {
            var (x, y, width, height) = card.GetComponent<RectTransform>()!.Frame.ScreenBounds();
            var clear = max.X <= x || min.X >= x + width || max.Y <= y || min.Y >= y + height;
            Assert.True(clear, $"the arrow ({min}..{max}) is under '{card.Path}' ({x}, {y}, {width} x {height})");
        }
    }

    [Fact]
    public void With_the_goal_behind_the_camera_the_edge_marker_points_the_way()
    {
        var game = GameplayFixture.Start(level: 0);
        Skip(game);
        game.Host.Frames(3);
        var marker = game.Find("goaledge").GetComponent<GoalEdgeMarker>()!;
        var camera = ActiveCamera(game);
        var goal = marker.Guide.target[0].Transform.Position;
        // Face away from the goal: the chase camera springs round behind the helicopter.
        var away = Vector3.Normalize((game.Helicopter.Transform.Position - goal) with { Y = 0 });
        game.Helicopter.Transform.Rotation = Orientation.LookRotation(Vector3.Transform(away, Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.3f)));
        game.Advance(3);

        Assert.True(camera.WorldToViewportPoint(goal).Z < 0, "the goal should be behind the camera");
        Assert.NotEqual(0, marker.Side);
        Assert.True(marker.Pointer.Owner.ActiveInHierarchy);
    }

    private static void Skip(GameplayFixture game)
    {
        CallAds.PartTwoRewarded = true;
        game.Manager.skipcutscenes();
        CallAds.PartTwoRewarded = false;
        game.Host.Frames(1);
    }

    private static Camera ActiveCamera(GameplayFixture game)
    {
        foreach (var item in game.Host.Objects)
            if (item.IsAlive && item.ActiveInHierarchy && item.GetComponent<Camera>() is { } camera && item.Tag == "MainCamera") return camera;
        throw new InvalidOperationException("no play camera is on");
    }

    private static Vector2 ScreenSize(GameplayFixture game)
    {
        var (_, _, width, height) = game.Find("playhud").GetComponent<RectTransform>()!.Frame.ScreenBounds();
        return new Vector2(width, height);
    }

    /// <summary>The screen rectangle (pixels, Y down) the arrow can cover round its pivot, however it turns.</summary>
    private static (Vector2 Min, Vector2 Max) Footprint(Camera camera, Vector3 pivot, Vector2 screen)
    {
        var view = camera.WorldToViewportPoint(pivot);
        var pixelsPerMetre = screen.Y / 2 / (view.Z * MathF.Tan(camera.FieldOfView * MathF.PI / 360f));
        var half = new Vector2(ArrowReach, ArrowRise) * pixelsPerMetre;
        var centre = new Vector2(view.X * screen.X, (1 - view.Y) * screen.Y);
        return (centre - half, centre + half);
    }

    /// <summary>Every picture of the interface in play, but the screen-wide ones and the edge marker, which points from the edge.</summary>
    private static IEnumerable<SceneObject> Cards(GameplayFixture game, Vector2 screen)
    {
        foreach (var item in game.Host.Objects)
        {
            if (!item.IsAlive || !item.ActiveInHierarchy || item.GetComponent<Image>() == null || item.Name == "goaledgepointer") continue;
            var (_, _, width, height) = item.GetComponent<RectTransform>()!.Frame.ScreenBounds();
            if (width < screen.X / 2 && height < screen.Y / 2) yield return item;
        }
    }
}
