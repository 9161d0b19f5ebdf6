using System.Runtime.CompilerServices;
using System.Runtime.ExceptionServices;
using Microsoft.Data.Sqlite;

namespace Fizzmoth.Engine;

/// <summary>The values behind <see cref="Prefs"/> (text, long or double), and the changes still owed to their file.</summary>
public sealed class PrefStore : IDisposable
{
    const int StepsBetweenRetries = 60;

    /// <summary>
    /// What the file held under a key of <see cref="unreadable"/>, or under one whose write failed: nothing that a write can leave as
    /// it is.
    /// </summary>
    static readonly object Unreadable = new();

    readonly PrefFile? file;
    readonly PrefWriter? writer;
    readonly Dictionary<string, object> values;

    /// <summary>Keys that the file holds with a value of no kind that a pref can be: they read as absent, but are there.</summary>
    readonly HashSet<string> unreadable = [];

    /// <summary>For each key touched since the last save was handed to the file, what the file holds once the saves before have landed.</summary>
    readonly Dictionary<string, object?> onDisk = [];

    /// <summary>Actions that wait for the next save, and those that wait for a save already handed over, by its number.</summary>
    readonly List<Action> afterCommit = [];
    readonly List<(long Save, Action Action)> afterSave = [];
    readonly List<PrefChange> changes = [];
    readonly List<string> unwritten = [];

    /// <summary>For each key set as a whole number, the two boxes that take turns to hold it.</summary>
    readonly Dictionary<string, object[]> boxes = [];
    long saves;
    long landed;
    int stepsUntilRetry;
    bool failing;

    /// <summary>The values by a key written into a span, as one of thousands read in turn.</summary>
    readonly Dictionary<string, object>.AlternateLookup<ReadOnlySpan<char>> byChars;

    public PrefStore()
    {
        values = [];
        byChars = values.GetAlternateLookup<ReadOnlySpan<char>>();
    }

    /// <exception cref="ProfileException">The file cannot be opened for writing.</exception>
    public PrefStore(string path)
    {
        file = PrefFile.Open(path, out values, out unreadable);
        byChars = values.GetAlternateLookup<ReadOnlySpan<char>>();
        writer = new PrefWriter(file);
    }

    /// <summary>
    /// Whether a commit hands what changed to a worker and returns, for a host that draws frames: the disk's time, and that of the
    /// journal's checkpoints, then stay out of the step. What waits for the commit runs at the first one after the write has landed.
    /// Otherwise a commit returns once it is written, as a game stepped faster than the wall clock needs to come out the same each time.
    /// </summary>
    public bool WritesBehind { get; set; }

    public IReadOnlyCollection<string> Keys => values.Keys;

    internal int KeptTextBytes => file?.KeptTextBytes ?? 0;

    internal bool IsWriting => writer?.IsRunning ?? false;

    /// <summary>Whether anything is stored under the key, even a value that cannot be read.</summary>
    public bool Holds(string key) => values.ContainsKey(key) || unreadable.Contains(key);

    /// <summary>As reading the key as a string, without one made for it.</summary>
    public object? Find(ReadOnlySpan<char> key) => byChars.TryGetValue(key, out object? value) ? value : null;

    /// <summary>Null stands for an absent key.</summary>
    public object? this[string key]
    {
        get => values.GetValueOrDefault(key);
        set
        {
            var old = this[key];
            bool wasUnreadable = unreadable.Remove(key);
            if (Equals(old, value) && !wasUnreadable)
            {
                return;
            }

            onDisk.TryAdd(key, wasUnreadable ? Unreadable : old);
            if (value is null)
            {
                values.Remove(key);
            }
            else
            {
                values[key] = value;
            }
        }
    }

    /// <summary>
    /// As setting a long, without a new box for each change: a value saved every few seconds would otherwise leave one behind at
    /// each save. Of the key's two boxes, the one that the file does not hold is filled anew. Nothing outside the store keeps
    /// a box that it read, so none sees one change. A key that held no whole number gets a single box, and its two only when it
    /// changes again: most keys are set once, as the thousands of scores that a restored game stores in one step.
    /// </summary>
    public void SetLong(string key, long value)
    {
        object? current = this[key];
        if (current is long old && old == value)
        {
            return;
        }

        if (!boxes.TryGetValue(key, out object[]? pair))
        {
            if (current is not long)
            {
                this[key] = value;
                return;
            }

            boxes[key] = pair = [value, value];
        }

        object held = onDisk.TryGetValue(key, out object? saved) ? saved ?? Unreadable : current ?? Unreadable;
        object box = ReferenceEquals(held, pair[0]) ? pair[1] : pair[0];
        Unsafe.Unbox<long>(box) = value;
        if (!ReferenceEquals(box, current))
        {
            this[key] = box;
        }
    }

    public void Clear()
    {
        foreach (string key in values.Keys.Concat(unreadable).ToArray())
        {
            this[key] = null;
        }
    }

    public void AfterCommit(Action action) => afterCommit.Add(action);

    public void Commit() => Commit(behind: WritesBehind);

    /// <summary>The last commit of a run: it waits for whatever is being written, does not wait for a retry to fall due, and writes all.</summary>
    public void CommitNow()
    {
        writer?.Wait();
        Landed(runDue: true);
        stepsUntilRetry = 0;
        Commit(behind: false);
        Save(behind: false);
        Landed(runDue: false);
    }

    /// <summary>Returns once what has been handed to the file is written, or has failed to be, as a process about to end needs.</summary>
    public void WaitForSaves() => writer?.Wait();

    /// <summary>Lets go once the write under way has landed, without writing what is still owed.</summary>
    public void Dispose()
    {
        writer?.Dispose();
        file?.Dispose();
    }

    void Commit(bool behind)
    {
        Landed(runDue: true);
        if (stepsUntilRetry > 0)
        {
            stepsUntilRetry--;
            return;
        }

        Save(behind);
        Landed(runDue: true);
    }

    /// <summary>Hands over what changed since the last save, and ties what waits for it to this one.</summary>
    void Save(bool behind)
    {
        changes.Clear();
        changes.EnsureCapacity(onDisk.Count);
        foreach (var (key, old) in onDisk)
        {
            var now = this[key];
            if (!Equals(old, now))
            {
                changes.Add(new PrefChange(key, now));
            }
        }

        bool burst = onDisk.Count > PrefWriter.Burst;
        onDisk.Clear();
        if (changes.Count > 0 && writer is not null)
        {
            writer.Hand(changes, ++saves, behind);
        }

        // A save of thousands, as a restored game's scores, would leave room for as many held for good.
        if (burst)
        {
            onDisk.TrimExcess();
            changes.Clear();
            changes.Capacity = 0;
        }

        foreach (var action in afterCommit)
        {
            afterSave.Add((saves, action));
        }

        afterCommit.Clear();
    }

    /// <summary>
    /// Hears from the writer: a landed write lets what waited for it run, and a failed one owes its saves again. The saves that
    /// landed before a failure are on disk all the same, and what waited for them runs first: a purchase finished only at the next
    /// good save would be finished never, and delivered again at the next start, if the disk stayed full to the end of the run.
    /// </summary>
    void Landed(bool runDue)
    {
        var failure = writer?.TakeFailure(unwritten);
        long now = writer?.Landed ?? saves;
        if (now > landed)
        {
            (landed, failing) = (now, false);
        }

        if (runDue && afterSave.Count > 0 && afterSave[0].Save <= landed)
        {
            int due = afterSave.FindIndex(waiting => waiting.Save > landed) is var later and >= 0 ? later : afterSave.Count;
            var actions = afterSave[..due];
            afterSave.RemoveRange(0, due);
            foreach (var (_, action) in actions)
            {
                Log.Guard(action);
            }
        }

        if (failure is not null)
        {
            Owe(failure);
        }
    }

    void Owe(Exception failure)
    {
        // What the file holds for these keys is not known here: each is written again whole, or deleted, at the retry.
        foreach (string key in unwritten)
        {
            onDisk[key] = Unreadable;
        }

        unwritten.Clear();
        afterCommit.InsertRange(0, afterSave.Select(waiting => waiting.Action));
        afterSave.Clear();
        if (failure is not SqliteException)
        {
            ExceptionDispatchInfo.Throw(failure);
        }

        if (!failing)
        {
            Log.Report(new IOException("The game could not be saved, and keeps trying.", failure));
        }

        failing = true;
        stepsUntilRetry = StepsBetweenRetries;
    }
}
