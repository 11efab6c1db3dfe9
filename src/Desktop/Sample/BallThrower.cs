using System.Numerics;
using SkyLance.Engine.Core;
using SkyLance.Engine.Physics;

namespace SkyLance.Desktop.Sample;

/// <summary>Throws its ball at the crates a moment after the scene starts, and again whenever <see cref="Throw"/> is called.</summary>
public sealed class BallThrower : Behaviour
{
    public static readonly Vector3 StartPosition = new(-6f, 1.5f, -8f);
    private static readonly Vector3 Speed = new(3.2f, 2.5f, 7.5f);

    public int Throws { get; private set; }

    protected override void Start() => StartSequence(ThrowSoon());

    /// <summary>Puts the ball back at its start and throws it again.</summary>
    public void Throw()
    {
        Transform.Position = StartPosition;
        var body = Owner.GetComponent<Rigidbody>()!;
        body.AngularVelocity = Vector3.Zero;
        body.Velocity = Speed;
        Throws++;
    }

    private System.Collections.IEnumerator ThrowSoon()
    {
        yield return new WaitSeconds(1f);
        Throw();
    }
}
