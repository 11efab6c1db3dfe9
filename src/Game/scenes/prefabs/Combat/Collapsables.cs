using System.Numerics;
using SkyLance.Engine.Core;
using SkyLance.Engine.Physics;
using SkyLance.Engine.Rendering;

namespace SkyLance.Game.Scenes.Prefabs;

/// <summary>
/// Loose things a bullet knocks over: stacks of crates and groups of barrels. Every piece is tagged "Collapsable"
/// and is a kinematic body of its own with a collider, standing where it was put until a bullet's hit makes it
/// dynamic; the hits after that push it about. Call them inside a scene build, on level ground at <c>ground</c>.
/// </summary>
public static class Collapsables
{
    public const float CrateSize = 1.1f;
    public const float CrateMass = 5f;
    public const float BarrelMass = 8f;

    private static readonly Color[] Wood = [new(0.6f, 0.44f, 0.26f), new(0.54f, 0.39f, 0.22f), new(0.66f, 0.5f, 0.3f)];
    private static readonly Color[] Paint = [new(0.2f, 0.35f, 0.6f), new(0.75f, 0.3f, 0.12f), new(0.3f, 0.45f, 0.25f)];

    /// <summary>A darker band round the middle of a piece, in the piece's own unit space.</summary>
    private static readonly Vector3 Band = new(1.03f, 0.14f, 1.03f);

    /// <summary>A stack of crates, <paramref name="bottomRow"/> wide at the bottom and one fewer on each row up, along <paramref name="heading"/>.</summary>
    public static SceneObject CrateStack(GameHost host, string name, Vector3 ground, float heading, int bottomRow)
    {
        ArgumentNullException.ThrowIfNull(host);
        var model = Group(host, name, ground, heading);
        var count = 0;
        for (var row = 0; row < bottomRow; row++)
            for (var i = 0; i < bottomRow - row; i++)
            {
                var x = (i - (bottomRow - row - 1) / 2f) * (CrateSize + 0.04f);
                var crate = Piece(model, "Crate" + count, PrimitiveMesh.Box, new Vector3(x, CrateSize * (row + 0.5f), 0f), new Vector3(CrateSize), Wood[count % Wood.Length], CrateMass);
                crate.Transform.LocalEulerAngles = new Vector3(0f, (count * 37 % 11) - 5f, 0f);
                model.Part("Band", PrimitiveMesh.Box, Vector3.Zero, Band, new Color(0.35f, 0.25f, 0.14f), default, crate);
                count++;
            }
        return model.Root;
    }

    /// <summary>Oil drums standing in a tight group of <paramref name="count"/> around <paramref name="ground"/>.</summary>
    public static SceneObject Barrels(GameHost host, string name, Vector3 ground, int count)
    {
        ArgumentNullException.ThrowIfNull(host);
        var model = Group(host, name, ground, 0f);
        for (var i = 0; i < count; i++)
        {
            var angle = i * 2.4f;
            var radius = i == 0 ? 0f : 0.95f + 0.45f * (i / 6);
            var place = new Vector3(MathF.Cos(angle) * radius, 0.6f, MathF.Sin(angle) * radius);
            var barrel = Piece(model, "Barrel" + i, PrimitiveMesh.Cylinder, place, new Vector3(0.85f, 1.2f, 0.85f), Paint[i % Paint.Length], BarrelMass);
            model.Part("Band", PrimitiveMesh.Cylinder, Vector3.Zero, Band, new Color(0.15f, 0.15f, 0.16f), default, barrel);
        }
        return model.Root;
    }

    private static ModelBuilder Group(GameHost host, string name, Vector3 ground, float heading)
    {
        var model = new ModelBuilder(host, name);
        model.Root.Transform.Position = ground;
        model.Root.Transform.EulerAngles = new Vector3(0f, heading, 0f);
        return model;
    }

    /// <summary>One loose piece: its look, its own kinematic body and a box collider the size of the look.</summary>
    private static SceneObject Piece(ModelBuilder model, string name, PrimitiveMesh mesh, Vector3 position, Vector3 size, Color color, float mass)
    {
        var piece = model.Part(name, mesh, position, size, color);
        piece.Tag = CombatTags.Collapsable;
        var body = piece.AddComponent<Rigidbody>();
        body.Mass = mass;
        body.IsKinematic = true;
        piece.AddComponent<BoxCollider>();
        return piece;
    }
}
