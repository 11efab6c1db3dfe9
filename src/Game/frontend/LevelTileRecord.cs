using SkyLance.Engine.Core;
using SkyLance.Engine.UI;
using SkyLance.Game.Level;

namespace SkyLance.Game.Frontend;

/// <summary>
/// A level select tile's record: the stars the level has earned, lit from the first, and its best time. Read from
/// the store each time the level panel opens, so a level just won shows its new record.
/// </summary>
public sealed class LevelTileRecord : Behaviour
{
    public LevelMode Mode { get; set; }
    public int Level { get; set; }

    /// <summary>The tile's three star pictures.</summary>
    public Image[] StarImages { get; set; } = [];

    public Text Best { get; set; } = null!;

    public UiColor Lit { get; set; }
    public UiColor Unlit { get; set; }

    protected override void OnEnable()
    {
        var stars = LevelRecords.Stars(Host.Store, Mode, Level);
        for (var i = 0; i < StarImages.Length; i++) StarImages[i].Color = i < stars ? Lit : Unlit;
        Best.Content = LevelRecords.Best(Host.Store, Mode, Level) is { } best ? "BEST " + LevelDebrief.Clock(best) : "";
    }
}
