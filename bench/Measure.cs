/*
 * Gives the benches a shared way to turn repeated calls into per-call figures (Repeat) and to
 * print a figure as a table line (Row).
 */
using System.Diagnostics;
using System.Globalization;

namespace SkyLance.Bench;

/// <summary>Times a repeated action after a warm-up and counts the bytes it allocates on this thread.</summary>
internal static class Measure
{
    public readonly record struct Result(double MeanMs, double WorstMs, double BytesPerCall);

    public static Result Repeat(int warmup, int count, Action action)
    {
        for (var i = 0; i < warmup; i++) action();
        // Clears the warm-up's garbage first, so that collecting it is less likely to land in a
        // timed call.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        var worst = 0.0;
        var before = GC.GetAllocatedBytesForCurrentThread();
        var total = Stopwatch.StartNew();
        for (var i = 0; i < count; i++)
        {
            var start = Stopwatch.GetTimestamp();
            action();
            worst = Math.Max(worst, Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
        var elapsed = total.Elapsed.TotalMilliseconds;
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        // Both averages divide by count, so it must be at least 1; 3000 calls allocating 6000
        // bytes give 2 bytes per call.
        return new Result(elapsed / count, worst, (double)bytes / count);
    }

    public static void Row(TextWriter output, string name, double value, string unit, string format = "0.000") =>
        output.WriteLine($"| {name} | {value.ToString(format, CultureInfo.InvariantCulture)} | {unit} |");
}
