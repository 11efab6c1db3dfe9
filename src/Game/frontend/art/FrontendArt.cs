using SkyLance.Engine.UI;

namespace SkyLance.Game.Frontend;

/// <summary>
/// The front end's pictures, made once per process and shared: the two splash skies and the menu backdrop, read
/// from their baked copies (<see cref="FrontendPaintings"/>), and white icons that a tint colours, painted in code
/// (a few milliseconds each). Shapes are inside tests on [-1, 1]², Y up.
/// </summary>
public static class FrontendArt
{
    private static readonly Lazy<Picture> DuskSky = new(FrontendPaintings.SplashDusk.LoadBaked);
    private static readonly Lazy<Picture> DaySky = new(FrontendPaintings.SplashDay.LoadBaked);
    private static readonly Lazy<Picture> Backdrop = new(FrontendPaintings.MenuBackdrop.LoadBaked);
    private static readonly Lazy<Picture> HelicopterIcon = new(() => PaintIcon("helicopter", 128, Helicopter));
    private static readonly Lazy<Picture> PersonIcon = new(() => PaintIcon("person", 96, Person));

    /// <summary>The first splash picture: a helicopter against an evening sky over the city.</summary>
    public static Picture SplashDusk => DuskSky.Value;

    /// <summary>The second splash picture: a helicopter over green hills on a clear day.</summary>
    public static Picture SplashDay => DaySky.Value;

    public static Picture MenuBackdrop => Backdrop.Value;

    /// <summary>White helicopter seen from the side, nose to the right.</summary>
    public static Picture Helicopter128 => HelicopterIcon.Value;

    public static Picture Person96 => PersonIcon.Value;

    /// <summary>A helicopter seen from the side in [-1, 1]², nose right, the cockpit window left open.</summary>
    public static bool Helicopter(float x, float y)
    {
        var cabinX = (x - 0.15f) / 0.45f;
        var cabinY = y / 0.27f;
        var cabin = cabinX * cabinX + cabinY * cabinY <= 1f;
        var windowX = (x - 0.4f) / 0.16f;
        var windowY = (y - 0.06f) / 0.12f;
        if (cabin) return windowX * windowX + windowY * windowY > 1f;
        if (x >= -0.95f && x <= -0.2f)
        {
            var t = (x + 0.95f) / 0.75f;
            if (y <= 0.1f && y >= 0.04f - 0.14f * t) return true;
        }
        if (x >= -1f && x <= -0.86f && y >= 0.02f && y <= 0.36f - (x + 1f) * 0.6f) return true;
        var rotorX = x + 0.9f;
        var rotorY = y - 0.3f;
        var tailRotor = rotorX * rotorX + rotorY * rotorY;
        if (tailRotor <= 0.14f * 0.14f && tailRotor >= 0.1f * 0.1f) return true;
        if (x >= 0.09f && x <= 0.17f && y >= 0.24f && y <= 0.38f) return true;
        if (x >= -0.8f && x <= 0.98f && y >= 0.37f && y <= 0.42f) return true;
        if (x >= -0.2f && x <= 0.6f && y >= -0.46f && y <= -0.4f) return true;
        return y >= -0.42f && y <= -0.22f && ((x >= -0.02f && x <= 0.03f) || (x >= 0.33f && x <= 0.38f));
    }

    private static bool Person(float x, float y)
    {
        var headY = y - 0.38f;
        if (x * x + headY * headY <= 0.34f * 0.34f) return true;
        var bodyY = (y + 0.75f) / 0.7f;
        return y <= -0.05f && y >= -0.9f && (x / 0.75f) * (x / 0.75f) + bodyY * bodyY <= 1f;
    }

    private static Picture PaintIcon(string name, int size, Func<float, float, bool> inside)
    {
        var pixels = new UiColor[size * size];
        for (var row = 0; row < size; row++)
            for (var column = 0; column < size; column++)
            {
                var hits = 0;
                for (var s = 0; s < 16; s++)
                    if (inside((column + (s % 4 + 0.5f) / 4f) / size * 2f - 1f, 1f - (row + (s / 4 + 0.5f) / 4f) / size * 2f)) hits++;
                pixels[row * size + column] = new UiColor(255, 255, 255, (byte)(hits * 255 / 16));
            }
        return Pictures.FromPixels(name, size, size, pixels);
    }
}
