/*
 * Builds the selectable helicopters in index order and files their parts with the shared manager.
 * BuildHelicopters makes each one from the prefab, adds its wreck handling and weapons, and
 * appends its parts to five parallel manager lists. AddInstruments then draws a speed dial and a
 * compass on that helicopter's own controls canvas and wires both to its body.
 */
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

    /// <summary>A speed dial and a compass rose on the helicopter's controls, driven from its body.</summary>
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
        // A pivot in the middle of the lower edge makes the needle swing about its base, as on a
        // real dial, and not about its middle.
        needleRect.Pivot = new Vector2(0.5f, 0f);
        needleRect.ZRotation = 0;

        // Same anchor and size as the dial, 210 units further right (-120 against -330), which
        // leaves a gap of 20 between the two 190-wide circles.
        var rose = UiFactory.CreateImage(_host, "compass", canvas, Pictures.Circle(128), UiPlace.BottomRight(new Vector2(-120, 150), new Vector2(190, 190)));
        rose.Color = new UiColor(15, 25, 45, 210);
        rose.RaycastTarget = false;
        // The north arrow and the "N" hang under this rect, so turning it alone carries both
        // round. The nose mark hangs under the rose instead and stays upright.
        var direction = UiFactory.CreateRect(_host, "directionImage", rose.Owner, UiPlace.Centered(new Vector2(170, 170)));
        var north = UiFactory.CreateImage(_host, "north", direction.Owner, Pictures.Icon(UiIcon.Arrow), UiPlace.Top(new Vector2(0, -28), new Vector2(44, 44)));
        north.Color = new UiColor(240, 70, 60);
        north.RaycastTarget = false;
        north.Owner.GetComponent<RectTransform>()!.ZRotation = 90;
        UiFactory.CreateText(_host, "N", direction.Owner, "N", 26, UiPlace.Top(new Vector2(0, -62), new Vector2(40, 30)))
            .SetAlignment(HorizontalAlignment.Center, VerticalAlignment.Middle);
        var heading = UiFactory.CreateImage(_host, "nose", rose.Owner, Pictures.RoundedRect(16, 64, 4), UiPlace.Center(new Vector2(0, 20), new Vector2(6, 40)));
        heading.RaycastTarget = false;

        var instruments = canvas.AddComponent<HelicopterUIController>();
        // Looked up once, here, so the prefab must already have put the body on the helicopter.
        instruments.helicopterRb = pieces.Helicopter.GetComponent<Rigidbody>();
        instruments.speedNeedle = needleRect;
        instruments.directionImage = direction;
    }
}
