using System.Numerics;
using SkyLance.Engine.Core;

namespace SkyLance.Engine.Navigation;

public sealed partial class NavMeshAgent
{
    /// <summary>Closer than this to the stopping point (metres) counts as there, so float dust never leaves an agent creeping.</summary>
    private const float ArrivalSlack = 1e-3f;

    /// <summary>
    /// An outside move farther than this (metres, horizontally) re-plans the path; nearer nudges, such as a
    /// physics contact or a swaying parent, only shift the agent, so they cannot cost a path query every frame.
    /// </summary>
    private const float ReplanShift = 1f;

    /// <summary>
    /// Notices outside moves and re-bakes (re-planning after a re-bake or a large move), then walks along the path by this
    /// frame's game time. O(corners); allocation free.
    /// </summary>
    protected internal override void Update()
    {
        if (!_placed) Place();
        else if (Transform.Version != _writtenVersion)
        {
            var shift = Flat(Transform.Position - _writtenPosition);
            Place();
            if (_following && shift > ReplanShift) Plan();
        }
        if (_following && (System?.Version ?? 0) != _plannedGridVersion) Plan();
        if (!_following) return;
        if (IsStopped)
        {
            Velocity = Vector3.Zero;
            return;
        }
        Walk(Time.DeltaTime);
    }

    private void Walk(float deltaTime)
    {
        var feet = Feet();
        var toStop = RemainingFrom(feet) - StoppingDistance;
        if (toStop <= ArrivalSlack)
        {
            Arrive(feet, toStop);
            return;
        }
        if (!(deltaTime > 0f)) return;
        var step = MathF.Min(NextSpeed(toStop, deltaTime) * deltaTime, toStop);
        if (!(step > 0f))
        {
            Velocity = Vector3.Zero;
            return;
        }
        var direction = MoveAlong(feet, step);
        Velocity = direction * (step / deltaTime);
        Turn(direction, deltaTime);
        Written();
        if (toStop - step <= ArrivalSlack) Arrive(Feet(), toStop - step);
    }

    /// <summary>Covers the last sliver to the stopping point, so an agent with no stopping distance ends exactly on its goal.</summary>
    private void Arrive(Vector3 feet, float sliver)
    {
        if (sliver > 0f)
        {
            MoveAlong(feet, sliver);
            Written();
        }
        ResetPath();
        PathStatus = NavPathStatus.Complete;
    }

    /// <summary>Moves the transform <paramref name="distance"/> metres along the path at the walking height; returns the last heading.</summary>
    private Vector3 MoveAlong(Vector3 feet, float distance)
    {
        var moved = Advance(feet, distance, out var direction);
        Transform.Position = new Vector3(moved.X, _surfaceHeight + BaseOffset, moved.Z);
        return direction;
    }

    /// <summary>Speeds up toward <see cref="Speed"/>, capped so that braking at <see cref="Acceleration"/> still stops at the stopping point.</summary>
    private float NextSpeed(float toStop, float deltaTime)
    {
        if (!(Acceleration > 0f)) return Speed;
        var braking = MathF.Sqrt(2f * Acceleration * toStop);
        var current = new Vector2(Velocity.X, Velocity.Z).Length();
        return MathF.Min(MathF.Min(Speed, braking), current + Acceleration * deltaTime);
    }

    /// <summary>Moves <paramref name="distance"/> metres along the corners from <paramref name="feet"/>, passing corners as it reaches them.</summary>
    private Vector3 Advance(Vector3 feet, float distance, out Vector3 direction)
    {
        direction = Vector3.Zero;
        var position = feet;
        while (distance > 0f && _next < _corners.Count)
        {
            var corner = _corners[_next];
            var offset = new Vector3(corner.X - position.X, 0f, corner.Z - position.Z);
            var length = offset.Length();
            if (length > 0f) direction = offset / length;
            if (length <= distance)
            {
                position = new Vector3(corner.X, position.Y, corner.Z);
                distance -= length;
                _next++;
            }
            else
            {
                position += direction * distance;
                distance = 0f;
            }
        }
        return position;
    }

    /// <summary>Yaws the object toward the motion by at most <see cref="AngularSpeed"/> this frame, about world up, keeping any tilt.</summary>
    private void Turn(Vector3 direction, float deltaTime)
    {
        if (!(AngularSpeed > 0f) || direction == Vector3.Zero) return;
        var forward = Transform.Forward;
        if (forward.X * forward.X + forward.Z * forward.Z < 1e-8f)
        {
            Transform.Rotation = Orientation.LookRotation(direction);
            return;
        }
        var delta = MathF.Atan2(direction.X, direction.Z) - MathF.Atan2(forward.X, forward.Z);
        if (delta > MathF.PI) delta -= 2f * MathF.PI;
        else if (delta < -MathF.PI) delta += 2f * MathF.PI;
        var limit = AngularSpeed * (MathF.PI / 180f) * deltaTime;
        var turn = Math.Clamp(delta, -limit, limit);
        Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, turn) * Transform.Rotation;
    }

    private float RemainingFrom(Vector3 feet)
    {
        if (_next >= _corners.Count) return 0f;
        var total = Flat(_corners[_next] - feet);
        for (var i = _next + 1; i < _corners.Count; i++) total += Flat(_corners[i] - _corners[i - 1]);
        return total;
    }

    private static float Flat(Vector3 v) => MathF.Sqrt(v.X * v.X + v.Z * v.Z);

    /// <summary>Where the agent's feet are now; the first call fixes the height it walks at.</summary>
    private Vector3 Feet()
    {
        if (!_placed) Place();
        var position = Transform.Position;
        return new Vector3(position.X, _surfaceHeight, position.Z);
    }

    /// <summary>Takes the transform's current height as the walking plane (placement, warp or an outside move).</summary>
    private void Place()
    {
        _placed = true;
        _surfaceHeight = Transform.Position.Y - BaseOffset;
        Written();
    }

    /// <summary>Remembers the pose this agent left the transform in, to tell its own moves from outside ones.</summary>
    private void Written()
    {
        _writtenVersion = Transform.Version;
        _writtenPosition = Transform.Position;
    }
}
