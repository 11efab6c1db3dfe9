using SkyLance.Engine.Core;
using SkyLance.Engine.Navigation;

namespace SkyLance;

/// <summary>
/// A truck that has broken apart stays where it broke: its wreck would otherwise drive on along its path until it
/// is cleared away, dragging its flying debris with it, since they are still its children.
/// </summary>
public sealed class WreckBrake : Behaviour
{
    private EnemyAI? _enemy;
    private NavMeshAgent? _agent;

    protected override void Awake()
    {
        _enemy = Owner.GetComponent<EnemyAI>();
        _agent = Owner.GetComponent<NavMeshAgent>();
    }

    protected override void LateUpdate()
    {
        if (_enemy is { IsExploded: true } && _agent is { IsStopped: false } agent) agent.Stop();
    }
}
