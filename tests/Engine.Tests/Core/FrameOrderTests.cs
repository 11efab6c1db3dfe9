/*
 * Pins the exact order of a frame's phases by letting everything write into one shared list: the
 * behaviours, a host module, the settings store and the scene builder. The test sets up the
 * objects, runs one frame to settle them, clears the list, runs the measured frame and compares
 * the whole list. A phase that moves, repeats or goes missing therefore fails, and a deliberate
 * change of order must be made in the expected lists too.
 */
using System.Collections;
using SkyLance.Engine.Core;
using SkyLance.Engine.Physics;
using SkyLance.Engine.Storage;

namespace SkyLance.Engine.Tests.Core;

/// <summary>
/// One frame with every phase busy: "old" has run a frame, carries a body inside a fresh trigger and has a sequence
/// waiting a frame; "new" went live just before the frame; in its late update "old" destroys "new" and asks for a
/// scene load. The frame's length decides how many fixed steps it holds.
/// </summary>
public class FrameOrderTests
{
    /// <summary>
    /// The same for every frame length. The destroyed object goes before the scene load begins, and
    /// the store commits after the old scene's OnDestroy and the new scene's building, so values
    /// written in either belong to this frame's commit.
    /// </summary>
    private static readonly string[] Ending =
    {
        "new:OnDestroy", "module:SceneUnloading", "old:OnDestroy", "scene:next", "store:CommitFrame",
        "module:EndFrame", "module:Draw",
    };

    /// <summary>
    /// 0.01 s is too short for a fixed step, 0.02 s holds one and 0.04 s two. Without a step there
    /// is no OnTriggerEnter; with two it comes once, after the first, as the body is already inside
    /// by the second. "new" has no sequence mark because its sequence only began in this frame's
    /// Start.
    /// </summary>
    public static TheoryData<double, string[]> Frames => new()
    {
        {
            0.01, [
                "module:BeginFrame",
                "new:Start", "old:Update", "new:Update", "old:sequence", "old:LateUpdate", "new:LateUpdate",
                .. Ending,
            ]
        },
        {
            0.02, [
                "module:BeginFrame",
                "new:Start", "old:FixedUpdate", "new:FixedUpdate", "module:FixedStep", "old:OnTriggerEnter",
                "old:Update", "new:Update", "old:sequence", "old:LateUpdate", "new:LateUpdate",
                .. Ending,
            ]
        },
        {
            0.04, [
                "module:BeginFrame",
                "new:Start", "old:FixedUpdate", "new:FixedUpdate", "module:FixedStep", "old:OnTriggerEnter",
                "old:FixedUpdate", "new:FixedUpdate", "module:FixedStep",
                "old:Update", "new:Update", "old:sequence", "old:LateUpdate", "new:LateUpdate",
                .. Ending,
            ]
        },
    };

    [Theory]
    [MemberData(nameof(Frames))]
    public void Every_phase_of_a_frame_runs_in_its_place(double seconds, string[] expected)
    {
        var log = new List<string>();
        var host = TestHost.Create(new CommitLog(log));
        // Added before the physics world, so its mark shows where the step starts and the entry where physics delivers.
        host.AddModule(new PhaseModule(log));
        host.AddModule(new PhysicsWorld());
        host.Scenes.Register("next", _ => log.Add("scene:next"));
        Phases old;
        using (host.Build())
        {
            var item = host.CreateObject("old");
            item.AddComponent<SphereCollider>().Radius = 0.5f;
            // No position is set, so the body and the gate share the default one; without gravity
            // the body stays there.
            item.AddComponent<Rigidbody>().UseGravity = false;
            old = item.AddComponent<Phases>();
            old.Entries = log;
        }
        // Gets old's Start done and its sequence to the first yield. One whole fixed step leaves
        // no remainder that could change the number of steps in the measured frame.
        host.RunFrame(GameTime.FixedStep);

        // Created after the first frame, so that the body's entry falls in the measured one.
        var trigger = host.CreateObject("gate").AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        old.Doomed = host.Spawn<Phases>("new", configure: p => p.Entries = log).Owner;
        // Drops the marks of the setup and the first frame.
        log.Clear();
        host.RunFrame(seconds);

        Assert.Equal(expected, log);
    }

    private sealed class Phases : Behaviour
    {
        public List<string> Entries { get; set; } = new();
        /// <summary>
        /// Set on "old" alone and only after its first frame, so just the measured frame destroys
        /// and loads.
        /// </summary>
        public SceneObject? Doomed { get; set; }

        private void Note(string phase) => Entries.Add($"{Owner.Name}:{phase}");

        protected internal override void Start()
        {
            Note("Start");
            StartSequence(EveryFrame());
        }

        protected internal override void FixedUpdate() => Note("FixedUpdate");
        protected internal override void Update() => Note("Update");
        protected internal override void OnTriggerEnter(Collider other) => Note("OnTriggerEnter");
        protected internal override void OnDestroy() => Note("OnDestroy");

        protected internal override void LateUpdate()
        {
            Note("LateUpdate");
            if (Doomed == null) return;
            // Both requests are deferred: "new" still gets its LateUpdate after this call, and its
            // OnDestroy follows later in the frame.
            Host.Destroy(Doomed);
            Host.LoadScene("next");
        }

        /// <summary>
        /// Yields before it notes anything, so starting it leaves no mark; each later frame resumes
        /// it once, between Update and LateUpdate.
        /// </summary>
        private IEnumerator EveryFrame()
        {
            while (true)
            {
                yield return null;
                Note("sequence");
            }
        }
    }

    private sealed class PhaseModule(List<string> log) : IHostModule
    {
        public void BeginFrame(GameHost host) => log.Add("module:BeginFrame");
        public void FixedStep(GameHost host, float deltaTime) => log.Add("module:FixedStep");
        public void SceneUnloading(GameHost host) => log.Add("module:SceneUnloading");
        public void EndFrame(GameHost host) => log.Add("module:EndFrame");
        public void Draw(GameHost host) => log.Add("module:Draw");
    }

    /// <summary>An in-memory store that writes its frame commits into the log.</summary>
    private sealed class CommitLog(List<string> log) : ISettingsStore
    {
        private readonly MemorySettingsStore _values = new();

        /// <summary>
        /// The flags stay false, yet CommitFrame is expected in every case: the host calls it
        /// without waiting for unsaved changes.
        /// </summary>
        public bool CannotSave => false;
        public bool WriteFailing => false;
        public bool HasUnsavedChanges => false;
        public int ReadInt(string key, int defaultValue) => _values.ReadInt(key, defaultValue);
        public void WriteInt(string key, int value) => _values.WriteInt(key, value);
        public float ReadFloat(string key, float defaultValue) => _values.ReadFloat(key, defaultValue);
        public void WriteFloat(string key, float value) => _values.WriteFloat(key, value);
        public string ReadString(string key, string defaultValue) => _values.ReadString(key, defaultValue);
        public void WriteString(string key, string value) => _values.WriteString(key, value);
        public void Save() { }
        public void CommitFrame() => log.Add("store:CommitFrame");
        public IReadOnlyList<StoredValue> Entries() => _values.Entries();
    }
}
