/*
 * Builds the full-screen part of the overlay once, hidden, and returns the AdCountdown that drives
 * it. The constructor calls it inside its build scope and keeps the result, which FullScreenOpened
 * and FullScreenClosed use to show and hide the screen. The same objects therefore serve each
 * advertisement in turn.
 */
using System.Numerics;
using SkyLance.Engine.Core;
using SkyLance.Engine.UI;

namespace SkyLance.Game.Platform;

// The full-screen overlay: a backdrop that takes every click, a card naming the kind of advertisement, the
// countdown, and the close button that asks the network to close once the countdown has run out.
public sealed partial class AdOverlay
{
    private static AdCountdown BuildFullScreen(GameHost host, SceneObject root)
    {
        var screen = UiFactory.CreatePanel(host, "adfullscreen", root, new UiColor(6, 6, 12, 245)).Owner;
        var card = UiFactory.CreateImage(host, "adcard", screen, Pictures.RoundedRect(64, 64, 24), UiPlace.Centered(new Vector2(1100, 620)));
        card.Color = new UiColor(255, 224, 120);
        var heading = UiFactory.CreateText(host, "adheading", card.Owner, "Advertisement", 72, UiPlace.Top(new Vector2(0, -100), new Vector2(1000, 90)));
        heading.Bold = true;
        heading.Color = new UiColor(60, 40, 10);
        heading.SetAlignment(HorizontalAlignment.Center, VerticalAlignment.Middle);
        // Left empty here; AdCountdown.Begin writes the kind for each advertisement.
        var kind = UiFactory.CreateText(host, "adkind", card.Owner, "", 40, UiPlace.Top(new Vector2(0, -190), new Vector2(1000, 60)));
        kind.Color = new UiColor(110, 70, 20);
        kind.SetAlignment(HorizontalAlignment.Center, VerticalAlignment.Middle);
        var seconds = UiFactory.CreateText(host, "adcountdown", card.Owner, "", 46, UiPlace.Center(new Vector2(0, -20), new Vector2(1000, 70)));
        seconds.Color = new UiColor(60, 40, 10);
        seconds.SetAlignment(HorizontalAlignment.Center, VerticalAlignment.Middle);
        var (close, closeLabel) = UiFactory.CreateButton(host, "adclose", card.Owner, "CLOSE", UiPlace.Bottom(new Vector2(0, 100), new Vector2(320, 100)));
        close.Owner.GetComponent<Image>()!.Color = new UiColor(40, 40, 50);
        closeLabel.Bold = true;
        // The network is looked up at the click, so it need not exist yet while the overlay is
        // built. The click hides nothing itself: the screen goes when FullScreenClosed reaches
        // AdCountdown.End.
        close.OnClick.Add(() => host.GetModule<SimulatedAdNetwork>()?.CloseFullScreen());
        // Sits on the backdrop, the parent of the card, so switching its Owner shows or hides
        // everything together.
        var countdown = screen.AddComponent<AdCountdown>();
        countdown.Kind = kind;
        countdown.Seconds = seconds;
        countdown.Close = close;
        screen.SetActive(false);
        return countdown;
    }
}
