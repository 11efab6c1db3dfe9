namespace SkyLance.Engine.Device;

/// <summary>
/// The one rule for which addresses the game may hand to a browser, shared by every device so a
/// test device refuses exactly what the real one refuses.
/// </summary>
public static class WebAddress
{
    /// <summary>True for an absolute http or https address with a host and no control characters.</summary>
    public static bool IsAllowed(string? url) => TryNormalize(url, out _);

    /// <summary>
    /// Checks <paramref name="url"/> and gives the escaped absolute form that is safe to pass as a
    /// single program argument: it contains no whitespace, double quotes or control characters.
    /// </summary>
    public static bool TryNormalize(string? url, out string address)
    {
        address = "";
        if (string.IsNullOrEmpty(url) || char.IsWhiteSpace(url[0]) || char.IsWhiteSpace(url[^1]))
            return false;
        foreach (var c in url)
        {
            if (char.IsControl(c))
                return false;
        }
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri))
            return false;
        if (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps)
            return false;
        if (uri.Host.Length == 0)
            return false;
        address = uri.AbsoluteUri;
        return true;
    }

    /// <summary>The address quoted for a log line, with control characters shown as '?' so a hostile address cannot forge log lines.</summary>
    internal static string ForLog(string? url)
    {
        if (url is null)
            return "(null)";
        var chars = url.ToCharArray();
        for (var i = 0; i < chars.Length; i++)
        {
            if (char.IsControl(chars[i]))
                chars[i] = '?';
        }
        return "'" + new string(chars) + "'";
    }
}
