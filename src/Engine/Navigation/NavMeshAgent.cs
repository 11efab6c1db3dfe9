using System.Globalization;
using System.Numerics;
using SkyLance.Engine.Core;

namespace SkyLance.Engine.Navigation;

/// <summary>
/// Walks its object to a destination over the host's <see cref="NavigationSystem"/> grid, moving the
/// transform in <see cref="Behaviour.Update"/> by game time. Paths are planned at once inside
/// <see cref="SetDestination"/> (so <see cref="PathPending"/> is always false) and again when the grid is
/// re-baked or something else moves the object by more than a metre. The agent walks on the horizontal
/// plane at the height it was placed at (or last moved to from outside): its feet stay at that height and
/// its transform sits <see cref="BaseOffset"/> above them.
/// With no navigation system or no baked grid the agent walks a straight line to the destination, so
/// scenes without obstacles need no bake.
/// </summary>
public sealed partial class NavMeshAgent : Behaviour
{
    // Room for a path with many turns from the start, so a longer path planned later in play allocates nothing.
    private readonly List<Vector3> _corners = new(32);
    private NavigationSystem? _system;
    private int _next;
    private bool _following;
    private bool _placed;
    private float _surfaceHeight;
    private int _writtenVersion;
    private Vector3 _writtenPosition;
    private int _plannedGridVersion;
    private float _speed = 3.5f;
    private float _stoppingDistance;

    /// <summary>Top walking speed in metres per second of game time.</summary>
    public float Speed { get => _speed; set => _speed = float.IsFinite(value) ? MathF.Max(0f, value) : 0f; }

    /// <summary>Turn rate in degrees per second toward the direction of motion; 0 never turns the object.</summary>
    public float AngularSpeed { get; set; } = 360f;

    /// <summary>Speed gained or shed per second; 0 or less starts and stops at once. The agent brakes in time to stop at the end.</summary>
    public float Acceleration { get; set; } = 8f;

    /// <summary>The agent counts as arrived once the rest of its path is this short (metres, 0 or more).</summary>
    public float StoppingDistance { get => _stoppingDistance; set => _stoppingDistance = float.IsFinite(value) ? MathF.Max(0f, value) : 0f; }

    /// <summary>Height of the transform above the agent's feet, which walk the grid plane.</summary>
    public float BaseOffset { get; set; }

    /// <summary>While true the agent stands still and keeps its path; see <see cref="Stop"/> and <see cref="Resume"/>.</summary>
    public bool IsStopped { get; set; }

    /// <summary>The last requested destination, as requested (before any snapping to a walkable cell).</summary>
    public Vector3 Destination { get; private set; }

    /// <summary>Always false: paths are planned synchronously inside <see cref="SetDestination"/>.</summary>
    public bool PathPending => false;

    /// <summary>True while the agent has a path it has not finished; false before any request, after arrival and when unreachable.</summary>
    public bool HasPath => _following;

    public NavPathStatus PathStatus { get; private set; }

    /// <summary>Horizontal velocity of the last update in metres per second; zero when standing.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>The corners of the current path, start first, including those already passed; empty with no path.</summary>
    public IReadOnlyList<Vector3> Corners => _corners;

    /// <summary>Where the current path ends: the destination, or the walkable point nearest it.</summary>
    public Vector3 PathEndPosition => _corners.Count > 0 ? _corners[^1] : Destination;

    /// <summary>Distance left along the path to its end, in metres; 0 when arrived or without a path. O(corners left).</summary>
    public float RemainingDistance => _following ? RemainingFrom(Feet()) : 0f;

    /// <summary>
    /// Plans a path from the agent's feet to <paramref name="target"/> at once and sets a stopped agent walking
    /// again: a new destination is an order to go. When the target cannot be reached the agent stays where it
    /// is, drops any previous path and writes one log line.
    /// Costs one grid query (see <see cref="NavGrid.FindPath"/>).
    /// </summary>
    /// <returns>Whether a path was found.</returns>
    public bool SetDestination(Vector3 target)
    {
        Destination = target;
        IsStopped = false;
        return Plan();
    }

    /// <summary>Stands still at once, keeping the path for <see cref="Resume"/>.</summary>
    public void Stop()
    {
        IsStopped = true;
        Velocity = Vector3.Zero;
    }

    /// <summary>Walks on along the kept path.</summary>
    public void Resume() => IsStopped = false;

    /// <summary>Drops the path; the agent stands where it is.</summary>
    public void ResetPath()
    {
        _following = false;
        _corners.Clear();
        _next = 0;
        Velocity = Vector3.Zero;
    }

    /// <summary>Puts the agent at <paramref name="position"/> (its feet at that height) and re-plans any path from there.</summary>
    public void Warp(Vector3 position)
    {
        Transform.Position = position + new Vector3(0f, BaseOffset, 0f);
        Place();
        if (_following) Plan();
    }

    private NavigationSystem? System => _system ??= Host.GetModule<NavigationSystem>();

    private bool Plan()
    {
        var from = Feet();
        var system = System;
        var grid = system?.Grid;
        _plannedGridVersion = system?.Version ?? 0;
        _next = 0;
        bool found;
        if (!float.IsFinite(Destination.X) || !float.IsFinite(Destination.Z))
        {
            _corners.Clear();
            found = false;
        }
        else if (grid == null)
        {
            _corners.Clear();
            _corners.Add(from);
            _corners.Add(new Vector3(Destination.X, from.Y, Destination.Z));
            found = true;
        }
        else
        {
            found = grid.FindPath(from, Destination, _corners);
        }
        _following = found;
        PathStatus = found ? NavPathStatus.Complete : NavPathStatus.Invalid;
        if (!found)
        {
            Velocity = Vector3.Zero;
            Log.Write(string.Create(CultureInfo.InvariantCulture, $"navigation: '{Owner.Path}' cannot reach {Format(Destination)} from {Format(from)}; it stays where it is"));
        }
        return found;
    }

    private static string Format(Vector3 v) => string.Create(CultureInfo.InvariantCulture, $"({v.X:0.##}, {v.Y:0.##}, {v.Z:0.##})");
}
