using System.Numerics;
using SkyLance.Engine.Audio;
using SkyLance.Engine.Core;
using SkyLance.Engine.Physics;
using SkyLance.Engine.UI;
using SkyLance.FlightKit;

namespace SkyLance;

/// <summary>
/// On the player's helicopter: while an enemy missile with its warhead still live is closing on it within
/// <see cref="WarningRange"/>, a line under the instruments blinks "INCOMING MISSILE" and a warble repeats, so a player has the few seconds a missile takes to turn away. Reads the "Missile" tag's list, which holds
/// only the missiles in flight, into a list kept between frames; allocates nothing per frame once it has grown.
/// </summary>
public sealed class MissileWarning : Behaviour
{
    public const float WarningRange = 160f;

    public const float RepeatSeconds = 0.8f;

    private const string Warning = "INCOMING MISSILE";

    public Text Label { get; set; } = null!;

    public AudioSource Speaker { get; set; } = null!;

    public AudioClip? Clip { get; set; }

    /// <summary>Whether a missile is closing now.</summary>
    public bool Incoming { get; private set; }

    private readonly List<SceneObject> _missiles = new();
    private float _warbledAt = float.NegativeInfinity;

    protected override void OnDisable()
    {
        Incoming = false;
        Label.Owner.SetActive(false);
    }

    protected override void Update()
    {
        Incoming = AnyClosing();
        if (Incoming && Time.Time - _warbledAt >= RepeatSeconds)
        {
            _warbledAt = Time.Time;
            Speaker.PlayOneShot(Clip);
        }
        var shown = Incoming && MathF.Sin(Time.Time * 4f * MathF.Tau) > -0.3f;
        if (Label.Owner.ActiveSelf != shown) Label.Owner.SetActive(shown);
        if (shown && Label.Content != Warning) Label.Content = Warning;
    }

    private FlightModel? _flight;

    protected override void Awake() => _flight = Owner.GetComponent<FlightModel>();

    // A wreck has nothing left to turn away with.
    private bool AnyClosing()
    {
        if (_flight is { IsDestroyed: true }) return false;
        var missiles = _missiles;
        missiles.Clear();
        Host.FindAllWithTag(CombatTags.Missile, missiles);
        var at = Transform.Position;
        for (var i = 0; i < missiles.Count; i++)
        {
            var missile = missiles[i];
            if (missile.GetComponent<EnemyWarhead>() is not { Spent: false }) continue;
            var toward = at - missile.Transform.Position;
            if (toward.LengthSquared() > WarningRange * WarningRange) continue;
            var velocity = missile.GetComponent<Rigidbody>()?.Velocity ?? Vector3.Zero;
            if (Vector3.Dot(velocity, toward) > 0f) return true;
        }
        return false;
    }
}
