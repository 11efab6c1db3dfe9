using SkyLance.Engine.Core;

namespace SkyLance;

/// <summary>Puts its object on the scene's radar when it starts; an object that starts before the radar exists stays off it.</summary>
public sealed class RadarItem : Behaviour
{
    public RadarTargetType TargetType = RadarTargetType.Rock;

    protected override void Start() => RadarSystem.Instance?.AddTarget(this);
}
