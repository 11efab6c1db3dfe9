namespace SkyLance.Engine.Core;

public sealed partial class GameHost
{
    private readonly List<Behaviour> _pendingStarts = new();
    private double _fixedAccumulator;

    /// <summary>
    /// Whether the frame ends with the modules' draw. A scripted run on fixed steps may leave it off between the
    /// pictures it looks at: nothing the game decides depends on drawing, so the frames it skips play exactly the same.
    /// </summary>
    public bool DrawEnabled { get; set; } = true;

    /// <summary>
    /// Runs one frame of <paramref name="realSeconds"/> real time: input, fixed steps (fixed updates, physics),
    /// updates, timed sequences, late updates, end-of-frame destruction and scene load, store commit, draw.
    /// </summary>
    public void RunFrame(double realSeconds)
    {
        MakeCurrent();
        var real = Math.Clamp(realSeconds, 0, GameTime.MaximumFrameSeconds);
        var scaled = real * Time.TimeScale;
        Time.FrameCount++;
        Time.RealTime += real;
        Time.UnscaledDeltaTime = (float)real;
        Time.FrameRealSeconds = real;
        Time.FrameDeltaTime = (float)scaled;
        Time.Now += scaled;

        foreach (var module in _modules) module.BeginFrame(this);
        RunFixedSteps(scaled);
        RunStarts();
        RunPhase(static b => b.Update());
        Sequences.Tick();
        RunPhase(static b => b.LateUpdate());
        EndFrame();
        foreach (var module in _modules) module.EndFrame(this);
        if (!DrawEnabled) return;
        foreach (var module in _modules) module.Draw(this);
    }

    internal void QueueStart(Behaviour behaviour)
    {
        if (behaviour.PendingStart) return;
        behaviour.PendingStart = true;
        _pendingStarts.Add(behaviour);
    }

    private void RunFixedSteps(double scaled)
    {
        if (Time.TimeScale <= 0) return;
        _fixedAccumulator += scaled;
        // The slack keeps steps of exactly 0.02 s from being lost to rounding in the sum.
        while (_fixedAccumulator >= GameTime.FixedStep - 1e-9)
        {
            _fixedAccumulator -= GameTime.FixedStep;
            Time.FixedNow = Time.Now - _fixedAccumulator;
            RunStarts();
            Time.InFixedStep = true;
            RunPhase(static b => b.FixedUpdate());
            foreach (var module in _modules) module.FixedStep(this, GameTime.FixedStep);
            Time.InFixedStep = false;
        }
    }

    /// <summary>Starts every behaviour that went live since the last call and is still live.</summary>
    private void RunStarts()
    {
        for (var i = 0; i < _pendingStarts.Count; i++)
        {
            var behaviour = _pendingStarts[i];
            behaviour.PendingStart = false;
            if (behaviour.IsLive && !behaviour.IsStarted) behaviour.RunStart();
        }
        _pendingStarts.Clear();
    }

    private void RunPhase(Action<Behaviour> call)
    {
        var count = Running.SlotCount;
        for (var i = 0; i < count; i++)
        {
            var behaviour = Running[i];
            if (behaviour is { IsLive: true, IsStarted: true }) Guard(behaviour, call);
        }
    }

    private void EndFrame()
    {
        RunDueDestroys();
        FlushDestroys();
        LoadPendingScene();
        Running.Compact();
        Store.CommitFrame();
    }
}
