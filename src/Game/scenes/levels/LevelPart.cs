namespace SkyLance.Game.Scenes.Levels;

/// <summary>
/// The scene references a mission level's scripted steps switch, each named after the field that holds it, but for
/// <see cref="LevelContent"/>, whose field's name this namespace takes. A per-level list is read at the selected level
/// and a per-helicopter list at the garage's helicopter, both afresh at every step.
/// </summary>
internal enum LevelPart
{
    // The level controller's per-level lists.
    Cutscene,

    /// <summary>The <c>levels</c> list: the level's content root.</summary>
    LevelContent,
    Finishcamera,

    // The level controller's per-helicopter lists.
    Player,
    Mainhelion,
    Canverp,
    Firstscenepart3,
    Hellvllast1,
    Leadingcamera,
    Finishcamera3,
    Finishcamera5,
    Finishcamera6,
    Finishcamera7,
    Finishcamera8,
    Finishcamera9,
    Water,

    // The level controller's single objects.
    Firstscenepart2,
    Cutscenesound,
    Cutscenesound7,
    Gamesound,
    Skipbtnnn,
    Charcton,
    Rain,
    Rain2,
    Rainvoice,
    Stone,
    Pnl7,
    NextN,
    NextN1,
    Chrlvl9off,

    // The objectives' own objects.
    H2,
    Adloading,
    Br,
    Btn,
    Effects,
}
