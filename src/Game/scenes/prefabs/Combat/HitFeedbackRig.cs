using System.Numerics;
using SkyLance.Engine.UI;
using SkyLance.Game.Hud;

namespace SkyLance.Game.Scenes.Prefabs;

/// <summary>
/// The marks of the player's hits over a helicopter's controls: a white cross at the screen's centre for a hit, a
/// larger red one over "TARGET DESTROYED" for a kill, and the health bar of the enemy under fire below the incoming-
/// missile line. All start hidden; the helicopter's <see cref="HitFeedback"/> shows them.
/// </summary>
public static class HitFeedbackRig
{
    public static readonly UiColor HitWhite = new(255, 255, 255, 230);
    public static readonly UiColor KillRed = new(255, 50, 30);
    public static readonly UiColor HealthRed = new(230, 60, 40);

    public static HitFeedback Attach(HelicopterPieces pieces)
    {
        ArgumentNullException.ThrowIfNull(pieces);
        var host = pieces.Helicopter.Host;
        var hud = pieces.Controls.Owner;
        var cross = Pictures.Icon(UiIcon.Cross);
        var marker = UiFactory.CreateImage(host, "HitMarker", hud, cross, UiPlace.Centered(new Vector2(34f, 34f)));
        marker.Color = HitWhite;
        var kill = UiFactory.CreateImage(host, "KillMarker", hud, cross, UiPlace.Centered(new Vector2(64f, 64f)));
        kill.Color = KillRed;
        var line = UiFactory.CreateText(host, "KillText", kill.Owner, "TARGET DESTROYED", 34f, UiPlace.Center(new Vector2(0f, -70f), new Vector2(600f, 50f)));
        line.Horizontal = HorizontalAlignment.Center;
        line.Color = KillRed;
        line.Bold = true;
        line.Outline = true;

        var bar = UiFactory.CreateRect(host, "EnemyHealth", hud, UiPlace.Top(new Vector2(0f, -290f), new Vector2(420f, 40f))).Owner;
        var label = UiFactory.CreateText(host, "EnemyHealthText", bar, "TARGET", 26f, UiPlace.Left(new Vector2(50f, 0f), new Vector2(100f, 36f)));
        label.Bold = true;
        label.Outline = true;
        var track = UiFactory.CreateImage(host, "EnemyHealthTrack", bar, Pictures.RoundedRect(64, 16, 8), UiPlace.Right(new Vector2(-150f, 0f), new Vector2(300f, 22f)));
        track.Color = new UiColor(20, 20, 24, 200);
        var fill = UiFactory.CreateImage(host, "EnemyHealthFill", track.Owner, Pictures.RoundedRect(64, 16, 8), UiPlace.Centered(new Vector2(300f, 22f)));
        fill.Color = HealthRed;
        fill.FillMethod = FillMethod.Horizontal;

        marker.Owner.SetActive(false);
        kill.Owner.SetActive(false);
        bar.SetActive(false);
        var feedback = pieces.Helicopter.AddComponent<HitFeedback>();
        feedback.Marker = marker.Owner;
        feedback.KillMarker = kill.Owner;
        feedback.HealthBar = bar;
        feedback.HealthFill = fill;
        return feedback;
    }
}
