using System.Text.Json;
using SkyLance.Engine.Automation;

namespace SkyLance.Desktop.Running;

/// <summary>The advertising part of the state dump, empty until the game's advertising layer fills it.</summary>
internal sealed class AdsDumpSection : IDumpSection
{
    public string Name => "ads";

    public void Write(Utf8JsonWriter json)
    {
        json.WriteStartObject();
        json.WriteStartObject("switches");
        json.WriteEndObject();
        json.WriteStartArray("calls");
        json.WriteEndArray();
        json.WriteEndObject();
    }
}
