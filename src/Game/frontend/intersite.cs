using System.Collections;
using SkyLance.Engine.Core;

namespace SkyLance.Game.Frontend;

// Scenes name this class as its designers wrote it, all in lower case.
#pragma warning disable CS8981

/// <summary>Runs a short pause each time its object is enabled; the pause has no effect of its own.</summary>
public sealed class intersite : Behaviour
{
    protected override void OnEnable() => StartSequence(nameof(startGame));

    private IEnumerator startGame()
    {
        yield return new WaitSeconds(0.2f);
    }
}
#pragma warning restore CS8981
