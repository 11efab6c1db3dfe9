using System.Numerics;
using SkyLance.Engine.Core;
using SkyLance.Engine.Device;
using SkyLance.Engine.Navigation;
using SkyLance.Engine.Tests.Core;

namespace SkyLance.Engine.Tests.Navigation;

/// <summary>A test host with a navigation system and one agent placed on it, driven at 60 frames per second.</summary>
internal sealed class AgentScene
{
    public AgentScene(Vector3 start, Action<NavMeshAgent>? configure = null)
    {
        Host.AddModule(Navigation);
        Agent = Host.Spawn<NavMeshAgent>("walker", configure: agent =>
        {
            agent.Transform.Position = start;
            configure?.Invoke(agent);
        });
    }

    public GameHost Host { get; } = TestHost.Create();
    public NavigationSystem Navigation { get; } = new();
    public NavMeshAgent Agent { get; }
    public Vector3 Position => Agent.Transform.Position;

    public IReadOnlyList<string> LogLines => ((TestDevice)Host.Device).Log.Lines;

    /// <summary>Runs frames until the agent has no path left or the limit passes; checks every frame's position.</summary>
    public int WalkUntilArrived(int limit = 3000, Action<Vector3>? eachFrame = null)
    {
        for (var frame = 1; frame <= limit; frame++)
        {
            Host.Frames(1);
            eachFrame?.Invoke(Position);
            if (!Agent.HasPath) return frame;
        }
        throw new Xunit.Sdk.XunitException($"the agent did not arrive in {limit} frames; it is at {Position}");
    }
}
