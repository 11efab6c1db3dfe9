using SkyLance.Engine.Device;
using SkyLance.Engine.Storage;

namespace SkyLance.Engine.Core;

/// <summary>
/// One running game: its scene objects, clock, timed sequences, scenes and services. Behaviours reach
/// everything through their host, so several hosts can run side by side (tests drive one frame by frame).
/// </summary>
public sealed partial class GameHost
{
    private readonly List<IHostModule> _modules = new();

    public GameHost(HostOptions options)
    {
        Store = options.Store;
        Device = options.Device;
        Random = new SharedRandom(options.Seed);
        ContainErrors = options.ContainErrors;
        Sequences = new SequenceScheduler(this);
        MakeCurrent();
    }

    public GameTime Time { get; } = new();
    public ISettingsStore Store { get; }
    public IDevice Device { get; }
    public ILog Log => Device.Log;
    public SharedRandom Random { get; }
    public LayerTable Layers { get; } = new();
    public SceneRegistry Scenes { get; } = new();
    public SequenceScheduler Sequences { get; }

    /// <summary>Work off the main thread that the game is waiting on; see <see cref="Core.BackgroundWork"/>.</summary>
    public BackgroundWork BackgroundWork { get; } = new();

    /// <summary>Errors thrown by game code and contained (see <see cref="HostOptions.ContainErrors"/>).</summary>
    public int ErrorCount { get; private set; }

    public bool ContainErrors { get; }

    /// <summary>The listener volume, 0 (silent) to 1; the audio mixer scales every source by it.</summary>
    public float MasterVolume
    {
        get => _masterVolume;
        set => _masterVolume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
    }

    private float _masterVolume = 1f;

    internal RunningBehaviours Running { get; } = new();

    /// <summary>Adds an engine subsystem; modules run in the order they were added.</summary>
    public void AddModule(IHostModule module) => _modules.Add(module);

    public T? GetModule<T>() where T : class, IHostModule
    {
        foreach (var module in _modules)
            if (module is T match) return match;
        return null;
    }

    internal void Guard(Behaviour behaviour, Action<Behaviour> call)
    {
        MakeCurrent();
        try
        {
            call(behaviour);
        }
        catch (Exception error) when (ContainErrors)
        {
            ReportError(behaviour, error);
        }
    }

    internal void ReportError(Behaviour behaviour, Exception error)
    {
        ErrorCount++;
        var where = behaviour.IsAlive || behaviour.Owner.IsAlive ? behaviour.Owner.Path : behaviour.Owner.Name;
        Log.Write($"error in {behaviour.GetType().Name} on '{where}': {error.GetType().Name}: {error.Message}");
    }
}
