using SkyLance.Engine.Core;
using SkyLance.Engine.Device;
using SkyLance.Engine.Storage;

namespace SkyLance.Engine.Tests.Core;

/// <summary>A host with an in-memory store that a test drives frame by frame at 60 frames per second.</summary>
internal static class TestHost
{
    public const double Frame = 1.0 / 60.0;

    public static GameHost Create(ISettingsStore? store = null) =>
        new(new HostOptions { Store = store ?? new MemorySettingsStore(), Device = new TestDevice(), Seed = 1 });

    public static void Frames(this GameHost host, int count, double seconds = Frame)
    {
        for (var i = 0; i < count; i++) host.RunFrame(seconds);
    }

    /// <summary>A scene object with one behaviour of type <typeparamref name="T"/>, built the way a scene builds it.</summary>
    public static T Spawn<T>(this GameHost host, string name = "probe", bool active = true, Action<T>? configure = null)
        where T : Behaviour, new()
    {
        using (host.Build())
        {
            var item = host.CreateObject(name);
            item.SetActive(active);
            var behaviour = item.AddComponent<T>();
            configure?.Invoke(behaviour);
            return behaviour;
        }
    }
}

/// <summary>Writes every lifecycle call into a shared journal as "name:Event".</summary>
internal class Journal : Behaviour
{
    public List<string> Entries { get; set; } = new();

    private void Note(string what) => Entries.Add($"{Owner.Name}:{what}");

    protected internal override void Awake() => Note("Awake");
    protected internal override void OnEnable() => Note("OnEnable");
    protected internal override void Start() => Note("Start");
    protected internal override void Update() => Note("Update");
    protected internal override void FixedUpdate() => Note("FixedUpdate");
    protected internal override void LateUpdate() => Note("LateUpdate");
    protected internal override void OnDisable() => Note("OnDisable");
    protected internal override void OnDestroy() => Note("OnDestroy");
}
