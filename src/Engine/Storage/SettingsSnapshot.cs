using System.Globalization;
using System.Text;
using Microsoft.Data.Sqlite;

namespace SkyLance.Engine.Storage;

/// <summary>
/// Reads the values of a settings file that cannot be opened for writing, without writing anything
/// anywhere, so a read-only folder still starts the game with the player's settings.
/// </summary>
internal static class SettingsSnapshot
{
    /// <summary>
    /// Loads every row of the file at <paramref name="path"/> into <paramref name="values"/>. Throws
    /// <see cref="UnusableSettingsFileException"/> when the file is not a sound settings store and
    /// <see cref="SqliteException"/> when it cannot be read.
    /// </summary>
    public static void Read(string path, Dictionary<string, SettingValue> values)
    {
        // Even a read-only connection needs the WAL index beside a WAL-mode file, which a read-only
        // folder cannot hold. "immutable" reads the main file alone, taking no locks; rows still in
        // a WAL left by a killed run are not seen.
        var builder = new SqliteConnectionStringBuilder
        {
            DataSource = FileUri(path) + "?immutable=1",
            Mode = SqliteOpenMode.ReadOnly,
            Pooling = false,
        };
        using var connection = new SqliteConnection(builder.ToString());
        connection.Open();
        if (SettingsDatabase.Verify(connection))
            SettingsRows.Load(connection, values);
    }

    // Characters other than these are percent-encoded, so that '?', '#' or '%' in a folder name stay part of the path.
    static string FileUri(string path)
    {
        var uri = new StringBuilder("file:");
        var full = Path.GetFullPath(path).Replace('\\', '/');
        if (!full.StartsWith('/'))
            uri.Append('/');
        foreach (var b in Encoding.UTF8.GetBytes(full))
        {
            if (char.IsAsciiLetterOrDigit((char)b) || "/-._~:".Contains((char)b))
                uri.Append((char)b);
            else
                uri.Append('%').Append(b.ToString("X2", CultureInfo.InvariantCulture));
        }
        return uri.ToString();
    }
}
