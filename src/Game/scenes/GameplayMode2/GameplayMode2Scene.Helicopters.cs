using System.Numerics;
using SkyLance.Engine.Physics;
using SkyLance.Game.Scenes.Levels;
using SkyLance.Game.Scenes.Prefabs;
using SkyLance.Game.State;

namespace SkyLance.Game.Scenes;

internal sealed partial class GameplayMode2Scene
{
    /// <summary>The box round the rotor disc in which a ring or the finish is taken, as a share of the rotor's diameter.</summary>
    private const float CatchWidthShare = 0.9f;

    private const float CatchHeight = 4f;

    /// <summary>
    /// Each level's helicopter, "player0" … "player9": its garage airframe in the level's livery and tuning, armed,
    /// with a radar over its own controls ("canverp" + k) and its chase camera ("camerapp" + k), and a trigger volume
    /// round its rotor disc through which it takes rings and the finish.
    /// </summary>
    private List<HelicopterPieces> BuildHelicopters()
    {
        var manager = _manager;
        var helicopters = new List<HelicopterPieces>(ModeLevels.Count);
        for (var k = 0; k < ModeLevels.Count; k++)
        {
            var level = CityLevels.All[k];
            var pieces = HelicopterPrefab.Build(_host, level.Airframe, "player" + k);
            level.Tuning.Apply(pieces.Entry.Handling).Apply(pieces.Flight);
            level.Livery.Apply(pieces.Helicopter);
            pieces.Controls.Owner.Name = "canverp" + k;
            pieces.PlayCamera.Name = "camerapp" + k;
            pieces.CockpitCamera.Name = "cameraFPS" + k;
            WeaponRig.Attach(pieces);
            AddCatchVolume(pieces);
            RadarRig.Build(_host, pieces.Controls, pieces.Helicopter, pieces.PlayCamera);
            manager.player.Add(pieces.Helicopter);
            manager.canverp.Add(pieces.Controls.Owner);
            manager.camerapp.Add(pieces.PlayCamera);
            helicopters.Add(pieces);
        }
        return helicopters;
    }

    private void AddCatchVolume(HelicopterPieces pieces)
    {
        var width = pieces.Entry.Handling.RotorDiameter * CatchWidthShare;
        var volume = _host.CreateObject("catchvolume", pieces.Helicopter);
        volume.Transform.LocalPosition = Vector3.Zero;
        var box = volume.AddComponent<BoxCollider>();
        box.Size = new Vector3(width, CatchHeight, width);
        box.IsTrigger = true;
    }
}
