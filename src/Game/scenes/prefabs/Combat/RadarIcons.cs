using SkyLance.Engine.UI;

namespace SkyLance.Game.Scenes.Prefabs;

/// <summary>
/// The radar's pictures, painted in code once per process: one icon per kind of target, told apart by shape as well
/// as colour (grey dot rock, blue square building, yellow cross ammunition, green drop fuel, red diamond enemy), the
/// helicopter's arrow at the middle and the view cone.
/// </summary>
public static class RadarIcons
{
    private const int Size = 24;
    private const int Samples = 4;

    private static readonly Lazy<Picture> RockIcon = new(() => Paint("radar rock", Size, new UiColor(175, 175, 170), (x, y) => x * x + y * y <= 0.5f));
    private static readonly Lazy<Picture> BuildingIcon = new(() => Paint("radar building", Size, new UiColor(80, 150, 255), (x, y) => MathF.Abs(x) <= 0.75f && MathF.Abs(y) <= 0.75f));
    private static readonly Lazy<Picture> AmmoIcon = new(() => Paint("radar ammunition", Size, new UiColor(255, 215, 40), (x, y) => (MathF.Abs(x) <= 0.3f && MathF.Abs(y) <= 0.9f) || (MathF.Abs(y) <= 0.3f && MathF.Abs(x) <= 0.9f)));
    private static readonly Lazy<Picture> FuelIcon = new(() => Paint("radar fuel", Size, new UiColor(70, 235, 90), Drop));
    private static readonly Lazy<Picture> EnemyIcon = new(() => Paint("radar enemy", Size, new UiColor(255, 45, 35), (x, y) => MathF.Abs(x) * 1.2f + MathF.Abs(y) <= 1f));
    private static readonly Lazy<Picture> MissileIcon = new(() => Paint("radar missile", Size, new UiColor(255, 150, 30), (x, y) => x * x + y * y <= 0.3f));
    private static readonly Lazy<Picture> HelicopterArrow = new(() => Paint("radar helicopter", 32, new UiColor(255, 240, 170), Arrow));
    private static readonly Lazy<Picture> Cone = new(() => Paint("radar view cone", 128, new UiColor(220, 255, 225, 70), InCone));
    private static readonly Lazy<Picture> Ring = new(() => Paint("radar range", 128, new UiColor(150, 255, 170, 90), (x, y) => x * x + y * y is <= 0.99f and >= 0.955f));

    public static Picture For(RadarTargetType type) => type switch
    {
        RadarTargetType.Building => BuildingIcon.Value,
        RadarTargetType.Collactable_Ammo => AmmoIcon.Value,
        RadarTargetType.Collactable_Gas => FuelIcon.Value,
        RadarTargetType.Enemy => EnemyIcon.Value,
        RadarTargetType.Missile => MissileIcon.Value,
        _ => RockIcon.Value,
    };

    /// <summary>The helicopter's mark at the middle of the radar: an arrowhead pointing up, the way its nose always points.</summary>
    public static Picture Helicopter => HelicopterArrow.Value;

    /// <summary>A faint wedge opening upward from the picture's middle, 70° wide: what the camera looks at, turned about the middle.</summary>
    public static Picture ViewCone => Cone.Value;

    /// <summary>The edge of the radar's range: a thin circle touching the picture's sides.</summary>
    public static Picture RangeRing => Ring.Value;

    private static bool Drop(float x, float y)
    {
        var round = x * x + (y + 0.3f) * (y + 0.3f) <= 0.36f;
        var point = y >= -0.3f && y <= 0.9f && MathF.Abs(x) <= 0.6f * (0.9f - y) / 1.2f;
        return round || point;
    }

    private static bool Arrow(float x, float y)
    {
        if (y > 0.9f || y < -0.8f) return false;
        var half = (0.9f - y) * 0.45f;
        var notch = y < -0.35f && MathF.Abs(x) < (-0.35f - y) * 1.1f;
        return MathF.Abs(x) <= half && !notch;
    }

    private static bool InCone(float x, float y)
    {
        if (y <= 0f || x * x + y * y > 0.98f) return false;
        return MathF.Abs(x) <= y * MathF.Tan(35f * MathF.PI / 180f);
    }

    /// <summary>Coverage in alpha over <paramref name="color"/>, sampled on a 4×4 grid of the inside test on [-1, 1]², Y up.</summary>
    private static Picture Paint(string name, int size, UiColor color, Func<float, float, bool> inside)
    {
        var pixels = new UiColor[size * size];
        for (var row = 0; row < size; row++)
            for (var column = 0; column < size; column++)
            {
                var hits = 0;
                for (var sy = 0; sy < Samples; sy++)
                    for (var sx = 0; sx < Samples; sx++)
                    {
                        var x = (column + (sx + 0.5f) / Samples) / size * 2f - 1f;
                        var y = 1f - (row + (sy + 0.5f) / Samples) / size * 2f;
                        if (inside(x, y)) hits++;
                    }
                pixels[row * size + column] = new UiColor(color.R, color.G, color.B, (byte)(color.A * hits / (Samples * Samples)));
            }
        return Pictures.FromPixels(name, size, size, pixels);
    }
}
