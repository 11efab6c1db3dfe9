using System.Numerics;
using SkyLance.Engine.Core;
using SkyLance.Engine.Physics;

namespace SkyLance.Engine.Tests.Physics;

/// <summary>
/// The first side told about a contact or a trigger entry may take a side out of the world before the other side is
/// told. The ball is a compound (body on the root, sphere on a child), as a helicopter is, so a side can lose its
/// collider while its body's object still listens.
/// </summary>
public class HandlerRemovalTests
{
    public enum Removal { DisableOtherCollider, DeactivateOtherColliderObject, DeactivateOwnObject, DestroyOwnObject }

    [Theory]
    [InlineData(false, Removal.DisableOtherCollider, 1)]
    [InlineData(false, Removal.DeactivateOtherColliderObject, 1)]
    [InlineData(false, Removal.DeactivateOwnObject, 1)]
    [InlineData(false, Removal.DestroyOwnObject, 2)]
    [InlineData(true, Removal.DisableOtherCollider, 1)]
    [InlineData(true, Removal.DeactivateOtherColliderObject, 1)]
    [InlineData(true, Removal.DeactivateOwnObject, 1)]
    [InlineData(true, Removal.DestroyOwnObject, 2)]
    public void A_side_out_of_the_world_after_the_first_handler_is_not_told_but_a_destroy_waits_for_the_frame_end(
        bool trigger, Removal removal, int expectedHearers)
    {
        var scene = new PhysicsScene();
        var heard = new List<string>();
        var pad = trigger ? scene.Box("pad", Vector3.Zero, new Vector3(4, 1, 4)) : scene.Ground();
        pad.IsTrigger = trigger;
        SceneObject ball;
        using (scene.Host.Build())
        {
            ball = scene.Object("ball", new Vector3(0, 2, 0));
            ball.AddComponent<Rigidbody>();
            scene.Sphere("shell", new Vector3(0, 2, 0), 0.5f, ball);
        }
        foreach (var side in new[] { pad.Owner, ball })
        {
            var listener = side.AddComponent<FirstHearerRemoves>();
            listener.Heard = heard;
            listener.Removal = removal;
        }

        scene.Steps(60);

        Assert.Equal(expectedHearers, heard.Count);
    }

    private sealed class FirstHearerRemoves : Behaviour
    {
        public List<string> Heard { get; set; } = new();
        public Removal Removal { get; set; }

        protected internal override void OnCollisionEnter(Collision collision) => Hear(collision.Collider);

        protected internal override void OnTriggerEnter(Collider other) => Hear(other);

        private void Hear(Collider other)
        {
            Heard.Add(Owner.Name);
            if (Heard.Count > 1) return;
            switch (Removal)
            {
                case Removal.DisableOtherCollider: other.Enabled = false; break;
                case Removal.DeactivateOtherColliderObject: other.Owner.SetActive(false); break;
                case Removal.DeactivateOwnObject: Owner.SetActive(false); break;
                case Removal.DestroyOwnObject: Host.Destroy(Owner); break;
            }
        }
    }
}
