using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using SkyLance.Engine.Device;

namespace SkyLance.Desktop.Running;

/// <summary>
/// What the native libraries would print on their own. Raylib's warnings go to the game's log, except its sound
/// warnings: the audio backend says in one line that the game runs silent. The ALSA library, which raylib's sound
/// layer opens on Linux, prints dozens of lines per missing device straight to the error stream; it gets a handler
/// that drops them. One window per process, so the log is held statically for raylib's callback.
/// </summary>
internal static unsafe class NativeMessages
{
    private const string SoundPrefix = "AUDIO:";

    private static ILog? _log;
    private static bool _alsaQuiet;

    public static void Install(ILog log)
    {
        _log = log;
        Raylib.SetTraceLogCallback(&OnRaylibMessage);
        QuietAlsa();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnRaylibMessage(int level, sbyte* text, sbyte* args)
    {
        // The format string is enough to know a sound message; only messages that are kept get formatted.
        var format = Marshal.PtrToStringUTF8((nint)text) ?? "";
        if (format.StartsWith(SoundPrefix, StringComparison.Ordinal)) return;
        var message = Logging.GetLogMessage((nint)text, (nint)args);
        _log?.Write($"raylib: {(TraceLogLevel)level}: {message}");
    }

    private static void QuietAlsa()
    {
        if (_alsaQuiet || !OperatingSystem.IsLinux()) return;
        if (!NativeLibrary.TryLoad("libasound.so.2", out var alsa)) return;
        if (!NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler)) return;
        // The handler is variadic in C; a callee that ignores the variable part is safe to call that way.
        ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<sbyte*, int, sbyte*, int, sbyte*, void>, int>)setHandler)(&IgnoreAlsa);
        _alsaQuiet = true;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void IgnoreAlsa(sbyte* file, int line, sbyte* function, int error, sbyte* format)
    {
    }
}
