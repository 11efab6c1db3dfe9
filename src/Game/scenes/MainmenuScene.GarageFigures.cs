/*
 * Adds the status badges and the figure strip to the garage card and prepares the texts they show.
 * GarageFigures creates a component of the same name on the card, gives it the badge objects and
 * the four value labels, fills its list with one set of texts per catalog helicopter, and finally
 * passes it to the garage controller. FigureTexts does the arithmetic and formatting from the
 * handling data alone, while Badge and Figure build the repeated pieces.
 */
using System.Globalization;
using System.Numerics;
using SkyLance.Engine.Core;
using SkyLance.Engine.UI;
using SkyLance.Game.Frontend;
using SkyLance.Game.Scenes.Prefabs;
using static SkyLance.Game.Scenes.MenuWidgets;

namespace SkyLance.Game.Scenes;

// The garage's card over its view: the SELECTED and OWNED badges in the view's top-left corner and a strip of four
// figures along its bottom, each a caption over its value.
internal static partial class MainmenuScene
{
    // A tank lasts its capacity over the burn at half collective, about what cruising and hovering take.
    private const float CruiseCollective = 0.5f;
    private static readonly UiColor FigureStrip = new(8, 14, 30, 200);

    private static void GarageFigures(GameHost host, SceneObject card, VehicleSelectionN garage)
    {
        var figures = card.AddComponent<GarageFigures>();
        // The -230 and 40 repeat the view's centre in Garage and must change with it. They give
        // left -770 and top 340, so SELECTED is centred at (-650, 295) and OWNED at (-420, 295),
        // with 20 between the pills.
        var left = -230 - GarageViewSize.X / 2;
        var top = 40 + GarageViewSize.Y / 2;
        figures.OwnedBadge = Badge(host, card, "garageowned", "OWNED", new Vector2(left + 350, top - 45), MenuStyle.Green);
        figures.SelectedBadge = Badge(host, card, "garageselected", "SELECTED", new Vector2(left + 120, top - 45), MenuStyle.Blue);

        // The strip's centre works out at y -200, which leaves 10 between it and the view's bottom
        // edge at -260. Its 1000 width splits into four columns of 250, hence the figure centres
        // at -375, -125, 125 and 375.
        var strip = UiFactory.CreateImage(host, "garagefigures", card, Pictures.RoundedRect(64, 64, 18), UiPlace.Center(new Vector2(-230, 40 - GarageViewSize.Y / 2 + 60), new Vector2(1000, 100)));
        strip.Color = FigureStrip;
        strip.RaycastTarget = false;
        figures.TopSpeed = Figure(host, strip.Owner, "garagetopspeed", "TOP SPEED", -375);
        figures.Climb = Figure(host, strip.Owner, "garageclimb", "CLIMB", -125);
        figures.Tank = Figure(host, strip.Owner, "garagetank", "TANK", 125);
        figures.Hull = Figure(host, strip.Owner, "garagehull", "HULL TAKES", 375);
        // Entry i belongs to catalog helicopter i, the same order as the garage's Vehicle list.
        for (var i = 0; i < HelicopterCatalog.Count; i++) figures.Figures.Add(FigureTexts(HelicopterCatalog.Get(i).Handling));
        garage.Figures = figures;
    }

    internal static HelicopterFigureTexts FigureTexts(HelicopterHandling handling)
    {
        // Burn is per second, so dividing by 60 gives minutes. A capacity of 600 with an idle burn
        // of 0.5 and a collective burn of 1 gives 600 / (0.5 + 0.5) / 60 = 10 minutes.
        var minutes = handling.FuelCapacity / (handling.IdleBurn + handling.CollectiveBurn * CruiseCollective) / 60f;
        return new HelicopterFigureTexts(
            string.Format(CultureInfo.InvariantCulture, "{0:0} km/h", handling.TopSpeedKmh),
            string.Format(CultureInfo.InvariantCulture, "{0:0.#} m/s", handling.ClimbRate),
            string.Format(CultureInfo.InvariantCulture, "{0:0} · {1:0} min", handling.FuelCapacity, minutes),
            string.Format(CultureInfo.InvariantCulture, "{0:0.#} m/s hit", handling.HardImpactSpeed));
    }

    private static SceneObject Badge(GameHost host, SceneObject card, string name, string label, Vector2 at, UiColor color)
    {
        var pill = UiFactory.CreateImage(host, name, card, Pictures.RoundedRect(64, 64, 28), UiPlace.Center(at, new Vector2(210, 56)));
        pill.Color = color;
        pill.RaycastTarget = false;
        Label(host, name + "text", pill.Owner, label, MenuStyle.Small, UiPlace.Fill(), bold: true);
        // The label is a child of the pill, so switching the returned object on or off takes both.
        return pill.Owner;
    }

    private static Text Figure(GameHost host, SceneObject strip, string name, string caption, float x)
    {
        Label(host, name + "label", strip, caption, MenuStyle.Small * 0.85f, UiPlace.Center(new Vector2(x, 24), new Vector2(240, 36)), MenuStyle.Muted, bold: true);
        return Label(host, name, strip, "", MenuStyle.Body, UiPlace.Center(new Vector2(x, -18), new Vector2(240, 48)), bold: true);
    }
}
