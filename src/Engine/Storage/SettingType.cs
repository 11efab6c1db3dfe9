namespace SkyLance.Engine.Storage;

/// <summary>The three kinds of value a settings key can hold.</summary>
internal enum SettingType
{
    Int,
    Float,
    String,
}
