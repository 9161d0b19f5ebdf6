using System.Runtime.CompilerServices;
using Microsoft.Data.Sqlite;

namespace Fizzmoth.Engine;

/// <summary>The values behind <see cref="Prefs"/> (text, long or double), and the changes still owed to their file.</summary>
public sealed class PrefStore : IDisposable
{
    const int StepsBetweenRetries = 60;

    /// <summary>What the file held under a key of <see cref="unreadable"/>: nothing that a write can leave as it is.</summary>
    static readonly object Unreadable = new();

    readonly PrefFile? file;
    readonly Dictionary<string, object> values;

    /// <summary>Keys that the file holds with a value of no kind that a pref can be: they read as absent, but are there.</summary>
    readonly HashSet<string> unreadable = [];

    /// <summary>For each key touched since the last commit, what the file holds.</summary>
    readonly Dictionary<string, object?> onDisk = [];
    readonly List<Action> afterCommit = [];
    readonly List<(string Key, object? Value)> changes = [];

    /// <summary>For each key set as a whole number, the two boxes that take turns to hold it.</summary>
    readonly Dictionary<string, object[]> boxes = [];
    int stepsUntilRetry;
    bool failing;

    public PrefStore() => values = [];

    /// <exception cref="ProfileException">The file cannot be opened for writing.</exception>
    public PrefStore(string path) => file = PrefFile.Open(path, out values, out unreadable);

    public IReadOnlyCollection<string> Keys => values.Keys;

    internal int KeptTextBytes => file?.KeptTextBytes ?? 0;

    /// <summary>Whether anything is stored under the key, even a value that cannot be read.</summary>
    public bool Holds(string key) => values.ContainsKey(key) || unreadable.Contains(key);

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
    /// a box that it read, so none sees one change.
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

    public void Commit()
    {
        if (stepsUntilRetry > 0)
        {
            stepsUntilRetry--;
            return;
        }

        if (!TryWrite() || afterCommit.Count == 0)
        {
            return;
        }

        var due = afterCommit.ToArray();
        afterCommit.Clear();
        foreach (var action in due)
        {
            Log.Guard(action);
        }
    }

    /// <summary>The last commit of a run: it does not wait for a retry to fall due.</summary>
    public void CommitNow()
    {
        stepsUntilRetry = 0;
        Commit();
        TryWrite();
    }

    public void Dispose() => file?.Dispose();

    bool TryWrite()
    {
        if (onDisk.Count == 0)
        {
            return true;
        }

        try
        {
            file?.Write(Changes());
            onDisk.Clear();
            failing = false;
            return true;
        }
        catch (SqliteException failure)
        {
            if (!failing)
            {
                Log.Report(new IOException("The game could not be saved, and keeps trying.", failure));
            }

            failing = true;
            stepsUntilRetry = StepsBetweenRetries;
            return false;
        }
    }

    /// <summary>Into a list kept from save to save, which would otherwise be made anew at each.</summary>
    List<(string Key, object? Value)> Changes()
    {
        changes.Clear();
        foreach (var (key, old) in onDisk)
        {
            var now = this[key];
            if (!Equals(old, now))
            {
                changes.Add((key, now));
            }
        }

        return changes;
    }
}
