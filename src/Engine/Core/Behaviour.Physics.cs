using SkyLance.Engine.Physics;

namespace SkyLance.Engine.Core;

public abstract partial class Behaviour
{
    /// <summary>
    /// After a physics step in which <paramref name="other"/> began to overlap a trigger of this object (or of the body
    /// this object carries), or this object's collider began to overlap the trigger <paramref name="other"/>.
    /// Once per entry; inactive objects and disabled behaviours hear nothing.
    /// </summary>
    protected internal virtual void OnTriggerEnter(Collider other) { }

    /// <summary>After a physics step in which a solid contact of this object (or of the body it carries) began.</summary>
    protected internal virtual void OnCollisionEnter(Collision collision) { }
}
