/*
 * Runs PrefStore against a real SQLite file in a temporary folder. Values set on a store stay
 * pending until a commit; with WritesBehind, Commit returns before the write has landed, and
 * WaitForSaves or CommitNow waits for it. Execute looks at the file, or rigs it with triggers,
 * over a connection of its own, and Hold keeps the write lock so that saves pile up behind it.
 * Reopening a store on the same file then shows what truly reached it.
 */
using Microsoft.Data.Sqlite;

namespace Fizzmoth.Engine.Tests;

public sealed class PrefStoreTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("fizzmoth-").FullName;

    /// <summary>
    /// Hides System.IO.File inside this class, which is why that one is written out in full below.
    /// </summary>
    string File => Path.Combine(folder, "prefs.db");

    /// <summary>Longer in UTF-8 than the texts before it, so that its writing outgrows the buffer they left.</summary>
    static readonly string Long = string.Concat(Enumerable.Repeat("简体 ø 🎵 ", 500));

    /// <summary>
    /// Stores and connections must be closed by now, since an open file can block the deletion on
    /// some systems.
    /// </summary>
    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Committed_values_come_back_in_their_kinds_and_the_rest_is_lost_together()
    {
        using (var store = new PrefStore(File))
        {
            (store["text"], store["digits"], store["ticks"], store["whole"], store["gone"], store["blank"]) = ("简体 'x'", "007", long.MaxValue, 960.0, 1L, "");
            store.Commit();
            // Each of the 500 repeats is 8 chars but 15 bytes in UTF-8, so the text takes 7,500
            // bytes for 4,000 chars.
            store["long"] = Long;
            store.Commit();
            // Null removes a key, and disposing does not commit: gone reads back as null, text
            // keeps its first value and late never reaches the file.
            store["gone"] = null;
            store.Commit();
            (store["text"], store["late"]) = ("never committed", 1L);
        }

        using var reopened = new PrefStore(File);
        Assert.Equal(["简体 'x'", "007", long.MaxValue, 960.0, null, null, "", Long], Read(reopened, "text", "digits", "ticks", "whole", "gone", "late", "blank", "long"));
    }

    [Theory]
    [InlineData(false), InlineData(true)]
    public void Saving_what_changed_allocates_nothing_once_it_has_saved_before(bool behind)
    {
        using var store = new PrefStore(File) { WritesBehind = behind };
        // Boxed once here, so that the indexer, which takes objects, adds no boxing to the count
        // of allocated bytes.
        object[] counts = [1L, 2L], shares = [0.25, 0.5], names = ["Ada", "Milo Ørsted"];
        void Save(int turn)
        {
            (store["count"], store["share"], store["name"]) = (counts[turn % 2], shares[turn % 2], names[turn % 2]);
            // Even turns remove the key and odd ones put it back, so the two warming turns cover
            // both ways and both sets of values.
            store["gone"] = turn % 2 == 0 ? null : counts[0];
            store.SetLong("seconds", 600 - turn);
            // Of two sets before one commit only the last counts: turn 19 ends on 500 - 19 = 481.
            store.SetLong("seconds", 500 - turn);
            store.Commit();
            while (store.IsWriting)
            {
                Thread.SpinWait(20);
            }
        }

        Save(0);
        Save(1);

        // Behind, the thread pool may make a worker on the caller's thread, or a contended lock its event, once in a while;
        // what a save itself allocates shows in every round.
        long fewest = long.MaxValue;
        // Stops at the first round that allocated nothing; a save that allocates would leave all
        // three above zero.
        for (int round = 0; round < 3 && fewest > 0; round++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int turn = 0; turn < 20; turn++)
            {
                Save(turn);
            }

            fewest = Math.Min(fewest, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        Assert.Equal(0, fewest);
        using var reopened = new PrefStore(File);
        Assert.Equal([2L, 0.5, "Milo Ørsted", 1L, 481L], Read(reopened, "count", "share", "name", "gone", "seconds"));
    }

    [Theory]
    [InlineData(false), InlineData(true)]
    public void A_save_of_thousands_is_written_whole_and_the_saves_after_it_allocate_nothing_again(bool behind)
    {
        using (var store = new PrefStore(File) { WritesBehind = behind })
        {
            for (int level = 1; level <= 3000; level++)
            {
                store.SetLong($"score {level}", level);
            }

            store.Commit();
            store.WaitForSaves();
            void Save(int turn)
            {
                store.SetLong("score 7", 7000 + turn);
                store.SetLong("score 2999", -turn);
                store.Commit();
                store.WaitForSaves();
            }

            Save(0);
            Save(1);
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int turn = 2; turn < 20; turn++)
            {
                Save(turn);
            }

            // One round alone is measured here, which leaves no room for what the thread pool may
            // allocate on this thread, so only saves that are not behind are held to zero.
            if (!behind)
            {
                Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
            }
        }

        Assert.Equal(3000L, Execute("SELECT count(*) FROM prefs"));
        // The numbers 1 to 3000 add up to 4,501,500; the two rewritten scores swap 7 and 2999 for
        // 7019 and -19, their values at turn 19, which gives 4,505,494.
        Assert.Equal(3000L * 3001 / 2 - 7 - 2999 + 7019 - 19, Execute("SELECT sum(value) FROM prefs"));
        using var reopened = new PrefStore(File);
        Assert.Equal([1L, 7019L, -19L, 3000L], Read(reopened, "score 1", "score 7", "score 2999", "score 3000"));
    }

    [Fact]
    public void A_text_longer_than_the_kept_buffer_is_written_whole_and_leaves_no_buffer_of_its_size()
    {
        // As long as the level table that each download saves.
        string table = string.Concat(Enumerable.Repeat("1234,56,78,90,12,345\n", 16_500));
        // The table is 16,500 rows of 21 bytes, 346,500 in all, and Long after it shows that the
        // writer still works with the buffer it kept.
        using (var store = new PrefStore(File))
        {
            store["table"] = table;
            store.Commit();
            store["after"] = Long;
            store.Commit();
            Assert.InRange(store.KeptTextBytes, 1, PrefStatements.LongestKept);
        }

        using var reopened = new PrefStore(File);
        Assert.Equal([table, Long], Read(reopened, "table", "after"));
    }

    [Fact]
    public void A_value_that_ends_the_step_unchanged_is_not_written()
    {
        using var store = new PrefStore(File);
        store["gems"] = 5L;
        store.Commit();
        // Changes the row without the store knowing, so a needless write of 5 would show by
        // replacing the marker.
        Execute("UPDATE prefs SET value = 'untouched'");

        store["gems"] = 6L;
        store["gems"] = 5L;
        store.Commit();

        Assert.Equal("untouched", Execute("SELECT value FROM prefs"));
    }

    [Theory]
    [InlineData(false), InlineData(true)]
    public void A_failed_write_leaves_nothing_half_done_and_what_follows_it_waits_for_the_retry(bool behind)
    {
        using var store = new PrefStore(File) { WritesBehind = behind };
        // RAISE(FAIL) stops the statement but keeps the transaction and the rows already written
        // in it, so gems, if it went in first, is gone only when the store rolls back.
        Execute("CREATE TRIGGER refuse BEFORE INSERT ON prefs WHEN NEW.key = 'boosts' BEGIN SELECT RAISE(FAIL, 'disk full'); END");
        var reports = new List<Exception>();
        var rowsWhenFinished = new List<object?>();
        Log.ExceptionReported += reports.Add;
        (store["gems"], store["boosts"]) = (0L, 3L);
        store.AfterCommit(() => rowsWhenFinished.Add(Execute("SELECT count(*) FROM prefs")));
        store.Commit();

        // Handed over before the failure is heard of, behind: it must not land without the save before it.
        store["stars"] = 9L;
        CommitForTwoSeconds(store);
        Log.ExceptionReported -= reports.Add;
        // One report for the whole outage, though commits went on for 120 steps.
        Assert.Single(reports);
        Assert.Equal(0L, Execute("SELECT count(*) FROM prefs"));
        Assert.Empty(rowsWhenFinished);

        Execute("DROP TRIGGER refuse");
        CommitForTwoSeconds(store);
        Assert.Equal([3L], rowsWhenFinished);
    }

    [Fact]
    public void A_value_changed_while_its_save_is_on_the_way_is_written_as_it_was_at_each_commit()
    {
        using (var store = new PrefStore(File) { WritesBehind = true })
        {
            // Logs each row as it is inserted. A replaced row fires this trigger again, which an
            // upsert's update would not, and a removal leaves no line, so seconds 2 stands without
            // a name.
            Execute("CREATE TABLE written (key, value); CREATE TRIGGER note AFTER INSERT ON prefs BEGIN INSERT INTO written VALUES (NEW.key, NEW.value); END");
            // Released before the store is disposed, as disposing waits for the saves that need
            // this lock.
            using (Hold())
            {
                foreach (long seconds in (long[])[3, 2, 1])
                {
                    store.SetLong("seconds", seconds);
                    store["name"] = seconds == 2 ? null : $"at {seconds}";
                    store.Commit();
                }
            }
        }

        Assert.Equal("seconds 3, name at 3, seconds 2, seconds 1, name at 1", Execute("SELECT group_concat(key || ' ' || value, ', ') FROM written"));
        using var reopened = new PrefStore(File);
        Assert.Equal([1L, "at 1"], Read(reopened, "seconds", "name"));
    }

    [Fact]
    public void What_waits_for_a_save_runs_in_its_order_once_the_file_holds_it_and_not_before()
    {
        using var store = new PrefStore(File) { WritesBehind = true };
        var heard = new List<string>();
        void Hear(string what) => heard.Add($"{what} with {Execute("SELECT group_concat(value) FROM prefs")}");
        using (Hold())
        {
            store["gems"] = 5L;
            store.AfterCommit(() => Hear("paid"));
            store.Commit();
            store.AfterCommit(() => Hear("nothing new"));
            store.Commit();
            store["gems"] = 7L;
            store.AfterCommit(() => Hear("paid again"));
            store.Commit();
            // An extra commit with nothing new gives the callbacks one more chance to run too
            // early, which the check after it rules out.
            store.Commit();
            Assert.Empty(heard);
        }

        // Both saves land before the callbacks run, so even the first, registered with 5, sees 7.
        store.WaitForSaves();
        store.Commit();
        Assert.Equal(["paid with 7", "nothing new with 7", "paid again with 7"], heard);
    }

    [Fact]
    public void What_waits_for_a_save_on_disk_runs_though_the_save_after_it_fails()
    {
        using var store = new PrefStore(File) { WritesBehind = true };
        Execute("CREATE TRIGGER refuse BEFORE INSERT ON prefs WHEN NEW.key = 'boosts' BEGIN SELECT RAISE(FAIL, 'disk full'); END");
        var heard = new List<string>();
        Log.ExceptionReported += Ignore;
        using (Hold())
        {
            // A text longer than the writer's buffer shows that it has taken this save alone, and waits for the lock with it.
            store["receipt"] = Long;
            store.AfterCommit(() => heard.Add("finished"));
            store.Commit();
            // KeptTextBytes leaves FirstKept once the writer has grown its buffer for the text;
            // IsWriting ends the spin should the writer stop first.
            while (store.KeptTextBytes == PrefStatements.FirstKept && store.IsWriting)
            {
                Thread.SpinWait(20);
            }

            store["boosts"] = 3L;
            store.Commit();
        }

        // The disk stays full to the end of the run: the receipt is on it, so what waited for it must not wait for the boosts.
        store.WaitForSaves();
        store.CommitNow();
        Log.ExceptionReported -= Ignore;
        Assert.Equal(Long, Execute("SELECT value FROM prefs WHERE key = 'receipt'"));
        Assert.Equal(["finished"], heard);

        Execute("DROP TRIGGER refuse");
        store.CommitNow();
        // Still one entry: the callback does not run again when the later save succeeds.
        Assert.Equal(["finished"], heard);
        Assert.Equal(3L, Execute("SELECT value FROM prefs WHERE key = 'boosts'"));

        static void Ignore(Exception failure)
        {
        }
    }

    [Fact]
    public void The_end_of_a_run_writes_all_that_it_owes_and_a_crash_keeps_what_was_committed()
    {
        using (var store = new PrefStore(File) { WritesBehind = true })
        {
            using (Hold())
            {
                store["level"] = 4L;
                store.Commit();
                // Left uncommitted, so only CommitNow below can write it, after the level that is
                // still owed.
                store["gems"] = 9L;
            }

            store.CommitNow();
        }

        // A crash after the commit returned: the profile lets go at once, without a last commit.
        using (var store = new PrefStore(File) { WritesBehind = true })
        {
            using (Hold())
            {
                store["level"] = 5L;
                store.Commit();
                // Never committed, and disposing does not commit, so the file keeps the 9 of the
                // first run.
                store["gems"] = 10L;
            }
        }

        using var reopened = new PrefStore(File);
        Assert.Equal([5L, 9L], Read(reopened, "level", "gems"));
    }

    [Fact]
    public void The_last_commit_of_a_run_writes_past_a_failure_and_runs_what_waited_before_it_returns()
    {
        using var store = new PrefStore(File) { WritesBehind = true };
        Execute("CREATE TRIGGER refuse BEFORE INSERT ON prefs WHEN NEW.key = 'boosts' BEGIN SELECT RAISE(FAIL, 'disk full'); END");
        var heard = new List<object?>();
        Log.ExceptionReported += Ignore;
        store["boosts"] = 3L;
        store.AfterCommit(() => heard.Add(Execute("SELECT count(*) FROM prefs")));
        store.Commit();
        store.WaitForSaves();
        store.Commit();
        Log.ExceptionReported -= Ignore;
        Execute("DROP TRIGGER refuse");

        // The retry is a second away, and a commit behind the frame would return before its write lands: the end waits for neither.
        (store["gems"], store["level"]) = (9L, 2L);
        store.AfterCommit(() => heard.Add(Execute("SELECT count(*) FROM prefs")));
        store.CommitNow();
        // The first callback belongs to the refused boosts and the second to gems and level; both
        // count 3 because CommitNow lands all three rows before it runs either.
        Assert.Equal([3L, 3L], heard);
        Assert.Equal(3L, Execute("SELECT count(*) FROM prefs"));

        static void Ignore(Exception failure)
        {
        }
    }

    [Fact]
    public void Waiting_for_the_saves_of_a_store_that_has_let_go_returns_at_once()
    {
        var store = new PrefStore(File) { WritesBehind = true };
        store["gems"] = 1L;
        store.Commit();
        // Disposing finishes the save under way, so the value is in the file without a wait before
        // it.
        store.Dispose();

        // As a fault on another thread does, in the moment between the profile's end and the process's.
        store.WaitForSaves();
        store.Dispose();
        using var reopened = new PrefStore(File);
        Assert.Equal(1L, reopened["gems"]);
    }

    [Theory]
    [InlineData("garbage"), InlineData("emptied"), InlineData("cut short")]
    public void A_damaged_file_is_set_aside_and_the_last_good_start_takes_its_place(string damage)
    {
        // The second start sets a copy aside of the file as it finds it, with 7; the 8 is written
        // later and does not reach the copy.
        foreach (long level in (long[])[7, 8])
        {
            using var store = new PrefStore(File);
            store["level"] = level;
            store.Commit();
        }

        byte[] damaged = damage switch
        {
            "garbage" => [.. Enumerable.Repeat((byte)'x', 9000)],
            "emptied" => [],
            _ => System.IO.File.ReadAllBytes(File)[..5000],
        };
        System.IO.File.WriteAllBytes(File, damaged);

        using var recovered = new PrefStore(File);
        Assert.Equal(7L, recovered["level"]);
        // The damaged bytes are kept unaltered under a new name, not overwritten by the copy.
        Assert.Equal(damaged, System.IO.File.ReadAllBytes(Path.Combine(folder, "prefs.damaged-1.db")));
    }

    [Theory]
    [InlineData("removed"), InlineData("emptied of prefs")]
    public void A_lost_file_starts_from_the_last_good_start_and_never_takes_the_place_of_its_copy(string loss)
    {
        foreach (long level in (long[])[4, 5])
        {
            using var store = new PrefStore(File);
            store["level"] = level;
            store.Commit();
        }

        System.IO.File.Delete(File);
        // Makes a sound database with the right table and no rows: the store takes it as it is,
        // without restoring 4, and must not let it replace the copy.
        if (loss == "emptied of prefs")
        {
            Execute("CREATE TABLE prefs (key TEXT PRIMARY KEY, value)");
        }

        var lines = new System.Collections.Concurrent.ConcurrentQueue<string>();
        var output = Log.Output;
        Log.Output = lines.Enqueue;
        try
        {
            // The first start puts the lost file back from the copy, so the second finds it in
            // place and the message appears once.
            for (int start = 0; start < 2; start++)
            {
                using var store = new PrefStore(File);
                Assert.Equal(loss == "removed" ? 4L : null, store["level"]);
            }
        }
        finally
        {
            Log.Output = output;
        }

        Assert.Equal(loss == "removed" ? 1 : 0, lines.Count(line => line.Contains("saved game is missing", StringComparison.Ordinal)));
        using var spare = new PrefStore(Path.Combine(folder, "prefs.good.db"));
        Assert.Equal(4L, spare["level"]);
    }

    [Fact]
    public void An_unreadable_value_costs_only_itself_and_is_known_to_be_there()
    {
        new PrefStore(File).Dispose();
        Execute("INSERT INTO prefs VALUES ('blob', x'00ff'), ('nothing', NULL), ('gems', 5)");

        using (var store = new PrefStore(File))
        {
            Assert.Equal([null, null, 5L], Read(store, "blob", "nothing", "gems"));
            // Holds tells a row that cannot be read from a key that is missing, where the indexer
            // gives null for both.
            Assert.Equal([true, true, true, false], ((string[])["blob", "nothing", "gems", "absent"]).Select(store.Holds));
            store.Clear();
            store.Commit();
        }

        Assert.Equal(0L, Execute("SELECT count(*) FROM prefs"));
    }

    /// <summary>
    /// Evaluated lazily, as the assertion walks it, so the store must still be open then.
    /// </summary>
    static IEnumerable<object?> Read(PrefStore store, params string[] keys) => keys.Select(key => store[key]);

    /// <summary>Each step's save has landed, or failed, before the next step, as on a disk that keeps up.</summary>
    static void CommitForTwoSeconds(PrefStore store)
    {
        // At 60 steps a second this outlasts the one-second pause before a retry.
        for (int step = 0; step < 120; step++)
        {
            store.Commit();
            store.WaitForSaves();
        }
    }

    /// <summary>Another program's write under way, until disposed: the store's writer waits for it.</summary>
    SqliteConnection Hold()
    {
        // BEGIN IMMEDIATE takes the write lock without writing anything, and disposing the
        // connection rolls back and frees it. Without pooling the file is closed at that moment
        // too, which deleting or replacing it relies on.
        var connection = new SqliteConnection($"Data Source={File};Pooling=false");
        connection.Open();
        using var command = new SqliteCommand("BEGIN IMMEDIATE", connection);
        command.ExecuteNonQuery();
        return connection;
    }

    object? Execute(string sql)
    {
        using var connection = new SqliteConnection($"Data Source={File};Pooling=false");
        connection.Open();
        using var command = new SqliteCommand(sql, connection);
        // Gives the first column of the first row, with integers as long, or null when there is no
        // row.
        return command.ExecuteScalar();
    }
}
