using SkyLance.Engine.UI;

namespace SkyLance;

/// <summary>The icon the radar draws for one kind of target.</summary>
public sealed class RadarTypeInfo
{
    public RadarTargetType Type;
    public Picture? Icon;
}
