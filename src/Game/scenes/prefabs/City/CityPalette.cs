using SkyLance.Engine.Rendering;

namespace SkyLance.Game.Scenes.Prefabs;

/// <summary>
/// Every colour the city is painted with. Renderers of one mesh and one colour draw in one instanced call, so the
/// city shares these few values instead of tinting each part: the batch count stays near the palette's size.
/// </summary>
internal static class CityPalette
{
    public static readonly Color Asphalt = new(0.30f, 0.32f, 0.37f);
    public static readonly Color Sidewalk = new(0.74f, 0.72f, 0.68f);
    public static readonly Color Paving = new(0.66f, 0.62f, 0.56f);
    public static readonly Color Marking = new(0.90f, 0.88f, 0.80f);
    public static readonly Color Grass = new(0.40f, 0.58f, 0.30f);
    public static readonly Color Lawn = new(0.36f, 0.64f, 0.30f);
    public static readonly Color Water = new(0.18f, 0.40f, 0.60f);
    public static readonly Color Sand = new(0.86f, 0.79f, 0.60f);
    public static readonly Color Stone = new(0.56f, 0.54f, 0.50f);
    public static readonly Color Concrete = new(0.62f, 0.62f, 0.60f);

    /// <summary>Warm facades of the low and middle town.</summary>
    public static readonly Color[] WarmFacades =
    [
        new(0.89f, 0.84f, 0.72f), new(0.82f, 0.70f, 0.54f), new(0.74f, 0.45f, 0.34f),
        new(0.86f, 0.66f, 0.42f), new(0.80f, 0.58f, 0.48f), new(0.88f, 0.87f, 0.84f),
    ];

    /// <summary>Glass and steel of the towers downtown.</summary>
    public static readonly Color[] GlassFacades =
    [
        new(0.42f, 0.58f, 0.74f), new(0.40f, 0.62f, 0.66f), new(0.58f, 0.62f, 0.68f), new(0.30f, 0.38f, 0.50f),
    ];

    public static readonly Color WindowBand = new(0.24f, 0.30f, 0.38f);
    public static readonly Color RoofDark = new(0.36f, 0.37f, 0.40f);
    public static readonly Color RoofTile = new(0.66f, 0.32f, 0.24f);
    public static readonly Color Metal = new(0.72f, 0.74f, 0.76f);

    public static readonly Color[] HillGreens = [new(0.36f, 0.52f, 0.28f), new(0.30f, 0.45f, 0.25f), new(0.46f, 0.56f, 0.32f)];
    public static readonly Color[] HillBrowns = [new(0.52f, 0.45f, 0.33f), new(0.44f, 0.39f, 0.30f)];
    public static readonly Color[] Crowns = [new(0.22f, 0.45f, 0.20f), new(0.29f, 0.52f, 0.22f), new(0.18f, 0.37f, 0.20f)];
    public static readonly Color Trunk = new(0.42f, 0.31f, 0.21f);

    public static readonly Color White = new(0.95f, 0.95f, 0.94f);
    public static readonly Color SignalRed = new(0.82f, 0.14f, 0.12f);
    public static readonly Color SignalYellow = new(0.96f, 0.78f, 0.16f);
    public static readonly Color PadGrey = new(0.24f, 0.26f, 0.30f);
    public static readonly Color Lamp = new(1f, 0.93f, 0.55f);
    public static readonly Color Track = new(0.70f, 0.36f, 0.28f);
    public static readonly Color ContainerBlue = new(0.20f, 0.36f, 0.62f);
}
