/*
 * Drives a navigation agent through small text maps and checks where it ends up and what it
 * reports about its path. A test builds an AgentScene at a start position, bakes a grid into that
 * scene's navigation, calls SetDestination and then lets frames run, either a fixed number or
 * until arrival. Baking comes before SetDestination because the route is found inside that call:
 * its return value and the path state are checked before another frame runs. The two maps are
 * shared and read-only.
 */
using System.Numerics;
using SkyLance.Engine.Navigation;
using SkyLance.Engine.Tests.Core;

namespace SkyLance.Engine.Tests.Navigation;

public class NavMeshAgentTests
{
    /// <summary>
    /// One character is one unit cell, and positions sit at cell centres: S is (2.5, 0, 4.5) and G
    /// is (12.5, 0, 4.5). The wall fills x 7 to 8 and z 2 to 7, so the straight line between them
    /// is blocked while both ends of the wall stay open.
    /// </summary>
    private static readonly NavMap Wall = NavMap.Parse(
        "..............",
        "..............",
        ".......#......",
        ".......#......",
        "..S....#....G.",
        ".......#......",
        ".......#......",
        "..............",
        "..............");

    /// <summary>
    /// The last text row is the one at z 0 to 1, which puts G at (7.5, 0, 2.5), the position
    /// expected in the log line below. The ring of # has no gap, so G is a walkable cell that
    /// cannot be reached from S.
    /// </summary>
    private static readonly NavMap Enclosure = NavMap.Parse(
        "............",
        "..S..#####..",
        ".....#...#..",
        ".....#.G.#..",
        ".....#...#..",
        ".....#####..");

    [Fact]
    public void The_agent_walks_around_a_wall_without_entering_its_widened_cells_and_ends_at_the_goal()
    {
        var scene = new AgentScene(Wall.Start);
        // Keep the returned grid: the walk below is checked against the same widened cells that
        // the route was planned on. Half-unit cells make that check finer than the map's own unit
        // cells.
        var grid = scene.Navigation.Bake(Wall.Obstacles, Wall.Settings(agentRadius: 0.5f) with { CellSize = 0.5f });
        Assert.True(scene.Agent.SetDestination(Wall.Goal));
        Assert.True(scene.Agent.HasPath);
        Assert.False(scene.Agent.PathPending);
        scene.WalkUntilArrived(eachFrame: position => Assert.True(grid.IsWalkable(position), $"inside the wall at {position}"));
        Assert.True(Vector3.Distance(scene.Position, Wall.Goal) < 0.01f, $"ended at {scene.Position}");
        // Remaining distance and velocity are compared exactly, so arrival has to set them to zero
        // rather than let them shrink towards it.
        Assert.Equal(0f, scene.Agent.RemainingDistance);
        Assert.Equal(Vector3.Zero, scene.Agent.Velocity);
        Assert.Equal(NavPathStatus.Complete, scene.Agent.PathStatus);
        Assert.Empty(scene.LogLines);
    }

    [Fact]
    public void An_unreachable_destination_leaves_the_agent_still_and_is_logged_once()
    {
        var scene = new AgentScene(Enclosure.Start);
        scene.Navigation.Bake(Enclosure.Obstacles, Enclosure.Settings());
        scene.Host.Frames(2);
        Assert.False(scene.Agent.SetDestination(Enclosure.Goal));
        // The long run after the refusal shows that the failure is not retried and logged again
        // frame after frame.
        scene.Host.Frames(180);
        Assert.Equal(Enclosure.Start, scene.Position);
        Assert.False(scene.Agent.HasPath);
        Assert.Equal(NavPathStatus.Invalid, scene.Agent.PathStatus);
        Assert.Equal(Vector3.Zero, scene.Agent.Velocity);
        var line = Assert.Single(scene.LogLines);
        Assert.Contains("'walker' cannot reach (7.5, 0, 2.5)", line);
    }

    [Fact]
    public void A_walking_agent_sent_to_an_unreachable_place_stops_where_it_is()
    {
        var scene = new AgentScene(Enclosure.Start);
        scene.Navigation.Bake(Enclosure.Obstacles, Enclosure.Settings());
        // The bottom left cell lies outside the ring, so this walk is possible and the agent is
        // under way when the second order arrives.
        scene.Agent.SetDestination(new Vector3(0.5f, 0f, 0.5f));
        scene.Host.Frames(20);
        var stoppedAt = scene.Position;
        // A refused order also cancels the walk in progress: the position must stay exactly as it
        // was, not carry on to the earlier goal.
        Assert.False(scene.Agent.SetDestination(Enclosure.Goal));
        scene.Host.Frames(60);
        Assert.Equal(stoppedAt, scene.Position);
        Assert.Single(scene.LogLines);
    }

    [Fact]
    public void The_agent_stops_at_the_stopping_distance_and_reports_the_distance_left_along_its_path()
    {
        // The goal is 12 units away in x and 5 in z, so the open grid gives a straight path of
        // exactly 13.
        var scene = new AgentScene(new Vector3(1f, 0f, 1f), agent => agent.StoppingDistance = 2f);
        scene.Navigation.Bake([], new NavGridSettings { MinX = 0f, MinZ = 0f, MaxX = 20f, MaxZ = 20f });
        var goal = new Vector3(13f, 0f, 6f);
        scene.Agent.SetDestination(goal);
        // The distance is measured to the goal itself, not to the stopping circle, so it starts at
        // 13 and not at 11.
        Assert.Equal(13f, scene.Agent.RemainingDistance, 3);
        scene.Host.Frames(60);
        var travelled = Vector3.Distance(new Vector3(1f, 0f, 1f), scene.Position);
        Assert.Equal(13f - travelled, scene.Agent.RemainingDistance, 3);
        scene.WalkUntilArrived();
        Assert.Equal(2f, Vector3.Distance(scene.Position, goal), 2);
        // Once the agent has stopped, the distance reads 0 although the goal is still 2 units
        // away. Code that waits for zero therefore works with a stopping distance too.
        Assert.Equal(0f, scene.Agent.RemainingDistance);
        scene.Host.Frames(30);
        Assert.Equal(2f, Vector3.Distance(scene.Position, goal), 2);
    }

    [Fact]
    public void The_distance_left_follows_the_path_around_a_wall_not_the_straight_line()
    {
        var scene = new AgentScene(Wall.Start);
        scene.Navigation.Bake(Wall.Obstacles, Wall.Settings(agentRadius: 0.5f));
        scene.Agent.SetDestination(Wall.Goal);
        // No frame has run yet, so the agent still stands at the first corner and the whole corner
        // path is left.
        Assert.Equal(NavMap.Length(scene.Agent.Corners), scene.Agent.RemainingDistance, 3);
        // The straight line is 10 units, so the path must be longer than 11.
        Assert.True(scene.Agent.RemainingDistance > Vector3.Distance(Wall.Start, Wall.Goal) + 1f);
    }

    [Fact]
    public void Stop_holds_the_agent_and_its_path_and_Resume_walks_on_to_the_goal()
    {
        var scene = new AgentScene(Wall.Start);
        scene.Navigation.Bake(Wall.Obstacles, Wall.Settings(agentRadius: 0.5f));
        scene.Agent.SetDestination(Wall.Goal);
        scene.Host.Frames(40);
        scene.Agent.Stop();
        var heldAt = scene.Position;
        // Taken after Stop, so the comparison below shows that the path is kept and not used up
        // while the agent is held.
        var left = scene.Agent.RemainingDistance;
        scene.Host.Frames(120);
        Assert.True(scene.Agent.IsStopped);
        Assert.Equal(heldAt, scene.Position);
        Assert.Equal(Vector3.Zero, scene.Agent.Velocity);
        Assert.True(scene.Agent.HasPath);
        Assert.Equal(left, scene.Agent.RemainingDistance, 4);
        scene.Agent.Resume();
        scene.WalkUntilArrived();
        Assert.True(Vector3.Distance(scene.Position, Wall.Goal) < 0.01f);
    }

    [Fact]
    public void A_new_destination_sets_a_stopped_agent_walking_to_it()
    {
        var scene = new AgentScene(Wall.Start);
        scene.Navigation.Bake(Wall.Obstacles, Wall.Settings(agentRadius: 0.5f));
        scene.Agent.SetDestination(Wall.Goal);
        scene.Host.Frames(40);
        scene.Agent.Stop();
        scene.Agent.SetDestination(Wall.Start);
        // SetDestination clears the stopped state by itself; no Resume is needed.
        Assert.False(scene.Agent.IsStopped);
        scene.WalkUntilArrived();
        Assert.True(Vector3.Distance(scene.Position, Wall.Start) < 0.01f);
    }

    [Fact]
    public void A_goal_inside_an_obstacle_brings_the_agent_to_the_nearest_walkable_cell()
    {
        var scene = new AgentScene(Wall.Start);
        var grid = scene.Navigation.Bake(Wall.Obstacles, Wall.Settings());
        // The point lies in the wall cell from x 7 to 8. The free centre at 6.5 is 0.9 away and
        // the one at 8.5 is 1.1 away, so the nearest cell is unambiguous.
        Assert.True(scene.Agent.SetDestination(new Vector3(7.4f, 0f, 4.5f)));
        scene.WalkUntilArrived();
        Assert.Equal(new Vector3(6.5f, 0f, 4.5f), scene.Position);
        Assert.True(grid.IsWalkable(scene.Position));
        // Destination keeps the point that was asked for, not the cell centre the agent was led
        // to.
        Assert.Equal(new Vector3(7.4f, 0f, 4.5f), scene.Agent.Destination);
    }
}
