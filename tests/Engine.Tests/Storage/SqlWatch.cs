using SkyLance.Engine.Storage;
using SQLitePCL;

namespace SkyLance.Engine.Tests.Storage;

/// <summary>Counts the statements a store's connection runs and the transactions it commits.</summary>
internal sealed class SqlWatch
{
    // Held here so the native hooks never call into collected delegates.
    readonly strdelegate_trace _onStatement;
    readonly delegate_commit _onCommit;

    public SqlWatch(SqliteSettingsStore store)
    {
        _onStatement = (_, _) => Statements++;
        _onCommit = _ =>
        {
            Commits++;
            return 0;
        };
        raw.sqlite3_trace(store.Connection.Handle, _onStatement, null);
        raw.sqlite3_commit_hook(store.Connection.Handle, _onCommit, null);
    }

    public int Statements { get; private set; }

    public int Commits { get; private set; }
}
