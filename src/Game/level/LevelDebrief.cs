using System.Globalization;
using SkyLance.Engine.Core;
using SkyLance.Engine.UI;

namespace SkyLance.Game.Level;

/// <summary>
/// The complete panel's debrief, in both modes: each time the panel comes up it shows the flight's figures as the
/// <see cref="FlightTally"/> kept them, with the time against the best before it, rates the flight against the
/// level's par, keeps the level's best time and stars (<see cref="LevelRecords"/>) and lights that many stars. It pays nothing and unlocks nothing.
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

    // The best this flight is measured against is the one before it: the flight itself becomes the best as the
    // panel first comes up, and a panel brought up again shows the same figures.
    private float? _bestBefore;
    private bool _kept;

    protected override void OnEnable()
    {
        var level = Level.CurrentLevel;
        if ((uint)level >= (uint)Pars.Count) return;
        var tally = Tally;
        Stars = Pars[level].Stars(tally.Seconds, tally.HullLost);
        if (!_kept) _bestBefore = LevelRecords.Best(Host.Store, Mode, level);
        _kept = true;
        LevelRecords.Keep(Host.Store, Mode, level, tally.Seconds, Stars);
        var best = LevelRecords.Best(Host.Store, Mode, level) ?? tally.Seconds;
        Figures.Content = string.Format(CultureInfo.InvariantCulture, "TIME {0}{1}   BEST {2}   HULL LOST {3:0}   PICKUPS {4}/{5}   FUEL USED {6:0}",
            Clock(tally.Seconds), AgainstBest(tally.Seconds, _bestBefore), Clock(best), tally.HullLost, tally.PickupsTaken, tally.Pickups, tally.FuelUsed);
        for (var i = 0; i < StarImages.Length; i++) StarImages[i].Color = i < Stars ? Lit : Unlit;
    }

    private LevelController Level => Tally.Level;

    /// <summary>
    /// The flight's time against the best before it, to a tenth of a second ("  -3.2 s" ahead, "  +1.5 s" behind), or
    /// nothing on a level's first win.
    /// </summary>
    public static string AgainstBest(float seconds, float? best)
    {
        if (best is not { } before) return "";
        var tenths = MathF.Round((seconds - before) * 10f) / 10f;
        return string.Format(CultureInfo.InvariantCulture, "  {0:+0.0;-0.0;0.0} s", tenths);
    }

    /// <summary>Minutes and seconds, as a level select tile shows them too.</summary>
    public static string Clock(float seconds)
    {
        var whole = (int)MathF.Round(seconds);
        return string.Format(CultureInfo.InvariantCulture, "{0}:{1:00}", whole / 60, whole % 60);
    }
}
