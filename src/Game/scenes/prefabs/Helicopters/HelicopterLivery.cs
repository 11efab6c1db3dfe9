using SkyLance.Engine.Core;
using SkyLance.Engine.Rendering;

namespace SkyLance.Game.Scenes.Prefabs;

/// <summary>
/// A paint scheme for a built airframe: its body colour (the colour most of its painted parts share) and its trim
/// (the next most common) are swapped for the scheme's two. Glass, seats, rotors, metal, tyres and lights keep their
/// colours, so every airframe still reads as itself in any livery.
/// </summary>
/// <param name="Name">What the scheme is called on the level's card.</param>
public sealed record HelicopterLivery(string Name, Color Body, Color Trim)
{
    private static readonly Color[] KitColours =
    [
        AirframeKit.Glass, AirframeKit.Blade, AirframeKit.Hub, AirframeKit.Metal, AirframeKit.Tyre, AirframeKit.Seat,
        AirframeKit.NavRed, AirframeKit.NavGreen, AirframeKit.NavWhite,
    ];

    /// <summary>Repaints every part under <paramref name="root"/>, inactive ones included. Runs once, at build.</summary>
    public void Apply(SceneObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        var renderers = new List<MeshRenderer>();
        root.GetComponentsInChildren(renderers, includeInactive: true);
        var counts = new Dictionary<Color, int>();
        foreach (var renderer in renderers)
        {
            if (!IsPaint(renderer.Color)) continue;
            counts[renderer.Color] = counts.GetValueOrDefault(renderer.Color) + 1;
        }
        var ranked = counts.OrderByDescending(pair => pair.Value).Select(pair => pair.Key).Take(2).ToArray();
        foreach (var renderer in renderers)
        {
            if (ranked.Length > 0 && renderer.Color == ranked[0]) renderer.Color = Body;
            else if (ranked.Length > 1 && renderer.Color == ranked[1]) renderer.Color = Trim;
        }
    }

    // Lights, smoke and the water bucket's translucent parts are not paint.
    private static bool IsPaint(Color colour) => colour.A >= 1f && Array.IndexOf(KitColours, colour) < 0;
}
