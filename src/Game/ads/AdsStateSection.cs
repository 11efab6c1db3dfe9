using System.Text.Json;
using SkyLance.Engine.Automation;

namespace SkyLance.Game.Ads;

/// <summary>The "ads" part of the state dump: every advertising switch by name and every call made to <see cref="AdService"/>.</summary>
public sealed class AdsStateSection : IDumpSection
{
    public string Name => "ads";

    public void Write(Utf8JsonWriter json)
    {
        ArgumentNullException.ThrowIfNull(json);
        json.WriteStartObject();
        json.WriteStartObject("switches");
        for (var i = 0; i < CallAds.SwitchCount; i++) json.WriteBoolean(CallAds.SwitchName(i), CallAds.SwitchValue(i));
        json.WriteEndObject();
        json.WriteStartArray("calls");
        foreach (var call in AdService.Calls) json.WriteStringValue(call);
        json.WriteEndArray();
        json.WriteEndObject();
    }
}
