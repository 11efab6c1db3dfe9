using SkyLance.Engine.Core;
using SkyLance.Engine.UI;

namespace SkyLance.Desktop.Sample;

/// <summary>Moves the sample's gauges: the dial fills once every four seconds, the bar follows the slider, the greeting follows the name.</summary>
internal sealed class SampleReadout : Behaviour
{
    private const float DialPeriod = 4f;
    private string _greetedName = "";

    public Image? Dial { get; set; }
    public Image? Bar { get; set; }
    public Slider? Slider { get; set; }
    public Text? Greeting { get; set; }
    public InputField? Field { get; set; }

    protected override void Update()
    {
        if (Dial != null) Dial.FillAmount = (float)(Time.Now % DialPeriod / DialPeriod);
        if (Bar != null && Slider != null) Bar.FillAmount = Slider.Value;
        if (Greeting != null && Field != null && Field.Text != _greetedName)
        {
            _greetedName = Field.Text;
            Greeting.Content = _greetedName.Length == 0 ? "" : $"Cleared for take-off, {_greetedName}";
        }
    }
}
