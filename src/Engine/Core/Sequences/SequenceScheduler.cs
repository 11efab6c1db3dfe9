using System.Collections;

namespace SkyLance.Engine.Core;

/// <summary>
/// Runs the timed sequences of one host. Each frame, after the updates, every sequence whose wait is over
/// takes its next step. Waits are measured in game time, so a time scale of 0 holds them.
/// </summary>
public sealed class SequenceScheduler
{
    // Game time is a sum of frame steps; without a little slack, 60 steps of 1/60 s can fall a hair short of 1 s.
    private const double TimeSlack = 1e-6;

    private readonly List<Sequence> _running = new();
    private readonly GameHost _host;
    private bool _hasFinished;

    internal SequenceScheduler(GameHost host) => _host = host;

    public int Count => _running.Count;

    internal Sequence Start(Behaviour owner, string? name, IEnumerator routine)
    {
        if (!owner.IsAlive) throw new InvalidOperationException($"cannot start a sequence on destroyed '{owner.Owner.Name}'");
        var sequence = new Sequence(owner, name, routine);
        _running.Add(sequence);
        Step(sequence);
        return sequence;
    }

    internal void Stop(Sequence sequence)
    {
        if (!sequence.IsRunning) return;
        sequence.Finish();
        _hasFinished = true;
    }

    internal void Stop(Behaviour owner, string name)
    {
        foreach (var sequence in _running)
            if (sequence.IsRunning && sequence.Owner == owner && sequence.Name == name) Stop(sequence);
    }

    internal void StopAll(Behaviour owner)
    {
        foreach (var sequence in _running)
            if (sequence.IsRunning && sequence.Owner == owner) Stop(sequence);
    }

    /// <summary>The sequence phase of the frame; sequences started during it wait for a later frame.</summary>
    internal void Tick()
    {
        var count = _running.Count;
        for (var i = 0; i < count; i++)
        {
            var sequence = _running[i];
            if (sequence.IsRunning && IsDue(sequence)) Step(sequence);
        }
        if (_hasFinished)
        {
            _running.RemoveAll(static s => !s.IsRunning);
            _hasFinished = false;
        }
    }

    private bool IsDue(Sequence sequence)
    {
        if (sequence.WaitingFor is { IsRunning: true }) return false;
        return _host.Time.FrameCount >= sequence.ResumeFrame && _host.Time.Now + TimeSlack >= sequence.ResumeAt;
    }

    private void Step(Sequence sequence)
    {
        bool more;
        try
        {
            more = sequence.Routine.MoveNext();
        }
        catch (Exception error) when (_host.ContainErrors)
        {
            _host.ReportError(sequence.Owner, error);
            more = false;
        }
        if (!more || !sequence.IsRunning)
        {
            Stop(sequence);
            return;
        }
        var now = _host.Time.Now;
        sequence.ResumeFrame = _host.Time.FrameCount + 1;
        sequence.WaitingFor = null;
        switch (sequence.Routine.Current)
        {
            case WaitSeconds wait:
                sequence.ResumeAt = now + wait.Seconds;
                break;
            case Sequence other:
                sequence.ResumeAt = now;
                sequence.WaitingFor = other;
                break;
            default:
                sequence.ResumeAt = now;
                break;
        }
    }
}
