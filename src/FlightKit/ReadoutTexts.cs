using System.Globalization;

namespace SkyLance.FlightKit;

/// <summary>
/// The texts of one readout ("SPD 120 km/h") for every whole number in its range, each made on first use and kept,
/// so an instrument that changes every frame builds no strings once it has shown its values. Values outside the
/// range show the nearest end.
/// </summary>
internal sealed class ReadoutTexts(string prefix, string suffix, int minimum, int maximum)
{
    private readonly string?[] _texts = new string?[maximum - minimum + 1];

    public string this[int value]
    {
        get
        {
            var index = Math.Clamp(value, minimum, maximum) - minimum;
            return _texts[index] ??= string.Concat(prefix, (index + minimum).ToString(CultureInfo.InvariantCulture), suffix);
        }
    }
}
