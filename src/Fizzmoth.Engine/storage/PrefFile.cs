using Microsoft.Data.Sqlite;

namespace Fizzmoth.Engine;

/// <summary>The SQLite file of a <see cref="PrefStore"/>, with the spare copy that replaces it when it is damaged.</summary>
sealed class PrefFile : IDisposable
{
    const int MissingTable = 1;
    const int Corrupt = 11;
    const int NotADatabase = 26;

    readonly SqliteConnection connection;
    PrefStatements? statements;

    /// <summary>What the buffer for texts being written keeps between them.</summary>
    internal int KeptTextBytes => statements?.KeptBytes ?? 0;

    PrefFile(string path)
    {
        var address = new SqliteConnectionStringBuilder { DataSource = path, Pooling = false, DefaultTimeout = 1 };
        connection = new SqliteConnection(address.ToString());
    }

    public static PrefFile Open(string path, out Dictionary<string, object> values, out HashSet<string> unreadable)
    {
        string spare = Path.ChangeExtension(path, "good.db");
        (values, unreadable) = ([], []);
        try
        {
            bool missing = !File.Exists(path);
            var file = missing ? null : TryRead(path, mustHaveTable: File.Exists(spare), out values, out unreadable);
            if (file is null && File.Exists(spare))
            {
                Log.Write(missing
                    ? "The saved game is missing: going back to the copy from the last good start."
                    : "Going back to the copy of the saved game from the last good start.");
                ForgetJournal(path);
                File.Copy(spare, path);
                OwnerOnly.Restrict(path);
                file = TryRead(path, mustHaveTable: true, out values, out unreadable);
            }

            file ??= TryRead(path, mustHaveTable: false, out values, out unreadable) ?? throw new IOException("A new file is unreadable too.");

            // SQLite makes the file and its journal as any other program's, open to all.
            foreach (string suffix in (string[])["", "-wal", "-shm"])
            {
                OwnerOnly.Restrict(path + suffix);
            }

            // A file with nothing in it holds less than any start of the game writes: it is no copy worth keeping, and must never
            // take the place of one that holds a game.
            if (values.Count > 0 || unreadable.Count > 0)
            {
                file.KeepCopy(spare);
            }

            return file;
        }
        catch (Exception failure) when (failure is SqliteException or IOException or UnauthorizedAccessException)
        {
            throw new ProfileException($"The saved game {path} cannot be opened: {failure.Message}", failure);
        }
    }

    public void Write(List<PrefChange> changes)
    {
        if (changes.Count > 0)
        {
            statements!.Write(changes);
        }
    }

    public void Dispose()
    {
        statements?.Dispose();
        connection.Dispose();
    }

    /// <summary>Null when the file was damaged, and has been set aside.</summary>
    static PrefFile? TryRead(string path, bool mustHaveTable, out Dictionary<string, object> values, out HashSet<string> unreadable)
    {
        var file = new PrefFile(path);
        unreadable = [];
        try
        {
            values = file.Read(mustHaveTable, unreadable);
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

    /// <summary>A journal whose file has gone would be played into the copy that takes its place.</summary>
    static void ForgetJournal(string path)
    {
        foreach (string suffix in (string[])["-wal", "-shm"])
        {
            File.Delete(path + suffix);
        }
    }

    /// <param name="unreadable">Gets the keys whose values are of no kind that a pref can hold.</param>
    Dictionary<string, object> Read(bool mustHaveTable, HashSet<string> unreadable)
    {
        connection.Open();
        // The values are read once, into memory; after that the file is only written to, a few rows at a time. Left to SQLite's
        // default of 2 MB of pages, the check below kept every page of the file in memory for the whole game.
        Execute("PRAGMA cache_size = -64");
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
        statements = new PrefStatements(connection.Handle!, TimeSpan.FromSeconds(connection.DefaultTimeout));

        var values = new Dictionary<string, object>();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key, value, typeof(value) IN ('text', 'integer', 'real') FROM prefs";
        using var rows = command.ExecuteReader();
        while (rows.Read())
        {
            if (rows.GetBoolean(2))
            {
                values[rows.GetString(0)] = rows.GetValue(1);
            }
            else
            {
                unreadable.Add(rows.GetString(0));
            }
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
            OwnerOnly.Restrict(partial);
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
