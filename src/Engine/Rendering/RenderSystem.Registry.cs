/*
 * Keeps the lists of live renderers, cameras, lights and particle systems that the draw and
 * simulation loops walk. Components enter through the Add overloads and leave through Remove;
 * Attach, run first in the frame and draw hooks, feeds earlier ones through the same overloads.
 * Each Add ignores a component already registered, so the two routes cannot list one twice.
 */
using SkyLance.Engine.Core;

namespace SkyLance.Engine.Rendering;

public sealed partial class RenderSystem
{
    private readonly List<MeshRenderer> _renderers = new();
    private readonly List<Camera> _cameras = new();
    private readonly List<Light> _lights = new();
    private readonly List<ParticleSystem> _particleSystems = new();
    private GameHost? _host;
    /// <summary>
    /// Rises with each registration and is not reused: a camera removed and added again draws after
    /// its peers of equal depth.
    /// </summary>
    private long _nextCameraOrder;

    /// <summary>Renderers registered now (live ones, enabled or not).</summary>
    public int RendererCount => _renderers.Count;
    public IReadOnlyList<Camera> Cameras => _cameras;

    /// <summary>
    /// Binds the system to its host on its first hook. Components that went live before the module was added
    /// never found it, so they are picked up here once by a walk over the host's objects.
    /// </summary>
    private void Attach(GameHost host)
    {
        if (_host == host) return;
        if (_host != null) throw new InvalidOperationException("a render system serves one host");
        _host = host;
        var objects = host.Objects;
        for (var i = 0; i < objects.Count; i++)
        {
            var components = objects[i].Components;
            for (var c = 0; c < components.Count; c++)
            {
                if (!components[c].IsLive) continue;
                switch (components[c])
                {
                    case MeshRenderer renderer: Add(renderer); break;
                    case Camera camera: Add(camera); break;
                    case Light light: Add(light); break;
                    case ParticleSystem particles: Add(particles); break;
                }
            }
        }
    }

    internal void Add(MeshRenderer renderer)
    {
        if (renderer.SlotIndex >= 0) return;
        renderer.SlotIndex = _renderers.Count;
        _renderers.Add(renderer);
    }

    /// <summary>
    /// Swapping in the last entry avoids shifting the list but gives up its order: removing A from
    /// A, B, C leaves C, B, with C's slot now 0.
    /// </summary>
    internal void Remove(MeshRenderer renderer)
    {
        var index = renderer.SlotIndex;
        // A slot that does not point back at this renderer in this list makes the call a no-op.
        if (index < 0 || index >= _renderers.Count || _renderers[index] != renderer) return;
        var last = _renderers[^1];
        _renderers[index] = last;
        last.SlotIndex = index;
        _renderers.RemoveAt(_renderers.Count - 1);
        // Comes last because a renderer in the final slot has just had its index written back
        // through last.
        renderer.SlotIndex = -1;
    }

    internal void Add(Camera camera)
    {
        if (camera.System == this) return;
        camera.System = this;
        camera.Order = _nextCameraOrder++;
        _cameras.Add(camera);
    }

    internal void Remove(Camera camera)
    {
        if (camera.System != this) return;
        camera.System = null;
        _cameras.Remove(camera);
    }

    internal void Add(Light light)
    {
        if (!_lights.Contains(light)) _lights.Add(light);
    }

    /// <summary>
    /// Keeps the order of the rest, which settles the sun between equally strong lights.
    /// </summary>
    internal void Remove(Light light) => _lights.Remove(light);

    internal void Add(ParticleSystem particles)
    {
        if (!_particleSystems.Contains(particles)) _particleSystems.Add(particles);
    }

    internal void Remove(ParticleSystem particles) => _particleSystems.Remove(particles);
}
