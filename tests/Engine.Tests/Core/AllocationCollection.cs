namespace SkyLance.Engine.Tests.Core;

/// <summary>
/// Tests that count the bytes a stretch of frames allocates on their thread. What shared code allocates depends on how
/// far the JIT has optimised it, which is the process's state, so these run on their own, after the parallel tests.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AllocationCollection
{
    public const string Name = "allocation counts";
}
