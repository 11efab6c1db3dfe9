using System.Text.Json;
using SkyLance.Engine.Core;
using SkyLance.Engine.Device;

namespace SkyLance.Game.Frontend;

/// <summary>
/// The web addresses the front end opens, from links.json beside the game: the privacy-policy page and the store's
/// app-details pages of this game and of the publisher's other game. A missing or broken file leaves them empty,
/// logged once, and the link buttons then open nothing.
/// </summary>
public sealed record FrontendLinks(string PrivacyPolicy, string StoreHost, string GameId, string OtherGameId)
{
    public const string FileName = "links.json";

    /// <summary>The store's app-details path; the application identifier goes in query key "id".</summary>
    public const string DetailsPath = "/store/apps/details?id=";

    private static readonly FrontendLinks None = new("", "", "", "");
    private static readonly object Gate = new();
    private static FrontendLinks? _shipped;

    public string ThisGameStorePage => StorePage(GameId);

    public string OtherGameStorePage => StorePage(OtherGameId);

    /// <summary>The links shipped with the game, read on first use.</summary>
    public static FrontendLinks Get(ILog log)
    {
        lock (Gate) return _shipped ??= Load(Path.Combine(AppContext.BaseDirectory, FileName), log);
    }

    public static FrontendLinks Load(string path, ILog log)
    {
        try
        {
            var links = JsonSerializer.Deserialize<FrontendLinks>(File.ReadAllText(path), new JsonSerializerOptions { PropertyNameCaseInsensitive = true });
            if (links != null) return links with
            {
                PrivacyPolicy = links.PrivacyPolicy ?? "",
                StoreHost = links.StoreHost ?? "",
                GameId = links.GameId ?? "",
                OtherGameId = links.OtherGameId ?? "",
            };
            log.Write($"links: {path} holds no links; the link buttons open nothing");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or JsonException)
        {
            log.Write($"links: cannot read {path} ({error.Message}); the link buttons open nothing");
        }
        return None;
    }

    /// <summary>Hands <paramref name="address"/> to the browser, or logs which link is not configured.</summary>
    public static void Open(GameHost host, string address, string what)
    {
        if (address.Length == 0)
        {
            host.Log.Write($"links: no address is configured for the {what}");
            return;
        }
        host.Device.OpenUrl(address);
    }

    private string StorePage(string id) => StoreHost.Length == 0 || id.Length == 0 ? "" : StoreHost.TrimEnd('/') + DetailsPath + Uri.EscapeDataString(id);
}
