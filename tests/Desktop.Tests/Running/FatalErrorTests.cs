/*
 * Drives FatalError directly, without a child process. One test reports a caught exception against
 * a real log and store, then reads both back from disk to prove that the stack and the stored
 * value survived. The other checks the exact text shown to the player.
 */
using SkyLance.Desktop.Options;
using SkyLance.Desktop.Running;
using SkyLance.Engine.Device;
using SkyLance.Engine.Storage;

namespace SkyLance.Desktop.Tests.Running;

public sealed class FatalErrorTests : IDisposable
{
    private readonly RunFolder _folder = new();

    [Fact]
    public void An_error_outside_the_behaviours_is_logged_with_its_stack_the_store_is_saved_and_the_run_ends_with_four()
    {
        int code;
        // Leaving the block disposes the store before the log it was given, and both before the
        // files are opened again below.
        using (var log = new FileLog(_folder.DataDir, TextWriter.Null))
        using (var store = SqliteSettingsStore.Open(_folder.DataDir, log))
        {
            store.WriteInt("TotalScore", 1234);
            code = FatalError.Report(Thrown(), log, store, window: false, fixedStep: true);
        }

        Assert.Equal(ExitCodes.Crashed, code);
        var text = File.ReadAllText(Path.Combine(_folder.DataDir, FileLog.FileName));
        Assert.Contains("InvalidOperationException: the backend gave up", text);
        Assert.Contains($"at {typeof(FatalErrorTests).FullName}.{nameof(Thrown)}", text);
        using var log2 = new FileLog(_folder.DataDir, TextWriter.Null);
        using var reopened = SqliteSettingsStore.Open(_folder.DataDir, log2);
        // The fallback is 0, so 1234 can only come from the saved store.
        Assert.Equal(1234, reopened.ReadInt("TotalScore", 0));
    }

    [Fact]
    public void The_message_names_the_log_file()
    {
        var message = FatalError.Message(new IOException("disk"), "/home/pilot/.local/share/skylance/log.txt");

        Assert.Equal("SkyLance stopped on an error (IOException). Your progress is saved. The details are in /home/pilot/.local/share/skylance/log.txt", message);
    }

    /// <summary>
    /// An exception gets its stack trace when thrown, so one that was merely constructed would not
    /// put this method's name in the log.
    /// </summary>
    private static InvalidOperationException Thrown()
    {
        try
        {
            throw new InvalidOperationException("the backend gave up");
        }
        catch (InvalidOperationException error)
        {
            return error;
        }
    }

    public void Dispose() => _folder.Dispose();
}
