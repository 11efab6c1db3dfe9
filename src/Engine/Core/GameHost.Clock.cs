namespace SkyLance.Engine.Core;

/// <summary>
/// Everything the clock carries from one frame to the next. Two hosts whose clocks read the same and that run the same
/// frames step physics on the same frames and see the same times to the bit.
/// </summary>
public readonly record struct ClockReading(double Now, double FixedNow, double FixedAccumulator, double RealTime, long FrameCount, float TimeScale);

public sealed partial class GameHost
{
    /// <summary>The clock as it stands, between frames or inside one.</summary>
    public ClockReading ReadClock() =>
        new(Time.Now, Time.FixedNow, _fixedAccumulator, Time.RealTime, Time.FrameCount, Time.TimeScale);

    /// <summary>Sets the clock to a reading taken on another host, before a replay of that host's frames.</summary>
    public void RestoreClock(ClockReading clock)
    {
        Time.Now = clock.Now;
        Time.FixedNow = clock.FixedNow;
        _fixedAccumulator = clock.FixedAccumulator;
        Time.RealTime = clock.RealTime;
        Time.FrameCount = clock.FrameCount;
        Time.TimeScale = clock.TimeScale;
    }
}
