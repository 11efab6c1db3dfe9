using System.Collections;
using SkyLance.Engine.Audio;
using SkyLance.Engine.Core;
using SkyLance.Engine.Physics;
using SkyLance.Game.Level;

namespace SkyLance.Game.City;

/// <summary>
/// On a city helicopter: flying into a checkpoint (tagged "Player") takes it with a chime and a burst of particles;
/// flying into the finish (tagged "finish1") runs the completion, which moves the helicopter to the level's end
/// point, shows the finish camera and the loading panel, pays the level's coins and shows the complete panel. The
/// level's lists belong to <see cref="Gamemnager2.instance"/>.
/// </summary>
public sealed class GamePlaY1 : Behaviour
{
    public const string CheckpointTag = "Player";

    public const string FinishTag = "finish1";

    public const float ParticleSeconds = 2.5f;

    public const float FinishCameraSeconds = 5f;

    public const float LoadingSeconds = 3f;

    public SceneObject Particles = null!;
    public SceneObject cmp = null!;
    public SceneObject Particles1 = null!;
    public SceneObject adloading = null!;
    public List<SceneObject> Endpos = new();
    public AudioSource Sounds = null!;

    private static Gamemnager2 Manager =>
        Gamemnager2.instance ?? throw new InvalidOperationException("a checkpoint was reached before the city level controller started");

    private static int Level => Gamemnager2.Level;

    protected override void OnTriggerEnter(Collider other)
    {
        var entering = other.Owner;
        // A checkpoint taken in this physics step stays in the world until the frame ends; it must not chime twice.
        if (entering.IsDestroyPending) return;
        if (entering.CompareTag(CheckpointTag))
        {
            Sounds.Play();
            Host.Destroy(entering);
            On(Particles);
            StartSequence(nameof(Player1cll));
        }
        if (entering.CompareTag(FinishTag)) StartSequence(nameof(finshcll));
    }

    private IEnumerator Player1cll()
    {
        yield return new WaitSeconds(ParticleSeconds);
        Off(Particles);
    }

    private IEnumerator finshcll()
    {
        var manager = Manager;
        var k = Level;
        manager.Finished = true;
        LevelController.PlaceAt(manager.player[k], Endpos[k]);
        Off(manager.canverp[k]);
        On(manager.cameralasttt[k]);
        On(Particles1);
        yield return new WaitSeconds(FinishCameraSeconds);
        manager.HelicopterBody.IsKinematic = true;
        On(adloading);
        yield return new WaitSeconds(LoadingSeconds);
        Off(adloading);
        LevelPay.PayReward(this);
        Off(manager.cameralasttt[k]);
        Off(Particles1);
        On(cmp);
    }

    private static void On(SceneObject item) => item.SetActive(true);

    private static void Off(SceneObject item) => item.SetActive(false);
}
