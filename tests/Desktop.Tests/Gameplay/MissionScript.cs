using System.Globalization;
using System.Text;
using SkyLance.Game.Mission;

namespace SkyLance.Desktop.Tests.Gameplay;

/// <summary>
/// The automation script of a test pilot flying one mission level in the window: from the menu it starts the level
/// with the level button's handler, takes a screenshot of its cutscene, of play with the HUD, of its objective or
/// ending, and of its complete panel, flying by moveto into the level's volumes (over the water source with the fill
/// key held on the fire levels).
/// </summary>
internal static class MissionScript
{
    /// <summary>About how long the level's script runs, in seconds of game time.</summary>
    public static double GameSeconds(int level) => Gamemanager.CutsceneSeconds(level) + Ending(level);

    /// <summary>The level's time from its finish, or from the water that fills the bar, to the complete panel, in seconds of game time.</summary>
    private static double Ending(int level) => Game.Mission.Gameplay.EndingSeconds(level);

    public static string Shot(int level, string step) => $"level{level}-{step}.png";

    public static string For(int k, string shots, string dump)
    {
        var script = new StringBuilder();
        void Line(FormattableString line) => script.AppendLine(line.ToString(CultureInfo.InvariantCulture));
        Line($"frames 10");
        Line($"call Mainmenu levelfuntionN {k}");
        Line($"wait 3.3");
        double cutscene = Gamemanager.CutsceneSeconds(k);
        var early = Math.Min(4, cutscene - 1);
        Line($"wait {early}");
        Line($"screenshot {shots}/{Shot(k, "1-cutscene")}");
        Line($"wait {cutscene - early + 1.5}");
        Line($"screenshot {shots}/{Shot(k, "2-play")}");
        if (k is 3 or 7) Fire(script, k, shots);
        else Land(script, k, shots);
        Line($"wait 2.5");
        Line($"screenshot {shots}/{Shot(k, "5-complete")}");
        Line($"dump {dump}");
        Line($"quit");
        return script.ToString();
    }

    private static void Land(StringBuilder script, int k, string shots)
    {
        if (k == 1)
        {
            script.AppendLine("moveto player0 climbervolume");
            script.AppendLine("wait 2");
            script.AppendLine($"screenshot {shots}/{Shot(k, "3-interlude")}");
            script.AppendLine("wait 7");
        }
        script.AppendLine($"moveto player0 finshpoint{k}");
        script.AppendLine("wait 5");
        script.AppendLine($"screenshot {shots}/{Shot(k, "4-ending")}");
        script.AppendLine(FormattableString.Invariant($"wait {Ending(k) - 5 + 0.5}"));
    }

    // The fill key is held a second at a time, putting the helicopter back low over the water before each second.
    private static void Fire(StringBuilder script, int k, string shots)
    {
        script.AppendLine($"moveto player0 finshpoint{k}");
        script.AppendLine("frames 3");
        script.AppendLine($"screenshot {shots}/{Shot(k, "3-fire")}");
        for (var i = 0; i < (k == 3 ? 6 : 5); i++)
        {
            script.AppendLine($"moveto player0 watersource{k}");
            script.AppendLine("hold B 1");
        }
        script.AppendLine($"screenshot {shots}/{Shot(k, "4-filled")}");
        script.AppendLine(FormattableString.Invariant($"wait {Ending(k) + 0.5}"));
    }
}
