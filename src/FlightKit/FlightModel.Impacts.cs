using System.Numerics;
using SkyLance.Engine.Core;
using SkyLance.Engine.Physics;
using SkyLance.Engine.Rendering;

namespace SkyLance.FlightKit;

public sealed partial class FlightModel
{
    private SceneObject? _wreckSmoke;
    private HullIntegrity? _hull;

    /// <summary>The hull on the same object, which the jolts below a hard impact wear down.</summary>
    private HullIntegrity? Hull => _hull ??= Owner.GetComponent<HullIntegrity>();

    /// <summary>The helicopter's own change of speed along the normal of the last contact, metres per second (for the instruments and tests).</summary>
    public float LastImpactSpeed { get; private set; }

    /// <summary>
    /// A contact is judged by the jolt the helicopter itself takes, not by the closing speed: against a dynamic body
    /// of mass m the helicopter takes m / (m + its mass) of the closing velocity (a perfectly inelastic hit), so a
    /// missile, a bullet or a loose crate does not count as a crash while a heavy body does. Static and kinematic
    /// bodies give way to nothing, so the helicopter takes all of it, and only they can strike the rotor. A jolt
    /// harder than a scrape and short of a hard impact is damage by degree, not a crash.
    /// </summary>
    protected override void OnCollisionEnter(Collision collision)
    {
        if (IsDestroyed || collision.Collider.IsTrigger) return;
        var other = collision.Rigidbody;
        var yielding = other is { IsKinematic: false };
        var share = yielding ? other!.Mass / (other.Mass + Body.Mass) : 1f;
        var relative = collision.RelativeVelocity * share;
        var along = MathF.Abs(Vector3.Dot(relative, collision.Normal));
        LastImpactSpeed = along;
        // Touching down on the side or upside down puts the blades into the ground, whatever the speed.
        var rotorStrike = !yielding && Transform.Up.Y < 0.35f && relative.Length() > 2f;
        var struck = along > ScrapeSpeed;
        if (along > HardImpactSpeed || (struck && relative.Length() > CrashSpeed) || rotorStrike) Explode();
        else if (struck) Hull?.TakeDamage(ImpactDamage(along));
    }

    /// <summary>What a jolt of <paramref name="along"/> m/s costs the hull: in proportion from nothing at a scrape to all of it at a hard impact.</summary>
    public float ImpactDamage(float along)
    {
        var share = Math.Clamp((along - ScrapeSpeed) / MathF.Max(HardImpactSpeed - ScrapeSpeed, 0.01f), 0f, 1f);
        return share * (Hull?.MaxHull ?? 0f);
    }

    /// <summary>Destroys the helicopter now: explosion and smoke where it is, engine off, <see cref="Destroyed"/> raised. Once only.</summary>
    public void Explode()
    {
        if (IsDestroyed) return;
        IsDestroyed = true;
        EngineRunning = false;
        _smoothed = FlightInput.Neutral;
        SpawnEffect("Explosion", ParticlePreset.Explosion);
        _wreckSmoke = SpawnEffect("WreckSmoke", ParticlePreset.Smoke);
        Destroyed?.Invoke();
    }

    /// <summary>The smoke rises from the wreck wherever it tumbles to, straight up whatever way the wreck lies.</summary>
    protected override void LateUpdate()
    {
        if (_wreckSmoke is { IsAlive: true } smoke) smoke.Transform.Position = Transform.Position;
    }

    private SceneObject SpawnEffect(string name, ParticlePreset preset)
    {
        var effect = Host.CreateObject(name);
        effect.Transform.Position = Transform.Position;
        var particles = effect.AddComponent<ParticleSystem>();
        particles.Preset = preset;
        if (preset == ParticlePreset.Smoke)
        {
            particles.Settings.EmissionRate = 24f;
            particles.Settings.StartColor = new Color(0.2f, 0.2f, 0.2f, 0.7f);
        }
        particles.Play();
        return effect;
    }
}
