namespace SkyLance.Engine.Rendering;

/// <summary>
/// Picks the render scale that keeps a frame's work inside its budget. The window loop reports each drawn frame's
/// work (without the wait for the frame cap or the screen); once a second the governor looks at the last second's
/// frames and moves at most one step: down when the slowest tenth went over the budget, up only after two seconds in
/// a row that left a third of it spare. The gap between the two thresholds and the one-second pace keep the picture
/// from pumping between two sizes.
/// </summary>
public sealed class RenderScaleGovernor
{
    public const float Lowest = 0.5f;
    public const float Highest = 1f;
    public const float Step = 0.1f;

    /// <summary>Frames over the budget up to this share of a second are tolerated.</summary>
    private const double SlowShare = 0.9;

    private const double SpareShare = 0.65;
    private const int CalmSecondsToRise = 2;

    private readonly double[] _frames = new double[512];
    private int _count;
    private double _windowStart = double.NaN;
    private int _calmSeconds;

    /// <summary>The scale in force, from <see cref="Lowest"/> to <see cref="Highest"/>; starts at full size.</summary>
    public float Scale { get; private set; } = Highest;

    /// <summary>A frame's budget in milliseconds: the frame cap's period, or 60 frames a second when uncapped.</summary>
    public double BudgetMs { get; set; } = 1000.0 / 60.0;

    /// <summary>Records one drawn frame's work, at <paramref name="nowSeconds"/> on a clock that only goes forward.</summary>
    public void Report(double workMs, double nowSeconds)
    {
        if (double.IsNaN(_windowStart)) _windowStart = nowSeconds;
        if (_count < _frames.Length) _frames[_count++] = workMs;
        if (nowSeconds - _windowStart < 1.0) return;
        Decide();
        _count = 0;
        _windowStart = nowSeconds;
    }

    /// <summary>Forgets the second in progress: a scene load's long frames say nothing about the scene's drawing.</summary>
    public void Restart()
    {
        _count = 0;
        _windowStart = double.NaN;
        _calmSeconds = 0;
    }

    private void Decide()
    {
        if (_count == 0) return;
        Array.Sort(_frames, 0, _count);
        var slow = _frames[Math.Min(_count - 1, (int)(_count * SlowShare))];
        if (slow > BudgetMs)
        {
            _calmSeconds = 0;
            Scale = MathF.Max(Lowest, Round(Scale - Step));
            return;
        }
        _calmSeconds = slow < BudgetMs * SpareShare ? _calmSeconds + 1 : 0;
        if (_calmSeconds < CalmSecondsToRise) return;
        _calmSeconds = 0;
        Scale = MathF.Min(Highest, Round(Scale + Step));
    }

    /// <summary>Whole steps, so repeated sums do not drift off 0.6, 0.7, ….</summary>
    private static float Round(float scale) => MathF.Round(scale * 20f) / 20f;
}
