using SkyLance.Engine.Core;

namespace SkyLance.FlightKit;

/// <summary>
/// The helicopter's hull integrity, <see cref="MaxHull"/> when it is created. Gunfire and missiles lower it through
/// <see cref="TakeDamage"/>; at 0 the <see cref="FlightModel"/> on the same object explodes, which raises its
/// <see cref="FlightModel.Destroyed"/> once. A helicopter destroyed any other way (a crash) shows an empty hull, and a
/// destroyed one takes no more damage. <see cref="HelicopterRig.Attach"/> gives every helicopter one.
/// </summary>
public sealed class HullIntegrity : Behaviour
{
    private FlightModel? _flight;
    private float _damage;

    /// <summary>The hull of the scene, the one the controls canvas shows: the last one created, until it is destroyed.</summary>
    public static HullIntegrity? Instance
    {
        get => KitInstances.Current.Hull;
        private set => KitInstances.Current.Hull = value;
    }

    public float MaxHull { get; set; } = 100f;

    /// <summary>Integrity now, 0..<see cref="MaxHull"/>; 0 once the helicopter is destroyed, however that came about.</summary>
    public float Hull => Flight is { IsDestroyed: true } ? 0f : MathF.Max(0f, MaxHull - _damage);

    public float Fraction => MaxHull > 0f ? Hull / MaxHull : 0f;

    public bool IsDestroyed => Hull <= 0f;

    /// <summary>Found on first use, so damage works even before the object's first activation.</summary>
    private FlightModel? Flight => _flight ??= Owner.GetComponent<FlightModel>();

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Lowers the hull by <paramref name="amount"/>, never below 0; amounts that are not finite and positive are ignored, and so is any damage once destroyed.</summary>
    public void TakeDamage(float amount)
    {
        if (!float.IsFinite(amount) || amount <= 0f || IsDestroyed) return;
        _damage = MathF.Min(MaxHull, _damage + amount);
        if (IsDestroyed) Flight?.Explode();
    }
}
