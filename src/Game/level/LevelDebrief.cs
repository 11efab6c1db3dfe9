using System.Globalization;
using SkyLance.Engine.Core;
using SkyLance.Engine.UI;

namespace SkyLance.Game.Level;

/// <summary>
/// The complete panel's debrief, in both modes: each time the panel comes up it shows the flight's figures as the
/// <see cref="FlightTally"/> kept them, rates the flight against the level's par, keeps the level's best time and
/// stars (<see cref="LevelRecords"/>) and lights that many stars. It pays nothing and unlocks nothing.
/// </summary>
public sealed class LevelDebrief : Behaviour
{
    public FlightTally Tally { get; set; } = null!;
    public LevelMode Mode { get; set; }

    /// <summary>One par per level of the mode, from the level table.</summary>
    public IReadOnlyList<LevelPar> Pars { get; set; } = [];

    public Text Figures { get; set; } = null!;

    /// <summary>The three star pictures, lit from the first.</summary>
    public Image[] StarImages { get; set; } = [];

    public UiColor Lit { get; set; }
    public UiColor Unlit { get; set; }

    /// <summary>The stars this flight earned, once the panel has come up.</summary>
    public int Stars { get; private set; }

    protected override void OnEnable()
    {
        var level = Level.CurrentLevel;
        if ((uint)level >= (uint)Pars.Count) return;
        var tally = Tally;
        Stars = Pars[level].Stars(tally.Seconds, tally.HullLost);
        LevelRecords.Keep(Host.Store, Mode, level, tally.Seconds, Stars);
        var best = LevelRecords.Best(Host.Store, Mode, level) ?? tally.Seconds;
        Figures.Content = string.Format(CultureInfo.InvariantCulture, "TIME {0}   BEST {1}   HULL LOST {2:0}   PICKUPS {3}/{4}   FUEL USED {5:0}",
            Clock(tally.Seconds), Clock(best), tally.HullLost, tally.PickupsTaken, tally.Pickups, tally.FuelUsed);
        for (var i = 0; i < StarImages.Length; i++) StarImages[i].Color = i < Stars ? Lit : Unlit;
    }

    private LevelController Level => Tally.Level;

    /// <summary>Minutes and seconds, as a level select tile shows them too.</summary>
    public static string Clock(float seconds)
    {
        var whole = (int)MathF.Round(seconds);
        return string.Format(CultureInfo.InvariantCulture, "{0}:{1:00}", whole / 60, whole % 60);
    }
}
