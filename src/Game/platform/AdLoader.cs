namespace SkyLance.Game.Platform;

/// <summary>One advertisement unit of the simulated network: not loaded, loading for a while of real time, or ready.</summary>
internal sealed class AdLoader
{
    private readonly float _loadSeconds;
    private float _remaining;

    public AdLoader(float loadSeconds) => _loadSeconds = loadSeconds;

    public bool IsReady { get; private set; }

    public bool IsLoading { get; private set; }

    /// <summary>Neither ready nor loading: a load should begin as soon as the network allows.</summary>
    public bool NeedsLoad => !IsReady && !IsLoading;

    public void BeginLoad()
    {
        if (!NeedsLoad) return;
        IsLoading = true;
        _remaining = _loadSeconds;
    }

    /// <summary>Advances a load by real seconds; true in the frame the unit becomes ready.</summary>
    public bool Advance(float realSeconds)
    {
        if (!IsLoading) return false;
        _remaining -= realSeconds;
        if (_remaining > 0) return false;
        IsLoading = false;
        IsReady = true;
        return true;
    }

    /// <summary>The unit was shown: it is used up and must load again.</summary>
    public void Consume() => IsReady = false;
}
