using SkyLance.Engine.Core;

namespace SkyLance.Engine.Rendering;

public sealed partial class RenderSystem
{
    private readonly HashSet<RenderTexture> _targetsInUse = new();

    /// <summary>
    /// A scene makes its cameras' targets as it is built, so the ones the scene before made are freed once it has
    /// gone. Every camera still on an object counts, active or not: a dialog's hangar camera that is switched off
    /// now draws into its target when the dialog opens, and a persistent camera keeps its own.
    /// </summary>
    void IHostModule.SceneLoaded(GameHost host)
    {
        Governor.Restart();
        _targetsInUse.Clear();
        var objects = host.Objects;
        for (var i = 0; i < objects.Count; i++)
        {
            var components = objects[i].Components;
            for (var c = 0; c < components.Count; c++)
                if (components[c] is Camera { TargetTexture: { } target }) _targetsInUse.Add(target);
        }
        Backend.ReleaseTargetsExcept(_targetsInUse);
    }
}
