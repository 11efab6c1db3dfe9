using SkyLance.Engine.Core;

namespace SkyLance.Game.Scenes;

/// <summary>What the levels step built that the later steps refer to: the one-off props, the guide arrow and the objectives.</summary>
internal sealed class LevelPieces
{
    /// <summary>Each level's content root, "levels0" … "levels9".</summary>
    public required IReadOnlyList<SceneObject> Roots { get; init; }

    /// <summary>Where each level's ending puts the helicopter, "endpos0" … "endpos9".</summary>
    public required List<SceneObject> EndPoints { get; init; }

    /// <summary>What the guide arrow aims at on each level, "target0" … "target9".</summary>
    public required List<SceneObject> Targets { get; init; }

    public required SceneObject MidPoint { get; init; }
    public required SceneObject ClimberFlare { get; init; }
    public required SceneObject FireBeacon { get; init; }
    public required SceneObject BigFireBeacon { get; init; }
}
