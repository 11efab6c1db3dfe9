using System.Numerics;
using SkyLance.Engine.Core;

namespace SkyLance.Game.Hud;

/// <summary>Spins its object steadily about any of its own axes: x first, then y, then z, each about the axes as the turn before left them.</summary>
public sealed class ObjectRotation : Behaviour
{
    /// <summary>Degrees per second.</summary>
    public float speed;

    public bool x;
    public bool y;
    public bool z;

    protected override void Update()
    {
        var angle = speed * Time.FrameDeltaTime;
        if (x) Turn(new Vector3(angle, 0f, 0f));
        if (y) Turn(new Vector3(0f, angle, 0f));
        if (z) Turn(new Vector3(0f, 0f, angle));
    }

    private void Turn(Vector3 degrees) => Transform.LocalRotation *= Euler.ToQuaternion(degrees);
}
