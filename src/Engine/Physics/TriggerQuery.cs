namespace SkyLance.Engine.Physics;

/// <summary>Whether a ray or overlap query reports trigger colliders.</summary>
public enum TriggerQuery
{
    /// <summary>Triggers are invisible to the query (camera rays, ground checks).</summary>
    Ignore,

    /// <summary>Triggers are reported like solid colliders.</summary>
    Collide,
}
