using Microsoft.Data.Sqlite;

namespace Fizzmoth.Engine;

/// <summary>The SQLite file of a <see cref="PrefStore"/>, with the spare copy that replaces it when it is damaged.</summary>
sealed class PrefFile : IDisposable
{
    const int MissingTable = 1;
    const int Corrupt = 11;
    const int NotADatabase = 26;

    readonly SqliteConnection connection;

    PrefFile(string path)
    {
        var address = new SqliteConnectionStringBuilder { DataSource = path, Pooling = false, DefaultTimeout = 1 };
        connection = new SqliteConnection(address.ToString());
    }

    public static PrefFile Open(string path, out Dictionary<string, object> values)
    {
        string spare = Path.ChangeExtension(path, "good.db");
        try
        {
            // An emptied file is a valid database to SQLite, and would silently start the player from nothing.
            bool mustHaveTable = File.Exists(path) && File.Exists(spare);
            var file = TryRead(path, mustHaveTable, out values);
            if (file is null && File.Exists(spare))
            {
                Log.Write("Going back to the copy of the saved game from the last good start.");
                File.Copy(spare, path);
                file = TryRead(path, mustHaveTable: true, out values);
            }

            file ??= TryRead(path, mustHaveTable: false, out values) ?? throw new IOException("A new file is unreadable too.");
            file.KeepCopy(spare);
            return file;
        }
        catch (Exception failure) when (failure is SqliteException or IOException or UnauthorizedAccessException)
        {
            throw new ProfileException($"The saved game {path} cannot be opened: {failure.Message}", failure);
        }
    }

    public void Write(List<(string Key, object? Value)> changes)
    {
        if (changes.Count == 0)
        {
            return;
        }

        using var transaction = connection.BeginTransaction();
        foreach (var (key, value) in changes)
        {
            using var command = connection.CreateCommand();
            command.Parameters.AddWithValue("$key", key);

            // SQLite cannot hold a NaN.
            if (value is null or double.NaN)
            {
                command.CommandText = "DELETE FROM prefs WHERE key = $key";
            }
            else
            {
                command.CommandText = "INSERT OR REPLACE INTO prefs VALUES ($key, $value)";
                command.Parameters.AddWithValue("$value", value);
            }

            command.ExecuteNonQuery();
        }

        transaction.Commit();
    }

    public void Dispose() => connection.Dispose();

    /// <summary>Null when the file was damaged, and has been set aside.</summary>
    static PrefFile? TryRead(string path, bool mustHaveTable, out Dictionary<string, object> values)
    {
        var file = new PrefFile(path);
        try
        {
            values = file.Read(mustHaveTable);
            return file;
        }
        catch (SqliteException failure)
        {
            file.Dispose();
            if (failure.SqliteErrorCode is not (MissingTable or Corrupt or NotADatabase))
            {
                throw;
            }

            Log.Write($"The saved game is damaged ({failure.Message}) and is kept as {DamagedFile.SetAside(path)}.");
            values = [];
            return null;
        }
    }

    Dictionary<string, object> Read(bool mustHaveTable)
    {
        connection.Open();
        if (Execute("PRAGMA quick_check(1)") is string verdict and not "ok")
        {
            throw new SqliteException(verdict, Corrupt);
        }

        if (mustHaveTable)
        {
            Execute("SELECT key, value FROM prefs LIMIT 1");
        }

        Execute("PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL");
        Execute("CREATE TABLE IF NOT EXISTS prefs (key TEXT PRIMARY KEY, value)");

        // Finds a read-only file now, not at the first save.
        Execute("DELETE FROM prefs WHERE key IS NULL");

        var values = new Dictionary<string, object>();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key, value FROM prefs WHERE typeof(value) IN ('text', 'integer', 'real')";
        using var rows = command.ExecuteReader();
        while (rows.Read())
        {
            values[rows.GetString(0)] = rows.GetValue(1);
        }

        return values;
    }

    void KeepCopy(string spare)
    {
        string partial = spare + ".part";
        try
        {
            File.Delete(partial);
            using var command = connection.CreateCommand();
            command.CommandText = "VACUUM INTO $path";
            command.Parameters.AddWithValue("$path", partial);
            command.ExecuteNonQuery();
            File.Move(partial, spare, overwrite: true);
        }
        catch (Exception failure) when (failure is SqliteException or IOException or UnauthorizedAccessException)
        {
            Log.Write($"No spare copy of the saved game could be made: {failure.Message}");
        }
    }

    object? Execute(string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }
}
