using SkyLance.Engine.Core;
using SkyLance.Engine.Physics;
using SkyLance.Engine.UI;

namespace SkyLance.Game.Hud;

/// <summary>
/// The speedometer needle and the heading indicator, read every frame from the helicopter's body. Without a body
/// (none set, or the helicopter destroyed) both instruments stay where they are. Allocates nothing per frame.
/// </summary>
public sealed class HelicopterUIController : Behaviour
{
    /// <summary>Metres per second to kilometres per hour.</summary>
    public const float KilometresPerHourPerUnit = 3.6f;

    public Rigidbody? helicopterRb;
    public RectTransform speedNeedle = null!;
    public RectTransform directionImage = null!;

    /// <summary>Speed in km/h at full needle deflection; positive.</summary>
    public float maxSpeed = 200f;

    /// <summary>Needle angle in degrees at <see cref="maxSpeed"/>; negative turns clockwise on screen.</summary>
    public float maxNeedleRotation = -220f;

    protected override void Update()
    {
        if (helicopterRb == null || !helicopterRb.IsAlive) return;
        var speed = helicopterRb.Velocity.Length() * KilometresPerHourPerUnit;
        speedNeedle.ZRotation = maxNeedleRotation * Deflection(speed);
        var yaw = Euler.Normalize(helicopterRb.Transform.EulerAngles.Y);
        directionImage.ZRotation = -yaw;
    }

    // A scale without a positive full speed has no fractions: any motion at all deflects the needle fully.
    private float Deflection(float speed)
    {
        if (maxSpeed > 0) return Math.Clamp(speed / maxSpeed, 0f, 1f);
        return speed > 0 ? 1f : 0f;
    }
}
