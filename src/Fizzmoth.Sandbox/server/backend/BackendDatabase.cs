using Microsoft.Data.Sqlite;

namespace Fizzmoth.Sandbox.Server;

/// <summary>The backend's SQLite file, which is made on first use. Statements name their values $0, $1 and so on.</summary>
sealed class BackendDatabase(string path) : IDisposable
{
    const string Schema = """
        PRAGMA journal_mode = WAL;
        PRAGMA synchronous = NORMAL;
        CREATE TABLE IF NOT EXISTS credentials (hash TEXT PRIMARY KEY, user TEXT NOT NULL, social_id TEXT NOT NULL);
        CREATE TABLE IF NOT EXISTS scores (game TEXT, user TEXT, level INTEGER, score INTEGER NOT NULL, PRIMARY KEY (game, user, level));
        CREATE TABLE IF NOT EXISTS social_maps (game TEXT, id TEXT, json TEXT NOT NULL, PRIMARY KEY (game, id));
        CREATE TABLE IF NOT EXISTS user_data (game TEXT, id TEXT, json TEXT NOT NULL, PRIMARY KEY (game, id));
        CREATE TABLE IF NOT EXISTS devices (game TEXT, id TEXT, json TEXT NOT NULL, PRIMARY KEY (game, id));
        """;

    SqliteConnection? connection;

    public void Execute(string sql, params object[] values) => Query(sql, _ => 0, values);

    public List<T> Query<T>(string sql, Func<SqliteDataReader, T> read, params object[] values)
    {
        using var command = Open().CreateCommand();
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
        using var transaction = Open().BeginTransaction();
        var result = work();
        transaction.Commit();
        return result;
    }

    public void Dispose() => connection?.Dispose();

    SqliteConnection Open()
    {
        if (connection is { State: System.Data.ConnectionState.Open })
        {
            return connection;
        }

        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var opened = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        opened.Open();
        using var command = opened.CreateCommand();
        command.CommandText = Schema;
        command.ExecuteNonQuery();
        return connection = opened;
    }
}
