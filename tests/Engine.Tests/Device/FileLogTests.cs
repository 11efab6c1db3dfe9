/*
 * Checks where FileLog sends its lines: plain to the console, stamped to log.txt, and to the
 * console alone when the file cannot be opened or the log is disposed. Each test passes a
 * StringWriter or a null writer as the console and compares it with the file. The file is often
 * read while a log still holds it open, which is why reading goes through ReadShared.
 */
using System.Text.RegularExpressions;
using SkyLance.Engine.Device;

namespace SkyLance.Engine.Tests.Device;

public sealed class FileLogTests : IDisposable
{
    /// <summary>
    /// Only a unique name is chosen here; the folder is not created, so the log has to create it
    /// itself.
    /// </summary>
    private readonly string _root = Path.Combine(Path.GetTempPath(), "skylance-filelog-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Tests with a rejected folder name never create the root, and deleting a missing folder
        // would throw.
        if (Directory.Exists(_root))
            Directory.Delete(_root, recursive: true);
    }

    [Fact]
    public void Lines_reach_the_console_plain_and_log_txt_stamped_in_a_folder_it_creates()
    {
        var dataDir = Path.Combine(_root, "nested", "data");
        var console = new StringWriter();
        using var log = new FileLog(dataDir, console);

        log.Write("first");
        log.Write("second");

        Assert.Equal("first" + Environment.NewLine + "second" + Environment.NewLine, console.ToString());
        var lines = ReadShared(Path.Combine(dataDir, "log.txt"));
        Assert.Equal(2, lines.Length);
        // The stamp has milliseconds and a Z, then one space before the text. The anchors also
        // rule out anything after the message.
        Assert.Matches(new Regex(@"^\d{4}-\d\d-\d\d \d\d:\d\d:\d\d\.\d{3}Z first$"), lines[0]);
        Assert.EndsWith(" second", lines[1]);
    }

    [Fact]
    public void A_detail_line_reaches_log_txt_and_not_the_console()
    {
        var console = new StringWriter();
        using var log = new FileLog(_root, console);

        log.Write("asked for");
        ((ILog)log).Detail("progress");

        Assert.Equal("asked for" + Environment.NewLine, console.ToString());
        var lines = ReadShared(log.FilePath);
        Assert.Equal(2, lines.Length);
        Assert.EndsWith(" progress", lines[1]);
    }

    [Fact]
    public void Each_line_is_on_disk_before_the_log_is_closed_and_a_later_run_appends()
    {
        using var first = new FileLog(_root, TextWriter.Null);
        first.Write("before crash");
        // Read before any dispose, so this fails if lines wait in a buffer that a crash would
        // lose.
        Assert.Single(ReadShared(first.FilePath));

        // The first log is still open here, so the file must be opened shared and for appending;
        // truncating would lose the earlier line.
        using var second = new FileLog(_root, TextWriter.Null);
        second.Write("next run");

        var lines = ReadShared(second.FilePath);
        Assert.EndsWith(" before crash", lines[0]);
        Assert.EndsWith(" next run", lines[1]);
    }

    [Fact]
    public void A_folder_that_cannot_be_created_leaves_the_console_working()
    {
        Directory.CreateDirectory(_root);
        // A plain file stands where a parent folder is needed, which makes creating the data
        // folder fail whatever rights the user has.
        var blocker = Path.Combine(_root, "a-file");
        File.WriteAllText(blocker, "not a folder");
        var console = new StringWriter();

        using var log = new FileLog(Path.Combine(blocker, "data"), console);
        log.Write("still here");

        Assert.False(log.IsWritingFile);
        Assert.Contains("cannot open", console.ToString());
        // The open failure is reported on the console first, so only the end of the output can be
        // compared.
        Assert.EndsWith("still here" + Environment.NewLine, console.ToString());
    }

    [Theory]
    [InlineData("")]
    [InlineData("bad\0name")]
    public void A_data_folder_name_the_system_rejects_leaves_the_console_working(string dataDir)
    {
        // A NUL character is not allowed in a path, so the path calls themselves can throw before
        // any file is touched; the constructor must survive that too.
        var console = new StringWriter();

        using var log = new FileLog(dataDir, console);
        log.Write("still here");

        Assert.False(log.IsWritingFile);
        Assert.EndsWith("still here" + Environment.NewLine, console.ToString());
    }

    [Fact]
    public void Writing_after_dispose_goes_to_the_console_only()
    {
        var console = new StringWriter();
        var log = new FileLog(_root, console);
        log.Dispose();

        log.Write("late");

        // Opening the log already created the file, so it exists and must simply hold no line.
        Assert.Empty(ReadShared(log.FilePath));
        Assert.Equal("late" + Environment.NewLine, console.ToString());
    }

    /// <summary>
    /// The reader has to share write access because the log may still have the file open for
    /// writing; where sharing is enforced, a plain read would be refused. Dropping empty entries
    /// removes the piece after the last line break, so the array length equals the number of lines.
    /// </summary>
    private static string[] ReadShared(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
    }
}
