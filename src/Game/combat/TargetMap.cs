using SkyLance.Engine.UI;

namespace SkyLance;

/// <summary>A registered object's blip on the radar.</summary>
public sealed class TargetMap
{
    public RectTransform TargetPoint = null!;
}
