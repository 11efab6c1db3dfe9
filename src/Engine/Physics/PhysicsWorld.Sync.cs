namespace SkyLance.Engine.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>
    /// Brings the Jitter2 world in line with the scene: new colliders placed on their bodies, moved transforms pushed
    /// into bodies, changed shapes rebuilt. Runs before every step and every query; in steady state it costs one
    /// version comparison per body and per collider.
    /// </summary>
    internal void Synchronize()
    {
        ResolveTopology();
        SyncBodies();
        // A sync can reveal a reparented collider; one more pass places it.
        if (!_topologyDirty) return;
        ResolveTopology();
        SyncBodies();
    }

    private void SyncBodies()
    {
        foreach (var body in _bodies) body.SyncFromTransform();
    }
}
