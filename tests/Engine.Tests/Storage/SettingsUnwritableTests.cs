using System.Globalization;
using SkyLance.Engine.Storage;

namespace SkyLance.Engine.Tests.Storage;

/// <summary>
/// A data folder or settings file that cannot be written never stops the game: the values that can be read
/// are used, this run's changes live in memory, one log line says so, and nothing on disk changes.
/// </summary>
public sealed class SettingsUnwritableTests : IDisposable
{
    static readonly string[] SavedValues = ["Playername:string:Ace", "Sound:float:0.5", "TotalScore:int:7"];

    readonly StoreFolder _folder = new();

    // What the folder holds; what is write-protected; whether the saved values are read; what the log line says.
    public static TheoryData<string, string, bool, string> Cases => new()
    {
        { "store", "folder", true, "using the settings it holds" },
        { "store", "file", true, "using the settings it holds" },
        { "nothing", "folder", false, "cannot create" },
        { "garbage", "folder", false, "cannot be moved aside" },
        { "folder", "folder", false, "cannot be moved aside" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void An_unwritable_store_runs_from_memory_with_what_it_could_read(string holds, string protect, bool readsValues, string says)
    {
        Arrange(holds);
        var before = Listing();
        _folder.WriteProtect(protect == "file" ? _folder.File : null);

        using (var store = _folder.Open())
        {
            Assert.True(store.CannotSave);
            Assert.Equal(readsValues ? SavedValues : [], store.Entries().Select(e => string.Create(CultureInfo.InvariantCulture, $"{e.Key}:{e.Type}:{e.Value}")));
            store.WriteInt("TotalScore", 99);
            store.CommitFrame();
            store.WriteString("Playername", "Zed");
            store.Save();
            Assert.Equal(99, store.ReadInt("TotalScore", 0));
            Assert.Equal("Zed", store.ReadString("Playername", ""));
        }

        var line = Assert.Single(_folder.Log.Lines);
        Assert.Contains(says, line);
        Assert.EndsWith("settings will not be kept after this run", line);
        Assert.Equal(before, Listing());
    }

    [Fact]
    public void A_folder_whose_name_reads_as_uri_syntax_is_read_all_the_same()
    {
        var folder = Path.Combine(_folder.Path, "odd ?#%20 name");
        var log = new ListLog();
        using (var store = SqliteSettingsStore.Open(folder, log))
            store.WriteInt("TotalScore", 7);
        _folder.WriteProtect(folder);

        using var reopened = SqliteSettingsStore.Open(folder, log);

        Assert.True(reopened.CannotSave);
        Assert.Equal(7, reopened.ReadInt("TotalScore", 0));
    }

    [Fact]
    public void A_writable_store_says_it_can_save()
    {
        using var store = _folder.Open();

        Assert.False(store.CannotSave);
        Assert.Empty(_folder.Log.Lines);
    }

    void Arrange(string holds)
    {
        switch (holds)
        {
            case "store":
                using (var store = _folder.Open())
                {
                    store.WriteString("Playername", "Ace");
                    store.WriteFloat("Sound", 0.5f);
                    store.WriteInt("TotalScore", 7);
                }
                break;
            case "garbage":
                File.WriteAllText(_folder.File, "not a database\n");
                break;
            case "folder":
                Directory.CreateDirectory(_folder.File);
                break;
        }
    }

    // Every entry of the data folder with its bytes, so any change to the folder or a file shows.
    Dictionary<string, string> Listing() =>
        Directory.EnumerateFileSystemEntries(_folder.Path).ToDictionary(
            p => Path.GetFileName(p),
            p => Directory.Exists(p) ? "folder" : Convert.ToBase64String(File.ReadAllBytes(p)));

    public void Dispose() => _folder.Dispose();
}
