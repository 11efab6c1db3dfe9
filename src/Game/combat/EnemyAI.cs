using System.Numerics;
using SkyLance.Engine.Core;
using SkyLance.Engine.Navigation;
using SkyLance.Engine.Physics;
using SkyLance.FlightKit;

namespace SkyLance;

/// <summary>
/// One enemy unit. While the helicopter is within <see cref="Range"/> it turns its launcher toward it and fires a
/// scattered missile every <see cref="Firing_Interval"/> seconds; otherwise it patrols, now and then picking one of
/// its patrol points at random. When its health runs out it breaks apart into debris, leaves the radar and is
/// cleared away a few seconds later.
/// </summary>
public sealed partial class EnemyAI : Behaviour
{
    public const float MissileImpulse = 120f;

    /// <summary>Enemies aim this far above the helicopter's origin, at its rotor.</summary>
    public const float AimHeight = 5f;

    /// <summary>
    /// A navigation agent stops at its stopping distance only to within float rounding, as often a hair beyond it as
    /// inside; arrival takes a millimetre's slack so a truck that has stopped at its point counts as there.
    /// </summary>
    public const float ArrivalSlack = 1e-3f;

    public int Health = 100;
    public float Range = 200f;
    public float Firing_Interval = 5f;
    private float LastFiring_Time;
    public Template? EnemyMissile;

    /// <summary>The unit's missiles, their explosions and its wreck blast, built when it starts; without them it spawns each.</summary>
    public ObjectPool? Missiles;

    public ObjectPool? MissileBlasts;
    public ObjectPool? WreckBlasts;
    public SceneObject Firing_Point = null!;
    public SceneObject MissileLauncher = null!;
    private bool isExploded;
    public SceneObject? SpritePointer;
    public Collider? MainCollider;
    public List<Collider> colliders = new();
    public List<SceneObject> PatrollingPoints = new();
    public bool isPatrolling;
    private SceneObject? target;
    private float LastTimeDecision = -31f;
    public float DecisionPeriod = 30f;
    private NavMeshAgent? agent;
    public float Accuracy = 5f;

    /// <summary>Whether the enemy has broken apart.</summary>
    public bool IsExploded => isExploded;

    protected override void Start()
    {
        agent = Owner.GetComponent<NavMeshAgent>();
        FullHealth = Health;
    }

    protected override void Update()
    {
        var helicopter = FlightModel.Instance;
        if (helicopter != null && Health >= 1 && Vector3.Distance(helicopter.Transform.Position, Transform.Position) < Range)
        {
            FireProcess(helicopter.Transform.Position);
            FollowProcess(helicopter.Transform.Position);
            return;
        }
        if (isPatrolling && target != null && agent != null && Vector3.Distance(Transform.Position, target.Transform.Position) <= agent.StoppingDistance + ArrivalSlack)
        {
            target = null;
            agent.Stop();
        }
        if (!(Time.Time > LastTimeDecision + DecisionPeriod)) return;
        LastTimeDecision = Time.Time;
        if (!isPatrolling || target != null || Random.Range(0, 2) != 1 || PatrollingPoints.Count == 0) return;
        target = PatrollingPoints[Random.Range(0, PatrollingPoints.Count)];
        agent?.SetDestination(target.Transform.Position);
    }

    private void FireProcess(Vector3 helicopter)
    {
        if (!(Time.Time > LastFiring_Time + Firing_Interval)) return;
        LastFiring_Time = Time.Time;
        if (EnemyMissile == null) return;
        var missile = Missiles?.Take(Firing_Point.Transform.Position, Quaternion.Identity)
            ?? Host.Spawn(EnemyMissile, Firing_Point.Transform.Position, Quaternion.Identity);
        if (missile.GetComponent<MissileScript>() is { } warhead) warhead.Explosions = MissileBlasts;
        var scatter = 10f - Accuracy;
        var u1 = Random.Range(-scatter, scatter);
        var u2 = Random.Range(-scatter, scatter);
        var u3 = Random.Range(-scatter, scatter);
        missile.Transform.LookAt(helicopter + new Vector3(u1, AimHeight + u2, u3));
        missile.GetComponentInChildren<Rigidbody>()?.AddForce(missile.Transform.Forward * MissileImpulse, ForceMode.Impulse);
    }

    private void FollowProcess(Vector3 helicopter)
    {
        var launcher = MissileLauncher.Transform;
        var look = helicopter - launcher.Position;
        if (look.LengthSquared() < 1e-10f) return;
        var desired = Orientation.LookRotation(look, Vector3.UnitY);
        launcher.Rotation = Quaternion.Slerp(launcher.Rotation, desired, Math.Clamp(Time.DeltaTime, 0f, 1f));
    }
}
