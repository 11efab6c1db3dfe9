using System.Diagnostics;

namespace SkyLance.Engine.Device;

/// <summary>
/// The program that opens an address in the user's browser on this operating system. The address
/// travels as one argument of that program, never through a shell, so no character in it is interpreted.
/// </summary>
internal static class BrowserCommand
{
    /// <param name="address">An address already checked and escaped by <see cref="WebAddress.TryNormalize"/>.</param>
    public static ProcessStartInfo For(string address)
    {
        ProcessStartInfo info;
        if (OperatingSystem.IsWindows())
        {
            info = new ProcessStartInfo("rundll32");
            info.ArgumentList.Add("url.dll,FileProtocolHandler");
        }
        else if (OperatingSystem.IsMacOS())
        {
            info = new ProcessStartInfo("open");
        }
        else
        {
            info = new ProcessStartInfo("xdg-open");
        }
        info.ArgumentList.Add(address);
        info.UseShellExecute = false;
        info.CreateNoWindow = true;
        return info;
    }
}
