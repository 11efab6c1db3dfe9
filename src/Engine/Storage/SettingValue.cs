namespace SkyLance.Engine.Storage;

/// <summary>
/// A value as the store holds it in memory and on disk. A float is kept as its bit pattern so that
/// every float, NaN payloads and negative zero included, round-trips exactly (SQLite turns a NaN
/// REAL into NULL).
/// </summary>
internal readonly record struct SettingValue(SettingType Type, int Number, string? Text)
{
    public static SettingValue OfInt(int value) => new(SettingType.Int, value, null);

    public static SettingValue OfFloat(float value) => new(SettingType.Float, BitConverter.SingleToInt32Bits(value), null);

    public static SettingValue OfString(string value) => new(SettingType.String, 0, value);

    public float Float => BitConverter.Int32BitsToSingle(Number);

    public string TypeName => Type switch
    {
        SettingType.Int => "int",
        SettingType.Float => "float",
        _ => "string",
    };

    public object Boxed => Type switch
    {
        SettingType.Int => Number,
        SettingType.Float => Float,
        _ => Text!,
    };

    public static bool TryParseType(string name, out SettingType type)
    {
        switch (name)
        {
            case "int": type = SettingType.Int; return true;
            case "float": type = SettingType.Float; return true;
            case "string": type = SettingType.String; return true;
            default: type = default; return false;
        }
    }
}
