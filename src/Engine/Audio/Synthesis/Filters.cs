namespace SkyLance.Engine.Audio.Synthesis;

/// <summary>One-pole low-pass filter: smooths noise into rumble.</summary>
public struct LowPass
{
    private float _state;

    /// <summary>Filters the next sample; call once per sample, in order.</summary>
    public float Process(float input, double cutoffHertz)
    {
        var amount = (float)(1 - Math.Exp(-2 * Math.PI * cutoffHertz / SampleBuffer.Rate));
        _state += amount * (input - _state);
        return _state;
    }
}

/// <summary>State-variable band-pass filter (Chamberlin form): the moving centre makes whooshes and water.</summary>
public struct BandPass
{
    private float _low;
    private float _band;

    /// <summary>Filters the next sample; a smaller <paramref name="damping"/> rings longer round the centre.</summary>
    public float Process(float input, double centreHertz, float damping)
    {
        var tuning = (float)(2 * Math.Sin(Math.PI * Math.Min(centreHertz, SampleBuffer.Rate / 6.0) / SampleBuffer.Rate));
        _low += tuning * _band;
        var high = input - _low - damping * _band;
        _band += tuning * high;
        return _band;
    }
}
