/*
 * Builds the garage dialog as a hidden object tree and wires it to one VehicleSelectionN component
 * on the dialog's root. Garage creates the component first, has the hangar built against it, shows
 * the hangar's texture on the card, then hands the component the texts, buttons, notices, models
 * and prices it works with. Most clicks call that component's methods; SELECT and the close button
 * only hide the root, and the bonus button calls AdService. GarageFigures adds the badges and
 * figures to the same card, and the lists filled here and there share the catalog index as their
 * key.
 */
using System.Numerics;
using SkyLance.Engine.Core;
using SkyLance.Engine.UI;
using SkyLance.Game.Ads;
using SkyLance.Game.Frontend;
using SkyLance.Game.Scenes.Prefabs;
using static SkyLance.Game.Scenes.MenuWidgets;

namespace SkyLance.Game.Scenes;

// The garage dialog: the hangar view with the arrows on its sides and the name and price under it, the balance and
// the four buttons beside it, and the two notices over it. The notices are its last children, so they cover the rest.
internal static partial class MainmenuScene
{
    /// <summary>
    /// Centred at (-230, 40) on the card, the view spans x -770 to 310 and y -260 to 340.
    /// GarageFigures places its badges and strip from this size too, so changing it moves them as
    /// well.
    /// </summary>
    private static readonly Vector2 GarageViewSize = new(1080, 600);
    /// <summary>
    /// Centre x of the right-hand column. Its 400 wide buttons span 360 to 760, between the view's
    /// edge at 310 and the card's edge at 820.
    /// </summary>
    private const float GarageColumn = 560;

    private static SceneObject Garage(GameHost host, SceneObject canvas)
    {
        var (root, card) = Modal(host, "garagepanel", canvas, "GARAGE", new Vector2(1640, 940), "garageclose");
        var garage = root.AddComponent<VehicleSelectionN>();
        var hangar = GarageHangarScene.Build(host, garage);
        var view = hangar.View;
        var shown = UiFactory.CreateRect(host, "garageview", card, UiPlace.Center(new Vector2(-230, 40), GarageViewSize)).Owner.AddComponent<RawImage>();
        shown.Texture = view.TargetTexture;
        shown.RaycastTarget = false;

        // Half the view's width less 70 puts the arrows just inside its edges, at x -700 and 240.
        // They are created after the view so that they draw over it.
        Arrow(host, "garageleft", card, -230 - GarageViewSize.X / 2 + 70, 180).OnClick.Add(garage.Left);
        Arrow(host, "garageright", card, -230 + GarageViewSize.X / 2 - 70, 0).OnClick.Add(garage.Right);
        var name = Label(host, "garagename", card, "", MenuStyle.Heading, UiPlace.Center(new Vector2(-230, -310), new Vector2(900, 70)), bold: true);
        Label(host, "pricelabel", card, "PRICE", MenuStyle.Small, UiPlace.Center(new Vector2(-380, -380), new Vector2(200, 50)), MenuStyle.Muted, bold: true,
            align: HorizontalAlignment.Right);
        CoinIcon(host, "priceicon", card, new Vector2(-240, -380), 50);
        garage.price = Label(host, "price", card, "0", MenuStyle.Body * 1.2f, UiPlace.Center(new Vector2(-70, -380), new Vector2(260, 60)), MenuStyle.Gold, bold: true,
            align: HorizontalAlignment.Left);

        Label(host, "balancelabel", card, "YOUR COINS", MenuStyle.Small, UiPlace.Center(new Vector2(GarageColumn, 300), new Vector2(400, 50)), MenuStyle.Muted, bold: true);
        CoinIcon(host, "balanceicon", card, new Vector2(GarageColumn - 150, 235), 64);
        garage.totalCoins = Label(host, "totalCoins", card, "0", MenuStyle.Heading, UiPlace.Center(new Vector2(GarageColumn + 60, 235), new Vector2(300, 80)),
            MenuStyle.Gold, bold: true, align: HorizontalAlignment.Left);
        var columnButton = new Vector2(400, 110);
        var buy = Button(host, "buyButton", card, "BUY", UiPlace.Center(new Vector2(GarageColumn, 70), columnButton), MenuStyle.Green, Pictures.Icon(UiIcon.Coin));
        buy.OnClick.Add(garage.Buy);
        garage.buyButton = buy.Owner;
        // SELECT takes the same place as BUY and is created later, so it would cover BUY if both
        // were active. The component receives both objects for that reason.
        var select = Button(host, "selectButton", card, "SELECT", UiPlace.Center(new Vector2(GarageColumn, 70), columnButton), MenuStyle.Blue, Pictures.Icon(UiIcon.Check));
        select.OnClick.Add(() => root.SetActive(false));
        garage.selectButton = select.Owner;
        Button(host, "garageads", card, "WATCH VIDEO", UiPlace.Center(new Vector2(GarageColumn, -90), columnButton), MenuStyle.Accent, Pictures.Icon(UiIcon.Play))
            .OnClick.Add(garage.ads);
        Label(host, "garageadstext", card, "Unlock the one on show", MenuStyle.Small, UiPlace.Center(new Vector2(GarageColumn, -170), new Vector2(420, 40)), MenuStyle.Muted);
        // The instance is read here, while the dialog is built, and the handler stays bound to it.
        // AdService.Instance must therefore exist before this runs.
        Button(host, "garagebonus", card, "BONUS VIDEO", UiPlace.Center(new Vector2(GarageColumn, -260), columnButton), MenuStyle.Teal, Pictures.Icon(UiIcon.Star))
            .OnClick.Add(AdService.Instance.Show_RewardedVideoAd_RewardedIntersitialAd);
        Label(host, "garagebonustext", card, "Collect an unlock you asked for", MenuStyle.Small, UiPlace.Center(new Vector2(GarageColumn, -340), new Vector2(420, 40)),
            MenuStyle.Muted);

        // The position in Panel tells the notices apart: 0 is the refusal, 1 the completed
        // purchase. Their parent is the root, not the card, so each backdrop covers the whole
        // card.
        garage.Panel.Add(Notice(host, root, "Panel0", "NOT ENOUGH COINS", "Finish more levels to earn coins, or unlock it with a video.", garage));
        garage.Panel.Add(Notice(host, root, "Panel1", "PURCHASE DONE", "It is yours. Select it, then fly it in any mission.", garage));
        // Vehicle and VehiclePrice stay parallel, both in catalog order. The hangar must supply at
        // least one model per catalog entry, or the index fails here.
        for (var i = 0; i < HelicopterCatalog.Count; i++)
        {
            garage.Vehicle.Add(hangar.Models[i]);
            garage.VehiclePrice.Add(HelicopterCatalog.Get(i).Price);
        }
        GarageFigures(host, card, garage);
        // The hangar is built before this label exists, so it gets the label only now.
        hangar.Hangar.Name = name;
        root.SetActive(false);
        return root;
    }

    private static Button Arrow(GameHost host, string name, SceneObject card, float x, float turn) =>
        IconButton(host, name, card, Pictures.Icon(UiIcon.Arrow), UiPlace.Center(new Vector2(x, 40), new Vector2(100, 140)), new UiColor(40, 60, 100, 220), turn);

    private static void CoinIcon(GameHost host, string name, SceneObject parent, Vector2 at, float size)
    {
        var coin = UiFactory.CreateImage(host, name, parent, Pictures.Icon(UiIcon.Coin), UiPlace.Center(at, new Vector2(size, size)));
        coin.Color = MenuStyle.Gold;
        coin.RaycastTarget = false;
    }

    private static SceneObject Notice(GameHost host, SceneObject garageRoot, string name, string title, string line, VehicleSelectionN garage)
    {
        // Without a close name Modal adds no cross, which leaves OK as the only button, and both
        // notices share the garage.Ok handler.
        var (notice, card) = Modal(host, name, garageRoot, title, new Vector2(900, 440), closeName: null);
        Label(host, name + "text", card, line, MenuStyle.Body, UiPlace.Center(new Vector2(0, 10), new Vector2(780, 120)), MenuStyle.Muted);
        Button(host, name + "ok", card, "OK", UiPlace.Bottom(new Vector2(0, 90), new Vector2(280, 100)), MenuStyle.Green, Pictures.Icon(UiIcon.Check)).OnClick.Add(garage.Ok);
        notice.SetActive(false);
        return notice;
    }
}
