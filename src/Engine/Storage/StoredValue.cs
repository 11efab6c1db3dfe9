namespace SkyLance.Engine.Storage;

/// <summary>
/// One key of the settings store as the state dump shows it. <see cref="Type"/> is "int", "float"
/// or "string"; <see cref="Value"/> is then a boxed <see cref="int"/>, a boxed <see cref="float"/>
/// or a <see cref="string"/>.
/// </summary>
public readonly record struct StoredValue(string Key, string Type, object Value);
