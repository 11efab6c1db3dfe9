using System.Globalization;
using System.Numerics;
using SkyLance.Engine.Core;
using SkyLance.Engine.UI;
using SkyLance.Game.Frontend;
using static SkyLance.Game.Scenes.MenuWidgets;

namespace SkyLance.Game.Scenes;

// The daily reward dialog: a row of seven day tiles with their amounts, a gold glow behind the day in question,
// the countdown and the claim button, all driven by the DailyRewardSystem on the dialog itself.
internal static partial class MainmenuScene
{
    private const int RewardDays = 7;
    private static readonly Vector2 DayTileSize = new(160, 220);
    private const float DayTileStep = 180;

    private static SceneObject DailyReward(GameHost host, SceneObject canvas)
    {
        var (root, card) = Modal(host, "dailyreward", canvas, "DAILY REWARD", new Vector2(1400, 760), "dailyclose");
        var reward = root.AddComponent<DailyRewardSystem>();
        var collected = root.AddComponent<CollectedDays>();
        Label(host, "dailyrewardtext", card, "Come back every day: each day pays 25 coins more.", MenuStyle.Body,
            UiPlace.Top(new Vector2(0, -150), new Vector2(1200, 50)), MenuStyle.Muted);
        for (var day = 0; day < RewardDays; day++)
        {
            var (glow, tile) = DayTile(host, card, day);
            reward.selectionImages.Add(glow);
            reward.days.Add(tile);
            collected.Marks.Add(CollectedMark(host, tile, day));
        }
        reward.timerText = Label(host, "timerText", card, DailyRewardSystem.ClaimNowText, MenuStyle.Body,
            UiPlace.Bottom(new Vector2(0, 205), new Vector2(900, 50)), MenuStyle.Gold, bold: true);
        reward.claimButton = Button(host, "claimButton", card, "CLAIM", UiPlace.Bottom(new Vector2(0, 100), new Vector2(380, 100)),
            MenuStyle.Green, Pictures.Icon(UiIcon.Check));
        reward.claimButton.OnClick.Add(reward.ClaimReward);
        // A claim not yet due is plainly off: a grey button, not a green one a little paler.
        reward.claimButton.DisabledTint = new UiColor(110, 110, 120, 255);
        collected.Claim = reward.claimButton;
        collected.ClaimLabel = reward.claimButton.Owner.GetComponentInChildren<Text>()!;
        root.SetActive(false);
        return root;
    }

    private static SceneObject CollectedMark(GameHost host, SceneObject tile, int day)
    {
        var mark = UiFactory.CreateImage(host, "days" + day.ToString(CultureInfo.InvariantCulture) + "collected", tile, Pictures.Icon(UiIcon.Check),
            UiPlace.TopRight(new Vector2(-20, -20), new Vector2(34, 34)));
        mark.Color = MenuStyle.Green;
        mark.RaycastTarget = false;
        mark.Owner.SetActive(false);
        return mark.Owner;
    }

    // The glow is a sibling drawn under the tile, so switching it leaves the tile as it is.
    private static (Image Glow, SceneObject Tile) DayTile(GameHost host, SceneObject card, int day)
    {
        var number = day.ToString(CultureInfo.InvariantCulture);
        var centre = new Vector2((day - (RewardDays - 1) / 2f) * DayTileStep, 10);
        var glow = UiFactory.CreateImage(host, "selectionImages" + number, card, Pictures.RoundedRect(64, 64, 26),
            UiPlace.Center(centre, DayTileSize + new Vector2(18, 18)));
        glow.Color = MenuStyle.Gold;
        glow.RaycastTarget = false;

        var (button, label) = UiFactory.CreateButton(host, "days" + number, card, "", UiPlace.Center(centre, DayTileSize));
        var face = button.Owner.GetComponent<Image>()!;
        face.Color = MenuStyle.Slate;
        face.Picture = Pictures.RoundedRect(64, 64, 20);
        // The tiles are never pressed; without this they would sit greyed out as disabled buttons do.
        button.DisabledTint = UiColor.White;
        label.Owner.SetActive(false);
        Label(host, "days" + number + "title", button.Owner, "DAY " + (day + 1).ToString(CultureInfo.InvariantCulture), MenuStyle.Small,
            UiPlace.Top(new Vector2(0, -32), new Vector2(150, 40)), MenuStyle.Muted, bold: true);
        var coin = UiFactory.CreateImage(host, "days" + number + "coin", button.Owner, Pictures.Icon(UiIcon.Coin), UiPlace.Center(new Vector2(0, 0), new Vector2(70, 70)));
        coin.Color = MenuStyle.Gold;
        coin.RaycastTarget = false;
        Label(host, "days" + number + "amount", button.Owner, DailyRewardSystem.Amount(day).ToString(CultureInfo.InvariantCulture), 40,
            UiPlace.Bottom(new Vector2(0, 36), new Vector2(150, 50)), MenuStyle.Gold, bold: true);
        return (glow, button.Owner);
    }
}
