using System.Globalization;

namespace SkyLance.FlightKit;

/// <summary>
/// The texts of one readout ("SPD 120 km/h") for every whole number in its range, all made when it is created, so an
/// instrument that changes every frame builds no strings, even at a value it shows for the first time. Values
/// outside the range show the nearest end.
/// </summary>
internal sealed class ReadoutTexts
{
    private readonly string[] _texts;
    private readonly int _minimum;
    private readonly int _maximum;

    public ReadoutTexts(string prefix, string suffix, int minimum, int maximum)
    {
        _minimum = minimum;
        _maximum = maximum;
        _texts = new string[maximum - minimum + 1];
        for (var i = 0; i < _texts.Length; i++) _texts[i] = string.Concat(prefix, (i + minimum).ToString(CultureInfo.InvariantCulture), suffix);
    }

    public string this[int value] => _texts[Math.Clamp(value, _minimum, _maximum) - _minimum];
}
