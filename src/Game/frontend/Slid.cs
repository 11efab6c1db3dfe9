using System.Globalization;
using SkyLance.Engine.Core;
using SkyLance.Engine.UI;

namespace SkyLance.Game.Frontend;

/// <summary>
/// Shows a slider's value as text beside it (0.5 as "0.5", 1 as "1"), to two decimals, as a player reads a volume: a
/// dragged 0.59999985 shows as 0.6.
/// </summary>
public sealed class Slid : Behaviour
{
    public Slider slider = null!;
    public Text val = null!;

    // The text is rebuilt only when the value moves, so a frame with the settings open allocates nothing.
    private float _shown = float.NaN;

    protected override void Update()
    {
        var value = slider.Value;
        if (value.Equals(_shown)) return;
        _shown = value;
        val.Content = MathF.Round(value, 2).ToString(CultureInfo.InvariantCulture);
    }
}
