/*
 * Runs SQL with positional values over one SQLite connection, opened at first use and then kept.
 * Open checks the file and sets a damaged one aside; later statements go through Query, which gets
 * its connection, with folder and tables in place, from Connection. The class takes no lock of its
 * own, so callers must take turns.
 */
using Microsoft.Data.Sqlite;

namespace Fizzmoth.Sandbox.Server;

/// <summary>The backend's SQLite file. Statements name their values $0, $1 and so on.</summary>
sealed class BackendDatabase : IDisposable
{
    const int Corrupt = 11;
    const int NotADatabase = 26;

    const string Schema = """
        PRAGMA journal_mode = WAL;
        PRAGMA synchronous = NORMAL;
        CREATE TABLE IF NOT EXISTS credentials (hash TEXT PRIMARY KEY, user TEXT NOT NULL, social_id TEXT NOT NULL);
        CREATE TABLE IF NOT EXISTS scores (game TEXT, user TEXT, level INTEGER, score INTEGER NOT NULL, PRIMARY KEY (game, user, level));
        CREATE TABLE IF NOT EXISTS social_maps (game TEXT, id TEXT, json TEXT NOT NULL, PRIMARY KEY (game, id));
        CREATE TABLE IF NOT EXISTS user_data (game TEXT, id TEXT, json TEXT NOT NULL, PRIMARY KEY (game, id));
        CREATE TABLE IF NOT EXISTS devices (game TEXT, id TEXT, json TEXT NOT NULL, PRIMARY KEY (game, id));
        """;

    readonly string path;
    SqliteConnection? connection;

    BackendDatabase(string path) => this.path = path;

    /// <summary>Makes the file if there is none. A damaged one would fail every request: it is set aside, and the server
    /// starts afresh.</summary>
    public static BackendDatabase Open(string path)
    {
        var database = new BackendDatabase(path);
        try
        {
            // A sound file gives the single row "ok"; other rows name problems and are thrown as
            // Corrupt, to end in the same handler as a file that SQLite cannot read at all.
            if (database.Query("PRAGMA quick_check", row => row.GetString(0)) is not ["ok"] and var problems)
            {
                throw new SqliteException(string.Join("; ", problems), Corrupt);
            }

            return database;
        }
        catch (SqliteException failure) when (failure.SqliteErrorCode is Corrupt or NotADatabase)
        {
            // The connection has to let go of the file before it is set aside.
            database.Dispose();
            Log.Write($"The server's database is damaged ({failure.Message}) and is kept as {DamagedFile.SetAside(path)}; it starts afresh.");
            // Nothing is opened yet: the first statement creates the new file and its tables.
            return new BackendDatabase(path);
        }
    }

    public void Execute(string sql, params object[] values) => Query(sql, _ => 0, values);

    public List<T> Query<T>(string sql, Func<SqliteDataReader, T> read, params object[] values)
    {
        using var command = Connection().CreateCommand();
        command.CommandText = sql;
        command.Parameters.AddRange(values.Select((value, index) => new SqliteParameter($"${index}", value)));
        using var rows = command.ExecuteReader();
        List<T> found = [];
        while (rows.Read())
        {
            found.Add(read(rows));
        }

        return found;
    }

    /// <summary>A request that is refused half way changes nothing.</summary>
    public T AllOrNothing<T>(Func<T> work)
    {
        // Statements that work runs use this same connection and so belong to the transaction.
        // Calls must not be nested, as a connection holds one transaction at a time.
        using var transaction = Connection().BeginTransaction();
        var result = work();
        // If work throws, this is skipped and disposing the transaction rolls it back.
        transaction.Commit();
        return result;
    }

    public void Dispose() => connection?.Dispose();

    SqliteConnection Connection()
    {
        if (connection is { State: System.Data.ConnectionState.Open })
        {
            return connection;
        }

        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // Without pooling, disposing the connection really closes the file, which Open relies on.
        var opened = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        try
        {
            opened.Open();
            using var command = opened.CreateCommand();
            command.CommandText = Schema;
            command.ExecuteNonQuery();
            // Kept only once the schema has run, so after a failed opening the next call tries
            // again from the start.
            return connection = opened;
        }
        catch (SqliteException)
        {
            opened.Dispose();
            throw;
        }
    }
}
