using System.Text.Json;
using SkyLance.Engine.Automation;
using SkyLance.Engine.Core;

namespace SkyLance.Game.Ads;

/// <summary>
/// The "ads" part of the state dump: every advertising switch by name and every call made to the
/// <see cref="AdService"/> of <paramref name="host"/> (none while the host has no such object).
/// </summary>
public sealed class AdsStateSection(GameHost host) : IDumpSection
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
        var service = ServiceOf(host);
        if (service != null)
            foreach (var call in service.Calls) json.WriteStringValue(call);
        json.WriteEndArray();
        json.WriteEndObject();
    }

    // A walk over every object, once per dump: the service is a persistent root created at boot, so it comes early.
    private static AdService? ServiceOf(GameHost host)
    {
        foreach (var item in host.Objects)
            if (item.IsAlive && item.GetComponent<AdService>() is { } service) return service;
        return null;
    }
}
