using SkyLance.Engine.Core;

namespace SkyLance.Game.Hud;

/// <summary>
/// A pointer: every frame it turns to face the first active object on its layer ("CheckP", the checkpoints), so it
/// always shows the next one; with none left it keeps its last heading. It walks the scene's active objects each
/// frame, so its cost grows with the scene.
/// </summary>
public sealed class LookAtExample : Behaviour
{
    private readonly string targetLayerName = "CheckP";
    private SceneObject? currentTarget;

    protected override void Update()
    {
        currentTarget = FirstOnLayer(Host.Layers.NameToLayer(targetLayerName));
        if (currentTarget != null) Transform.LookAt(currentTarget.Transform.Position);
    }

    private SceneObject? FirstOnLayer(int layer)
    {
        if (layer < 0) return null;
        foreach (var item in Host.ActiveObjects)
            if (item.ActiveSelf && item.Layer == layer) return item;
        return null;
    }
}
