using System.Numerics;
using SkyLance.Engine.Core;
using SkyLance.Engine.Physics;
using SkyLance.Engine.UI;
using SkyLance.Game.Hud;
using SkyLance.Game.Mission;
using SkyLance.Game.Scenes.Prefabs;

namespace SkyLance.Game.Scenes;

internal sealed partial class GameplayScene
{
    /// <summary>The five garage helicopters, "player0" … "player4", with their cameras, controls, companions and buckets.</summary>
    private List<HelicopterPieces> BuildHelicopters()
    {
        var manager = _manager;
        var helicopters = new List<HelicopterPieces>(Helicopters);
        for (var i = 0; i < Helicopters; i++)
        {
            var pieces = HelicopterPrefab.Build(_host, i, "player" + i);
            helicopters.Add(pieces);
            pieces.Helicopter.AddComponent<WreckRemoval>();
            WeaponRig.Attach(pieces);
            // These five lists are matched by position, so index 2 must mean "player2" in each of
            // them. They have to be empty before the loop and get exactly one entry per pass.
            manager.player.Add(pieces.Helicopter);
            manager.camerap.Add(pieces.PlayCamera);
            manager.canverp.Add(pieces.Controls.Owner);
            manager.mainhelion.Add(pieces.Companion);
            manager.water.Add(pieces.Water);
            AddInstruments(pieces);
        }
        return helicopters;
    }

    /// <summary>A speed dial and a heading dial on the helicopter's controls, driven from its body, with the cockpit display beside them.</summary>
    private void AddInstruments(HelicopterPieces pieces)
    {
        var canvas = pieces.Controls.Owner;
        var dial = UiFactory.CreateImage(_host, "speeddial", canvas, Pictures.Circle(128), UiPlace.BottomRight(new Vector2(-330, 150), new Vector2(190, 190)));
        dial.Color = new UiColor(15, 25, 45, 210);
        dial.RaycastTarget = false;
        UiFactory.CreateText(_host, "speedlabel", dial.Owner, "KM/H", 22, UiPlace.At(new Vector2(0.5f, 0.2f), Vector2.Zero, new Vector2(120, 30)))
            .SetAlignment(HorizontalAlignment.Center, VerticalAlignment.Middle);
        var needle = UiFactory.CreateImage(_host, "speedNeedle", dial.Owner, Pictures.RoundedRect(16, 64, 4), UiPlace.Centered(new Vector2(8, 80)));
        needle.Color = new UiColor(255, 120, 40);
        needle.RaycastTarget = false;
        var needleRect = needle.Owner.GetComponent<RectTransform>()!;
        needleRect.Pivot = new Vector2(0.5f, 0f);
        needleRect.ZRotation = 0;

        var rose = UiFactory.CreateImage(_host, "compass", canvas, Pictures.Circle(128), UiPlace.BottomRight(new Vector2(-120, 150), new Vector2(190, 190)));
        rose.Color = new UiColor(15, 25, 45, 210);
        rose.RaycastTarget = false;
        // A north-up dial: the letters stand still and the pointer turns to where the nose points.
        (string Letter, Vector2 At)[] points = [("N", new(0, 70)), ("E", new(70, 0)), ("S", new(0, -70)), ("W", new(-70, 0))];
        foreach (var (letter, at) in points)
            UiFactory.CreateText(_host, "compass" + letter, rose.Owner, letter, 24, UiPlace.Center(at, new Vector2(36, 30)))
                .SetAlignment(HorizontalAlignment.Center, VerticalAlignment.Middle);
        var direction = UiFactory.CreateRect(_host, "directionImage", rose.Owner, UiPlace.Centered(new Vector2(170, 170)));
        var pointer = UiFactory.CreateImage(_host, "headingpointer", direction.Owner, Pictures.Icon(UiIcon.Arrow), UiPlace.Center(new Vector2(0, 22), new Vector2(64, 64)));
        pointer.Color = new UiColor(255, 120, 40);
        pointer.RaycastTarget = false;
        pointer.Owner.GetComponent<RectTransform>()!.ZRotation = 90;

        // The HDG, VS and ROTOR box keeps to the right, above the dials, in both views: at the bottom middle it
        // covered the helicopter's tail in the chase view and ran off the screen over the key hints in the cockpit.
        var controls = pieces.Controls;
        var display = controls.CockpitDisplay;
        display.AnchorMin = display.AnchorMax = new Vector2(1, 0);
        display.Pivot = new Vector2(1, 0);
        controls.OutsideDisplayAt = controls.InteriorDisplayAt = new Vector2(-40, 300);
        display.AnchoredPosition = controls.OutsideDisplayAt;
        // The flight kit's warnings go under the guide arrow's band, off the objective banner.
        controls.WarningText.Owner.GetComponent<RectTransform>()!.Place(UiPlace.Top(new Vector2(0, -420), new Vector2(1100, 64)));

        var instruments = canvas.AddComponent<HelicopterUIController>();
        instruments.helicopterRb = pieces.Helicopter.GetComponent<Rigidbody>();
        instruments.speedNeedle = needleRect;
        instruments.directionImage = direction;
    }
}
