using SkyLance.Engine.Core;
using SkyLance.Engine.UI;
using SkyLance.FlightKit;

namespace SkyLance.Game.Hud;

/// <summary>
/// On the player's helicopter: tells the player their shots land. Every hit on an enemy flashes a small cross at the
/// screen's centre, and the enemy's health shows in a bar under the instruments for a few seconds after each hit; the
/// blow that destroys it swaps the cross for a larger red one with "TARGET DESTROYED", and the bar goes with the
/// enemy. The marks are built once and only shown, hidden and filled here, so a burst of fire allocates nothing.
/// </summary>
public sealed class HitFeedback : Behaviour
{
    public const float MarkerSeconds = 0.25f;
    public const float KillSeconds = 1.2f;
    public const float HealthSeconds = 3f;

    public SceneObject Marker { get; set; } = null!;

    /// <summary>The red cross and its "TARGET DESTROYED" line, shown for a kill instead of <see cref="Marker"/>.</summary>
    public SceneObject KillMarker { get; set; } = null!;

    public SceneObject HealthBar { get; set; } = null!;

    public Image HealthFill { get; set; } = null!;

    /// <summary>The enemy last hit, whose health the bar shows while it is up.</summary>
    public EnemyAI? Target { get; private set; }

    private float _markerUntil = float.NegativeInfinity;
    private float _killUntil = float.NegativeInfinity;
    private float _healthUntil = float.NegativeInfinity;

    /// <summary>Passes a hit on <paramref name="enemy"/> to the player's helicopter's marks, if it carries them.</summary>
    public static void Report(EnemyAI enemy) => FlightModel.Instance?.Owner.GetComponent<HitFeedback>()?.Hit(enemy);

    /// <summary>One of the player's shots has struck <paramref name="enemy"/> (and its damage is already taken).</summary>
    public void Hit(EnemyAI enemy)
    {
        ArgumentNullException.ThrowIfNull(enemy);
        var now = Time.Time;
        Target = enemy;
        if (OutOfPlay(enemy))
        {
            _killUntil = now + KillSeconds;
            _markerUntil = float.NegativeInfinity;
        }
        else
        {
            _markerUntil = now + MarkerSeconds;
            _healthUntil = now + HealthSeconds;
        }
        Refresh(now);
    }

    protected override void OnDisable()
    {
        Marker.SetActive(false);
        KillMarker.SetActive(false);
        HealthBar.SetActive(false);
    }

    protected override void Update() => Refresh(Time.Time);

    private void Refresh(float now)
    {
        Show(Marker, now < _markerUntil);
        Show(KillMarker, now < _killUntil);
        var target = Target;
        var health = target != null && !OutOfPlay(target) && now < _healthUntil;
        if (health) HealthFill.FillAmount = Math.Clamp(target!.Health / (float)Math.Max(target.FullHealth, 1), 0f, 1f);
        else Target = null;
        Show(HealthBar, health);
    }

    private static bool OutOfPlay(EnemyAI enemy) => enemy.IsExploded || !enemy.Owner.IsAlive || !enemy.Owner.ActiveInHierarchy;

    private static void Show(SceneObject mark, bool shown)
    {
        if (mark.ActiveSelf != shown) mark.SetActive(shown);
    }
}
