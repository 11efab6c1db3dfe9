namespace SkyLance.Desktop.UI;

/// <summary>
/// Finds a clear sans-serif TrueType font installed on the machine; the game ships no font of its own.
/// On Debian the DejaVu fonts come from the package fonts-dejavu-core.
/// </summary>
internal static class FontFiles
{
    private static readonly (string Regular, string Bold)[] Candidates =
    [
        ("DejaVuSans.ttf", "DejaVuSans-Bold.ttf"),
        ("LiberationSans-Regular.ttf", "LiberationSans-Bold.ttf"),
        ("NotoSans-Regular.ttf", "NotoSans-Bold.ttf"),
        ("FreeSans.ttf", "FreeSansBold.ttf"),
        ("segoeui.ttf", "segoeuib.ttf"),
        ("arial.ttf", "arialbd.ttf"),
        ("Arial.ttf", "Arial Bold.ttf"),
    ];

    private static readonly string[] Folders =
    [
        "/usr/share/fonts",
        "/usr/local/share/fonts",
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local/share/fonts"),
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.Windows), "Fonts"),
        "/System/Library/Fonts/Supplemental",
        "/Library/Fonts",
    ];

    /// <summary>The regular and bold files of the first family found (bold may be null), or nulls when there is none.</summary>
    public static (string? Regular, string? Bold) Find()
    {
        foreach (var (regular, bold) in Candidates)
        {
            var regularPath = Search(regular);
            if (regularPath != null) return (regularPath, Search(bold));
        }
        return (null, null);
    }

    private static string? Search(string fileName)
    {
        foreach (var folder in Folders)
        {
            if (folder.Length == 0 || !Directory.Exists(folder)) continue;
            try
            {
                var found = Directory.EnumerateFiles(folder, fileName, SearchOption.AllDirectories).FirstOrDefault();
                if (found != null) return found;
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                // An unreadable font folder is not worth failing the start over; the next one may do.
            }
        }
        return null;
    }
}
