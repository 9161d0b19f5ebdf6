using System.Text;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Fizzmoth.Engine;

/// <summary>
/// The statements of a save, prepared once and bound anew for each change. A save comes every few seconds of play, and the
/// connection's own commands would make their objects, and a copy of every key, each time.
/// </summary>
sealed class PrefStatements : IDisposable
{
    /// <summary>A text must be bound through a pointer that is not null, or SQLite stores a null in its place.</summary>
    static readonly byte[] Empty = [0];

    /// <summary>The most that the buffer kept between values grows to.</summary>
    internal const int LongestKept = 64 * 1024;

    /// <summary>What the buffer holds before a longer text has been written.</summary>
    internal const int FirstKept = 256;

    readonly sqlite3 database;
    readonly sqlite3_stmt begin;
    readonly sqlite3_stmt commit;
    readonly sqlite3_stmt rollback;
    readonly sqlite3_stmt upsert;
    readonly sqlite3_stmt delete;
    byte[] text = new byte[FirstKept];

    public PrefStatements(sqlite3 database, TimeSpan patience)
    {
        this.database = database;

        // As long as the connection's own commands wait for a lock.
        raw.sqlite3_busy_timeout(database, (int)patience.TotalMilliseconds);
        begin = Prepare("BEGIN");
        commit = Prepare("COMMIT");
        rollback = Prepare("ROLLBACK");
        upsert = Prepare("INSERT OR REPLACE INTO prefs VALUES (?1, ?2)");
        delete = Prepare("DELETE FROM prefs WHERE key = ?1");
    }

    /// <summary>Writes the changes in one transaction, in their order, so that of two for one key the later stays.</summary>
    public void Write(List<PrefChange> changes)
    {
        Run(begin);
        try
        {
            foreach (var change in changes)
            {
                if (change.Value is null or double.NaN)
                {
                    Check(BindText(delete, 1, change.Key));
                    Run(delete);
                }
                else
                {
                    Check(BindText(upsert, 1, change.Key));
                    Check(change.IsWhole ? raw.sqlite3_bind_int64(upsert, 2, change.Whole) : Bind(upsert, 2, change.Value));
                    Run(upsert);
                }
            }

            Run(commit);
        }
        catch
        {
            raw.sqlite3_step(rollback);
            raw.sqlite3_reset(rollback);
            throw;
        }
    }

    internal int KeptBytes => text.Length;

    public void Dispose()
    {
        foreach (var statement in (sqlite3_stmt[])[begin, commit, rollback, upsert, delete])
        {
            statement.Dispose();
        }
    }

    sqlite3_stmt Prepare(string sql)
    {
        Check(raw.sqlite3_prepare_v2(database, sql, out sqlite3_stmt statement));
        return statement;
    }

    void Run(sqlite3_stmt statement)
    {
        int result = raw.sqlite3_step(statement);
        raw.sqlite3_reset(statement);
        if (result != raw.SQLITE_DONE)
        {
            SqliteException.ThrowExceptionForRC(result, database);
        }
    }

    void Check(int result)
    {
        if (result != raw.SQLITE_OK)
        {
            SqliteException.ThrowExceptionForRC(result, database);
        }
    }

    /// <summary>Each kind as the connection's own parameters store it: whole numbers and truth as integers, fractions as reals.</summary>
    int Bind(sqlite3_stmt statement, int index, object value) => value switch
    {
        long number => raw.sqlite3_bind_int64(statement, index, number),
        int number => raw.sqlite3_bind_int64(statement, index, number),
        bool truth => raw.sqlite3_bind_int64(statement, index, truth ? 1 : 0),
        double number => raw.sqlite3_bind_double(statement, index, number),
        float number => raw.sqlite3_bind_double(statement, index, number),
        string words => BindText(statement, index, words),
        _ => throw new ArgumentException($"A pref cannot hold a {value.GetType().Name}.", nameof(value)),
    };

    int BindText(sqlite3_stmt statement, int index, string value)
    {
        if (value.Length == 0)
        {
            return raw.sqlite3_bind_text(statement, index, utf8z.FromSpan(Empty));
        }

        // The buffer grows to what the longest text takes, not to the most that its characters could take, three bytes each. A text
        // longer than the buffer may grow to, such as the level table of some 345,000 characters saved after each download, gets
        // an array of its own, which goes with it, rather than one held for good.
        var into = text;
        if (!Encoding.UTF8.TryGetBytes(value, into, out int length))
        {
            int needed = Encoding.UTF8.GetByteCount(value);
            into = new byte[needed <= LongestKept ? Math.Min(Math.Max(needed, text.Length * 2), LongestKept) : needed];
            length = Encoding.UTF8.GetBytes(value, into);
            if (into.Length <= LongestKept)
            {
                text = into;
            }
        }

        // SQLite takes its own copy before this returns, so the buffer serves the next value too.
        return raw.sqlite3_bind_text(statement, index, into.AsSpan(0, length));
    }
}
