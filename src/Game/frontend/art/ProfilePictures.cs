using SkyLance.Engine.UI;

namespace SkyLance.Game.Frontend;

/// <summary>
/// The six profile pictures: pilots' heads and shoulders on round badges, painted once per process. Each has its
/// own badge colour, skin, hair and headgear, so two are never taken for one another even at top-bar size.
/// </summary>
public static class ProfilePictures
{
    public const int Count = 6;
    private const int Size = 128;

    private static readonly PilotFace[] Faces =
    [
        new(new(70, 150, 230), new(241, 194, 160), new(90, 110, 60), new(110, 70, 40), PilotHair.Short, PilotGear.Helmet),
        new(new(220, 90, 140), new(224, 172, 130), new(240, 240, 245), new(45, 30, 25), PilotHair.Long, PilotGear.None),
        new(new(245, 170, 40), new(140, 90, 60), new(40, 60, 110), new(30, 25, 20), PilotHair.Short, PilotGear.Cap),
        new(new(60, 160, 100), new(236, 188, 150), new(120, 60, 40), new(200, 200, 205), PilotHair.Short, PilotGear.Beard),
        new(new(140, 90, 200), new(250, 210, 180), new(230, 120, 40), new(240, 200, 90), PilotHair.Bun, PilotGear.Headset),
        new(new(30, 170, 170), new(190, 130, 90), new(30, 30, 35), new(60, 40, 30), PilotHair.Spiky, PilotGear.Shades),
    ];

    private static readonly Lazy<IReadOnlyList<Picture>> Painted = new(() =>
    {
        var pictures = new Picture[Faces.Length];
        for (var i = 0; i < Faces.Length; i++)
        {
            var face = Faces[i];
            pictures[i] = ColourPainter.Paint($"profile{i}", Size, Size, (u, v) => face.Colour(u * 2f - 1f, 1f - v * 2f));
        }
        return pictures;
    });

    /// <summary>The pictures by profile index.</summary>
    public static IReadOnlyList<Picture> All => Painted.Value;
}
