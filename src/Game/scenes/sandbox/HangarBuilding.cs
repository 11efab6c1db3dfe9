/*
 * Assembles a hangar from coloured blocks, open towards +Z, with a windsock beside it. Everything
 * is placed from the middle of the front edge at ground level. The back and side walls go through
 * Solid, which adds a collider and the caller's layer; the rest is made directly by SandboxBlocks
 * and is only scenery that can be flown through.
 */
using System.Numerics;
using SkyLance.Engine.Core;
using SkyLance.Engine.Physics;
using SkyLance.Engine.Rendering;

namespace SkyLance.Game.Scenes.Sandbox;

/// <summary>The hangar behind the apron: an arched roof on two walls, its doors open onto a dim, lit interior, and a windsock.</summary>
internal static class HangarBuilding
{
    private static readonly Color Wall = new(0.72f, 0.74f, 0.76f);
    private static readonly Color Roof = new(0.45f, 0.5f, 0.56f);
    private static readonly Color Inside = new(0.16f, 0.17f, 0.19f);

    public static void Build(GameHost host, Vector3 front, int layer)
    {
        const float width = 110f;
        const float depth = 40f;
        const float height = 16f;
        // Half the depth behind the front: a front at z = -40 puts the centre at -60 and the back
        // wall at -80.
        var centre = front - new Vector3(0f, 0f, depth / 2f);
        Solid(host, "HangarBack", centre + new Vector3(0f, height / 2f, -depth / 2f), new Vector3(width, height, 1f), Wall, layer);
        Solid(host, "HangarLeft", centre + new Vector3(-width / 2f, height / 2f, 0f), new Vector3(1f, height, depth), Wall, layer);
        Solid(host, "HangarRight", centre + new Vector3(width / 2f, height / 2f, 0f), new Vector3(1f, height, depth), Wall, layer);
        SandboxBlocks.Create(host, "HangarFloor", centre + new Vector3(0f, 0.02f, 0f), new Vector3(width, 0.02f, depth), Inside);
        // The back wall's inner face is 0.5 m from its centre; at 0.6 m this 0.1 m panel clears it
        // by 5 cm, so the two don't flicker.
        SandboxBlocks.Create(host, "HangarInside", centre + new Vector3(0f, height / 2f, -depth / 2f + 0.6f), new Vector3(width - 2f, height - 1f, 0.1f), Inside);
        // Two slabs lean against each other. Half a slab is 28.25 m, and 28.25 x sin 4.5° is about
        // 2.2 m, so with centres 2.2 m above the walls the outer edges come down to wall height
        // and the inner ones meet at the ridge.
        for (var side = -1; side <= 1; side += 2)
            SandboxBlocks.Create(host, "HangarRoof", centre + new Vector3(side * width / 4f, height + 2.2f, 0f), new Vector3(width / 2f + 1.5f, 0.6f, depth + 2f), Roof)
                .Transform.LocalEulerAngles = new Vector3(0f, 0f, -side * 4.5f);
        SandboxBlocks.Create(host, "HangarGable", front + new Vector3(0f, height + 0.3f, 0f), new Vector3(width, 4f, 0.8f), Wall);
        SandboxBlocks.Create(host, "HangarLintel", front + new Vector3(0f, height - 0.6f, 0.5f), new Vector3(width, 1.2f, 0.6f), new Color(0.85f, 0.2f, 0.15f));
        // Subtracting 2.5 centres the six lamps: x runs from -42.5 to 42.5 in steps of 17 m.
        for (var i = 0; i < 6; i++)
            SandboxBlocks.Create(host, "HangarLamp" + i, centre + new Vector3((i - 2.5f) * 17f, height - 1.5f, 0f), new Vector3(3f, 0.3f, 1.2f), new Color(1f, 0.97f, 0.85f));
        SandboxBlocks.Create(host, "WindsockPole", front + new Vector3(66f, 4f, 6f), new Vector3(0.2f, 8f, 0.2f), new Color(0.9f, 0.9f, 0.9f), PrimitiveMesh.Cylinder);
        // Its centre is 1.3 m from the pole, half its 2.6 m length, so one end touches the pole;
        // 95° lays it just past level.
        SandboxBlocks.Create(host, "Windsock", front + new Vector3(67.3f, 7.6f, 6f), new Vector3(0.8f, 2.6f, 0.8f), new Color(1f, 0.45f, 0.1f), PrimitiveMesh.Cone)
            .Transform.LocalEulerAngles = new Vector3(0f, 0f, 95f);
    }

    private static void Solid(GameHost host, string name, Vector3 position, Vector3 scale, Color colour, int layer)
    {
        var item = SandboxBlocks.Create(host, name, position, scale, colour);
        item.Layer = layer;
        item.AddComponent<BoxCollider>();
    }
}
