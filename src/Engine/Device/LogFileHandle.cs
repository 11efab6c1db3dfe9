using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace SkyLance.Engine.Device;

/// <summary>
/// Opens the log file for appending, refusing anything that is not a regular file: opening a FIFO for writing
/// waits for a reader, which at start-up hangs the game for ever, so on Linux it is opened without waiting and a
/// handle that cannot seek (a pipe, a socket, a terminal) is given up.
/// </summary>
internal static class LogFileHandle
{
    private const int WriteOnly = 0x1;
    private const int Create = 0x40;
    private const int Append = 0x400;
    private const int NoWait = 0x800;
    private const int CloseOnExec = 0x80000;
    private const int ReadWriteForOwner = 0x1A4;

    /// <summary>The open file and its length, or throws <see cref="IOException"/> saying why it cannot be used.</summary>
    public static FileStream Open(string path)
    {
        if (path.Contains('\0', StringComparison.Ordinal)) throw new ArgumentException("the path holds a NUL character", nameof(path));
        if (!OperatingSystem.IsLinux()) return new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
        var descriptor = open(path, WriteOnly | Create | Append | NoWait | CloseOnExec, ReadWriteForOwner);
        if (descriptor < 0) throw new IOException($"it cannot be opened (error {Marshal.GetLastPInvokeError()})");
        var handle = new SafeFileHandle(descriptor, ownsHandle: true);
        FileStream stream;
        try
        {
            stream = new FileStream(handle, FileAccess.Write, 1);
        }
        catch
        {
            handle.Dispose();
            throw;
        }
        if (stream.CanSeek) return stream;
        stream.Dispose();
        throw new IOException("it is not a regular file");
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, int mode);
}
