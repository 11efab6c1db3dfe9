using SkyLance.Engine.Core;
using SkyLance.Engine.Physics;
using SkyLance.Engine.Rendering;

namespace SkyLance;

/// <summary>
/// A tracer burns only on its straight flight: at its bullet's first contact its streak goes dark, so a bullet that
/// bounces on for the rest of its life does not draw a streak tumbling sideways. A pooled bullet's next flight burns
/// it again.
/// </summary>
public sealed class TracerFade : Behaviour
{
    public MeshRenderer? Tracer { get; set; }

    protected override void OnEnable()
    {
        if (Tracer != null) Tracer.Enabled = true;
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (Tracer != null) Tracer.Enabled = false;
    }
}
