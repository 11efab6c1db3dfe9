using System.Text.Json;
using SkyLance.Engine.Core;

namespace SkyLance.Engine.Automation;

/// <summary>Adds fields to each object of the state dump (for example the text of a label).</summary>
public interface IObjectDumpFields
{
    /// <summary>Writes zero or more properties of <paramref name="item"/> into the object being written.</summary>
    void Write(SceneObject item, Utf8JsonWriter json);
}

/// <summary>A top-level section of the state dump that a layer above the engine owns.</summary>
public interface IDumpSection
{
    string Name { get; }

    /// <summary>Writes the section's value (an object or array).</summary>
    void Write(Utf8JsonWriter json);
}

/// <summary>The parts of the state dump that come from outside the engine core.</summary>
public sealed class StateDumpOptions
{
    /// <summary>The rendering quality level in force; 0 when nothing renders.</summary>
    public Func<int> QualityLevel { get; set; } = static () => 0;

    /// <summary>The share of each side the 3D scene draws at, and whether the governor chose it; 1 and false when nothing renders.</summary>
    public Func<(float Scale, bool Auto)> RenderScale { get; set; } = static () => (1f, false);

    public List<IObjectDumpFields> ObjectFields { get; } = new();

    /// <summary>Written after "store", in this order.</summary>
    public List<IDumpSection> Sections { get; } = new();
}
