using SkyLance.Engine.Core;

namespace SkyLance.Game.Tests.Support;

/// <summary>Every test that touches the game's process-wide statics runs in this one collection, one test at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GameStaticsCollection
{
    public const string Name = "game statics";
}

/// <summary>Base of the tests in <see cref="GameStaticsCollection"/>: each test starts on its thread as a fresh process starts, with no host.</summary>
[Collection(GameStaticsCollection.Name)]
public abstract class GameStaticsTest
{
    protected GameStaticsTest() => GameHost.ForgetCurrent();
}
