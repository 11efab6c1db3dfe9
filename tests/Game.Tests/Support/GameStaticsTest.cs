using SkyLance.Engine.Core;

namespace SkyLance.Game.Tests.Support;

/// <summary>
/// Base of the tests that touch the game's statics. Their values are each host's own, so these tests run side by
/// side; but the test runner reuses its threads, and a static set before the test's host exists would otherwise land
/// in the host the thread ran last. Each test therefore starts on its thread as a fresh process starts: no host, and
/// a value set before the first host is that host's.
/// </summary>
public abstract class GameStaticsTest
{
    protected GameStaticsTest() => GameHost.ForgetCurrent();
}
