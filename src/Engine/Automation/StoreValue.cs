using System.Globalization;
using SkyLance.Engine.Device;
using SkyLance.Engine.Storage;

namespace SkyLance.Engine.Automation;

/// <summary>The <c>store int|float|string KEY VALUE</c> command: checked when the script is read, written when it runs.</summary>
internal static class StoreValue
{
    public static void Check(ScriptLine line) => Write(line, null);

    /// <summary>Writes the value into <paramref name="store"/>, or only checks it when the store is null.</summary>
    public static void Write(ScriptLine line, ISettingsStore? store)
    {
        var (type, key, text) = (line[0], line[1], line[2]);
        switch (type)
        {
            case "int":
                if (!int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number))
                    throw new ScriptException(line.Number, $"'{LogText.Outside(text)}' is not a 32-bit whole number");
                store?.WriteInt(key, number);
                break;
            case "float":
                if (!float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var real) || !float.IsFinite(real))
                    throw new ScriptException(line.Number, $"'{LogText.Outside(text)}' is not a finite number");
                store?.WriteFloat(key, real);
                break;
            case "string":
                store?.WriteString(key, text);
                break;
            default:
                throw new ScriptException(line.Number, $"the store type must be int, float or string, got '{LogText.Outside(type)}'");
        }
    }
}
