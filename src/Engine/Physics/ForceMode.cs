namespace SkyLance.Engine.Physics;

/// <summary>How a force passed to <see cref="Rigidbody.AddForce"/> or <see cref="Rigidbody.AddTorque"/> is read.</summary>
public enum ForceMode
{
    /// <summary>A continuous force in newtons, spread over the next physics step (Δv = F·dt/m).</summary>
    Force,

    /// <summary>A change of momentum applied at once (Δv = J/m).</summary>
    Impulse,

    /// <summary>A continuous acceleration over the next step, whatever the mass (Δv = a·dt).</summary>
    Acceleration,

    /// <summary>A change of velocity applied at once, whatever the mass.</summary>
    VelocityChange,
}
