using SkyLance.Engine.Core;

namespace SkyLance;

/// <summary>
/// Puts its object on the scene's radar when it starts, and takes it off when the object is destroyed, so nothing
/// gone leaves a blip behind; an object that starts before the radar exists stays off it.
/// </summary>
public sealed class RadarItem : Behaviour
{
    public RadarTargetType TargetType = RadarTargetType.Rock;

    protected override void Start() => RadarSystem.Instance?.AddTarget(this);

    protected override void OnDestroy()
    {
        if (RadarSystem.Instance is { } radar && radar.Owner.IsAlive) radar.RemoveTarget(Owner);
    }
}
