namespace SkyLance.Game.Tests.Support;

/// <summary>
/// Tests that count the bytes a stretch of frames allocates on its thread. What shared code allocates depends on how
/// far the JIT has optimised it, which is the process's state: early in a busy parallel run the code is still in
/// its first, plain tier and allocates where the optimised code does not. This collection runs on its own, after
/// the parallel tests, when the code every scene runs has long been optimised.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AllocationCollection
{
    public const string Name = "allocation counts";
}
