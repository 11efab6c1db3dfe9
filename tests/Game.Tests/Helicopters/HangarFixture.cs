using System.Numerics;
using SkyLance.Engine.Core;
using SkyLance.Engine.Input;
using SkyLance.Engine.Physics;
using SkyLance.Engine.Rendering;
using SkyLance.Engine.UI;
using SkyLance.Game.Scenes.Prefabs;
using SkyLance.Game.Tests.Support;

namespace SkyLance.Game.Tests.Helicopters;

/// <summary>
/// A headless host as a mission scene has it: physics, scripted input, the interface on a null painter and a null
/// renderer, flat ground on layer "Ground", and the flight kit's defaults (keyboard, arcade).
/// </summary>
internal sealed class HangarFixture : GameDriver
{
    public HangarFixture()
    {
        Host.AddModule(new PhysicsWorld());
        Host.AddModule(new RenderSystem(new NullRenderBackend()));
        Host.AddModule(new UiSystem(new InputPointerSource(Input), new NullUiPainter()));
        Host.Layers.Define("Ground", 9);
        using (Host.Build())
        {
            var ground = Host.CreateObject("Ground");
            ground.Layer = 9;
            ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
            ground.AddComponent<BoxCollider>().Size = new Vector3(6000f, 1f, 6000f);
        }
    }

    /// <summary>Builds helicopter <paramref name="index"/> as "player" + index, standing at <paramref name="at"/> (its origin).</summary>
    public HelicopterPieces Build(int index, Vector3 at)
    {
        using (Host.Build())
        {
            var pieces = HelicopterPrefab.Build(Host, index, "player" + index);
            pieces.Helicopter.Transform.Position = at;
            return pieces;
        }
    }

    /// <summary>Builds it and hands it over to play, as the mission's cutscene does.</summary>
    public HelicopterPieces Fly(int index, Vector3 at)
    {
        var pieces = Build(index, at);
        pieces.StartPlay();
        Frames(1);
        return pieces;
    }

    public static TheoryData<int> Indexes()
    {
        var data = new TheoryData<int>();
        for (var i = 0; i < HelicopterCatalog.Count; i++) data.Add(i);
        return data;
    }

    public static float Heading(Transform transform) => MathF.Atan2(transform.Forward.X, transform.Forward.Z) * 180f / MathF.PI;
}
