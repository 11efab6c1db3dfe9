using SkyLance.Engine.Core;

namespace SkyLance.Game.Scenes.Prefabs;

/// <summary>
/// One helicopter of the garage: what the garage shows (name, description, price, stat bars), how it flies, its
/// airframe's shape, and the builder of its looks. The builder returns the companion object it made.
/// </summary>
public sealed class HelicopterEntry
{
    private readonly Func<AirframeKit, SceneObject> _airframe;

    internal HelicopterEntry(int index, string displayName, string description, int price, HelicopterStats stats,
        HelicopterHandling handling, HelicopterFrame frame, Func<AirframeKit, SceneObject> airframe)
    {
        Index = index;
        DisplayName = displayName;
        Description = description;
        Price = price;
        Stats = stats;
        Handling = handling;
        Frame = frame;
        _airframe = airframe;
    }

    public int Index { get; }
    public string DisplayName { get; }
    public string Description { get; }

    /// <summary>Price in coins; the first helicopter is free.</summary>
    public int Price { get; }

    public HelicopterStats Stats { get; }
    public HelicopterHandling Handling { get; }
    public HelicopterFrame Frame { get; }

    /// <summary>
    /// Builds the helicopter's looks only, with no physics and the rotors standing still: what a display stand
    /// shows. The companion ("Companion") and the water bucket ("WaterBucket") are inactive children of the root.
    /// Runs inside its own build scope; costs one object and one renderer per part.
    /// </summary>
    public HelicopterModel BuildModel(GameHost host, string name, SceneObject? parent = null)
    {
        ArgumentNullException.ThrowIfNull(host);
        using (host.Build())
        {
            var kit = new AirframeKit(host, name, parent);
            var companion = _airframe(kit);
            companion.SetActive(false);
            var water = WaterBucket.Build(kit, Frame.CargoHook);
            return new HelicopterModel(kit.Root, companion, water);
        }
    }
}
