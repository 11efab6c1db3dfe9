using SkyLance.Engine.Audio;
using SkyLance.Engine.Core;
using SkyLance.Engine.UI;

namespace SkyLance.Game.Mission;

/// <summary>
/// The scene references of <see cref="Gameplay"/>, gathered once so that the copy on every helicopter gets the same
/// objects. Every member is required, so a scene builder that forgets one does not compile.
/// </summary>
public sealed record GameplayFields
{
    public required SceneObject Particles { get; init; }
    public required SceneObject completepnl { get; init; }
    public required SceneObject arrow { get; init; }
    public required SceneObject h2 { get; init; }
    public required SceneObject blackpnl { get; init; }
    public required SceneObject posmid { get; init; }
    public required SceneObject br { get; init; }
    public required SceneObject btn { get; init; }
    public required SceneObject effects { get; init; }
    public required SceneObject cubelvl2 { get; init; }
    public required SceneObject cubelvl4 { get; init; }
    public required SceneObject cubelvl8 { get; init; }
    public required SceneObject adloading { get; init; }
    public required AudioSource Sounds { get; init; }

    /// <summary>One end point per mission level.</summary>
    public required List<SceneObject> endpos { get; init; }

    /// <summary>One mid-level scene per garage helicopter.</summary>
    public required List<SceneObject> scenemiddd { get; init; }

    public required Image progressBarfill1 { get; init; }
    public required Image image1 { get; init; }
    public required Image image2 { get; init; }
    public required Image image3 { get; init; }
    public required Image image4 { get; init; }
    public required Image image5 { get; init; }

    /// <summary>Adds a <see cref="Gameplay"/> to <paramref name="helicopter"/> with these references; call it inside the scene's build.</summary>
    public Gameplay AddTo(SceneObject helicopter)
    {
        var play = helicopter.AddComponent<Gameplay>();
        play.Particles = Particles;
        play.completepnl = completepnl;
        play.arrow = arrow;
        play.h2 = h2;
        play.blackpnl = blackpnl;
        play.posmid = posmid;
        play.br = br;
        play.btn = btn;
        play.effects = effects;
        play.cubelvl2 = cubelvl2;
        play.cubelvl4 = cubelvl4;
        play.cubelvl8 = cubelvl8;
        play.adloading = adloading;
        play.Sounds = Sounds;
        play.endpos = endpos;
        play.scenemiddd = scenemiddd;
        play.progressBarfill1 = progressBarfill1;
        play.image1 = image1;
        play.image2 = image2;
        play.image3 = image3;
        play.image4 = image4;
        play.image5 = image5;
        return play;
    }
}
