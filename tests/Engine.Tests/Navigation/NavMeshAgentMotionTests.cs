/*
 * Checks how a `NavMeshAgent` moves over time: speed, height, turning, and how it reacts when the
 * grid or its own position changes during a walk. Most tests build an `AgentScene`, optionally
 * bake `Field`, set a destination and then step frames, since nothing moves until the host runs.
 * Frames are 1/60 second, so expected distances and angles follow from the frame count.
 * `WalkUntilArrived` runs its per-frame check and throws if the agent is still walking at the
 * limit.
 */
using System.Numerics;
using SkyLance.Engine.Core;
using SkyLance.Engine.Navigation;
using SkyLance.Engine.Tests.Core;

namespace SkyLance.Engine.Tests.Navigation;

public class NavMeshAgentMotionTests
{
    /// <summary>
    /// Thirty metres square with half-metre cells. The 0.5 radius widens `CrossWall` to x 9.5..11.5
    /// and z 3.5..16.5, leaving room to pass at both ends.
    /// </summary>
    private static readonly NavGridSettings Field = new() { MinX = 0f, MinZ = 0f, MaxX = 30f, MaxZ = 30f, CellSize = 0.5f, AgentRadius = 0.5f };

    /// <summary>A wall across the straight line from (2, 10) to (20, 10), tall enough to block.</summary>
    private static readonly NavObstacle CrossWall = new(new Vector3(10f, 0f, 4f), new Vector3(11f, 3f, 16f));

    /// <summary>
    /// Distance is speed * frames / 60: speed 4 for 15 frames gives 1 metre. The goal is 26 metres
    /// off, so arrival does not cut the walk short.
    /// </summary>
    [Theory]
    [InlineData(1f, 30, 0.5f)]
    [InlineData(4f, 30, 2f)]
    [InlineData(4f, 15, 1f)]
    public void Without_acceleration_the_agent_covers_speed_times_game_time(float speed, int frames, float expected)
    {
        var scene = new AgentScene(new Vector3(2f, 0f, 2f), agent =>
        {
            agent.Speed = speed;
            // Zero means full speed from the first frame; a ramp would make the covered distance
            // fall short.
            agent.Acceleration = 0f;
        });
        scene.Navigation.Bake([], Field);
        scene.Agent.SetDestination(new Vector3(28f, 0f, 2f));
        scene.Host.Frames(frames);
        Assert.Equal(2f + expected, scene.Position.X, 3);
        Assert.Equal(speed, scene.Agent.Velocity.Length(), 3);
    }

    [Fact]
    public void With_time_stopped_the_agent_does_not_move()
    {
        var scene = new AgentScene(new Vector3(2f, 0f, 2f));
        scene.Navigation.Bake([], Field);
        scene.Agent.SetDestination(new Vector3(28f, 0f, 2f));
        scene.Host.Time.TimeScale = 0f;
        scene.Host.Frames(60);
        Assert.Equal(new Vector3(2f, 0f, 2f), scene.Position);
    }

    [Fact]
    public void The_agent_keeps_the_height_it_was_placed_at_plus_its_base_offset()
    {
        // Placed at 3 with an offset of 1, the agent stands on ground height 2. The destination's
        // height of 0 is ignored.
        var scene = new AgentScene(new Vector3(2f, 3f, 2f), agent => agent.BaseOffset = 1f);
        scene.Navigation.Bake([CrossWall], Field);
        scene.Agent.SetDestination(new Vector3(20f, 0f, 10f));
        scene.WalkUntilArrived(eachFrame: position => Assert.Equal(3f, position.Y));
        scene.Agent.SetDestination(new Vector3(25f, 0f, 10f));
        // Changing the offset later lifts the agent over the same ground: 2 + 1.5 = 3.5 on
        // arrival.
        scene.Agent.BaseOffset = 1.5f;
        scene.WalkUntilArrived();
        Assert.Equal(new Vector3(25f, 3.5f, 10f), scene.Position);
    }

    [Fact]
    public void The_agent_turns_to_face_its_motion_no_faster_than_its_angular_speed()
    {
        var scene = new AgentScene(new Vector3(2f, 0f, 2f), agent => agent.AngularSpeed = 90f);
        scene.Navigation.Bake([], Field);
        scene.Agent.SetDestination(new Vector3(28f, 0f, 2f));
        scene.Host.Frames(30);
        var yaw = scene.Agent.Transform.EulerAngles.Y;
        // Thirty frames are half a second, and 90 degrees per second gives 45, with a little slack
        // for rounding.
        Assert.InRange(yaw, 44f, 45.5f);
        scene.Host.Frames(60);
        // After 90 frames the agent could have turned 135 degrees, but it stops at the 90 needed
        // to face +X.
        Assert.Equal(1f, Vector3.Dot(scene.Agent.Transform.Forward, Vector3.UnitX), 3);
    }

    [Fact]
    public void Without_a_baked_grid_the_agent_walks_a_straight_line_through_anything()
    {
        var scene = new AgentScene(new Vector3(2f, 0f, 10f));
        scene.Agent.SetDestination(new Vector3(20f, 5f, 10f));
        // Without a grid the path is simply the current position and the goal.
        Assert.Equal(2, scene.Agent.Corners.Count);
        scene.WalkUntilArrived(eachFrame: position => Assert.Equal(10f, position.Z));
        Assert.Equal(new Vector3(20f, 0f, 10f), scene.Position);
    }

    [Fact]
    public void An_agent_without_a_navigation_system_walks_straight_too()
    {
        var host = TestHost.Create();
        var agent = host.Spawn<NavMeshAgent>("loner", configure: a => a.Transform.Position = new Vector3(1f, 0f, 1f));
        Assert.True(agent.SetDestination(new Vector3(4f, 0f, 5f)));
        host.Frames(300);
        // The offsets 3 and 4 make a 5 metre walk, and 300 frames give it 5 seconds. The
        // destination is accepted although no navigation module was added to this host.
        Assert.Equal(new Vector3(4f, 0f, 5f), agent.Transform.Position);
    }

    [Fact]
    public void A_destination_that_is_not_a_number_is_refused_even_without_a_grid()
    {
        var scene = new AgentScene(new Vector3(2f, 0f, 10f));
        Assert.False(scene.Agent.SetDestination(new Vector3(float.NaN, 0f, 3f)));
        scene.Host.Frames(10);
        Assert.Equal(new Vector3(2f, 0f, 10f), scene.Position);
        // The refusal is reported with a single log line, not repeated in the ten frames that
        // follow.
        Assert.Single(scene.LogLines);
    }

    [Fact]
    public void A_bake_while_walking_makes_the_agent_replan_around_the_new_obstacle()
    {
        var scene = new AgentScene(new Vector3(2f, 0f, 10f));
        scene.Agent.SetDestination(new Vector3(20f, 0f, 10f));
        scene.Host.Frames(30);
        // The agent is not told about the bake; it has to notice the new grid itself and drop its
        // straight path, which leads through the wall.
        var grid = scene.Navigation.Bake([CrossWall], Field);
        scene.WalkUntilArrived(eachFrame: position => Assert.True(grid.IsWalkable(position), $"inside the wall at {position}"));
        Assert.Equal(new Vector3(20f, 0f, 10f), scene.Position);
    }

    [Fact]
    public void Moving_the_object_from_outside_replans_from_where_it_was_put()
    {
        var scene = new AgentScene(new Vector3(2f, 0f, 10f));
        var grid = scene.Navigation.Bake([CrossWall], Field);
        scene.Agent.SetDestination(new Vector3(20f, 0f, 10f));
        scene.Host.Frames(20);
        // A jump this large makes the old corners useless. The new height of 2 is also taken over
        // as the agent's ground, so it arrives at y = 2.
        scene.Agent.Transform.Position = new Vector3(5f, 2f, 25f);
        scene.WalkUntilArrived(eachFrame: position => Assert.True(grid.IsWalkable(position)));
        Assert.Equal(new Vector3(20f, 2f, 10f), scene.Position);
    }

    [Fact]
    public void A_small_outside_nudge_shifts_the_agent_without_replanning()
    {
        var scene = new AgentScene(new Vector3(2f, 0f, 10f));
        scene.Navigation.Bake([CrossWall], Field);
        scene.Agent.SetDestination(new Vector3(20f, 0f, 10f));
        scene.Host.Frames(20);
        // Copied before the nudge, so the comparison below is with the old corners and not with
        // the agent's own list.
        var corners = scene.Agent.Corners.ToArray();
        // Half a metre sideways (0.3 and 0.4) plus 0.5 up. The path stays as it was, yet the added
        // height is kept until arrival.
        scene.Agent.Transform.Position += new Vector3(0.3f, 0.5f, -0.4f);
        scene.Host.Frames(1);
        Assert.Equal(corners, scene.Agent.Corners);
        scene.WalkUntilArrived();
        Assert.Equal(new Vector3(20f, 0.5f, 10f), scene.Position);
    }

    [Fact]
    public void Unloading_the_scene_drops_the_grid()
    {
        var scene = new AgentScene(new Vector3(2f, 0f, 10f));
        scene.Host.Scenes.Register("next", _ => { });
        scene.Navigation.Bake([CrossWall], Field);
        // Read after the bake, so the difference found below comes from the scene change alone.
        var version = scene.Navigation.Version;
        scene.Host.LoadSceneNow("next");
        Assert.Null(scene.Navigation.Grid);
        // The version must change when the grid goes away too, not just when a new one is baked.
        Assert.NotEqual(version, scene.Navigation.Version);
    }

    [Fact]
    public void Baking_from_a_source_uses_every_obstacle_it_reports()
    {
        var navigation = new NavigationSystem();
        var grid = navigation.Bake(new FixedObstacles(CrossWall), Field);
        Assert.Same(grid, navigation.Grid);
        Assert.False(grid.IsWalkable(new Vector3(10.5f, 0f, 10f)));
        Assert.True(grid.IsWalkable(new Vector3(2f, 0f, 10f)));
    }

    private sealed class FixedObstacles(params NavObstacle[] obstacles) : INavObstacleSource
    {
        /// <summary>
        /// Appends to the list it is given and leaves existing entries in place.
        /// </summary>
        public void CollectObstacles(List<NavObstacle> results) => results.AddRange(obstacles);
    }
}
