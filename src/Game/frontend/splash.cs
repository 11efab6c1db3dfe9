using System.Collections;
using SkyLance.Engine.Core;
using SkyLance.Game.State;

namespace SkyLance.Game.Frontend;

// Scenes name this class as its designers wrote it, all in lower case.
#pragma warning disable CS8981

/// <summary>The first scene's timer: the first picture for 3 seconds, the second for 4, then the loading screen.</summary>
public sealed class splash : Behaviour
{
    /// <summary>The scene the splash hands over to.</summary>

    public SceneObject splash1 = null!;
    public SceneObject splash3 = null!;

    protected override void Start() => StartSequence(nameof(splashhh1));

    private IEnumerator splashhh1()
    {
        yield return new WaitSeconds(3);
        splash1.SetActive(false);
        splash3.SetActive(true);
        yield return new WaitSeconds(4);
        Host.LoadScene(SceneNames.Loading);
    }
}
#pragma warning restore CS8981
