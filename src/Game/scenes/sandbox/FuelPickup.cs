/*
 * Puts a fuel can in the world that fills the tank of whatever flies into its trigger, then
 * vanishes for 15 seconds. OnTriggerEnter and Update share only _hiddenUntil: the first sets it,
 * and the second shows or hides the model by comparing it with the clock.
 */
using System.Numerics;
using SkyLance.Engine.Audio;
using SkyLance.Engine.Core;
using SkyLance.Engine.Physics;
using SkyLance.Engine.Rendering;
using SkyLance.FlightKit;
using SkyLance.Game.Sounds;

namespace SkyLance.Game.Scenes.Sandbox;

/// <summary>A spinning fuel can: flying into it adds fuel to the tank; it comes back after a while so it can be tried again.</summary>
internal sealed class FuelPickup : Behaviour
{
    private SceneObject? _can;
    /// <summary>
    /// Scene time at which the can is back; zero at first, so it can be taken from the start.
    /// </summary>
    private float _hiddenUntil;

    public float Amount { get; set; } = 50f;

    public static FuelPickup Build(GameHost host, string name, Vector3 position)
    {
        var root = host.CreateObject(name);
        root.Transform.Position = position;
        var pickup = root.AddComponent<FuelPickup>();
        var model = new ModelBuilder(host, "Can", root);
        model.Part("Body", PrimitiveMesh.Cylinder, Vector3.Zero, new Vector3(1.6f, 2.2f, 1.6f), new Color(0.85f, 0.12f, 0.1f));
        model.Part("Band", PrimitiveMesh.Cylinder, Vector3.Zero, new Vector3(1.65f, 0.4f, 1.65f), new Color(1f, 0.85f, 0.2f));
        model.Part("Cap", PrimitiveMesh.Cylinder, new Vector3(0.4f, 1.25f, 0f), new Vector3(0.35f, 0.3f, 0.35f), new Color(0.2f, 0.2f, 0.2f));
        // Only this child model is hidden, never the root, so Update keeps running and can bring
        // the can back.
        pickup._can = model.Root;
        var glow = root.AddComponent<ParticleSystem>();
        glow.Preset = ParticlePreset.Sparkle;
        var trigger = root.AddComponent<SphereCollider>();
        trigger.Radius = 3f;
        trigger.IsTrigger = true;
        return pickup;
    }

    protected override void Update()
    {
        if (_can == null) return;
        var shown = Time.Time >= _hiddenUntil;
        if (_can.ActiveSelf != shown) _can.SetActive(shown);
        // A full turn takes 360 / 90 = 4 s; the bob below swings 0.3 m either way about every 3.1
        // s.
        _can.Transform.LocalEulerAngles = new Vector3(0f, Time.Time * 90f % 360f, 0f);
        _can.Transform.LocalPosition = new Vector3(0f, 0.3f * MathF.Sin(Time.Time * 2f), 0f);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        // The clock is tested here as well because hiding the model leaves the trigger in place.
        if (Time.Time < _hiddenUntil || other.AttachedRigidbody?.Owner.GetComponent<FuelTank>() is not { } tank) return;
        tank.AddFuel(Amount, GameClips.PickupChime.Clip);
        _hiddenUntil = Time.Time + 15f;
    }
}
