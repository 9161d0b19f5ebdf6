namespace Fizzmoth.Engine;

/// <summary>
/// Writes a store's saves to its file one after another, on a worker or in the caller's step. Saves handed over while one is
/// being written go together in the next transaction. A write that fails stops the writer: what it held, and every save after it,
/// wait for the store to take them back, so the file never holds a later save without an earlier one.
/// </summary>
/// <remarks>On the thread pool, so that no thread of its own outlives a game that a host runs beside others.</remarks>
sealed class PrefWriter(PrefFile file) : IThreadPoolWorkItem, IDisposable
{
    const int Room = 64;

    /// <summary>More changes than a step of play makes: the room that a save of more is written from goes with it.</summary>
    internal const int Burst = 1024;

    readonly Lock gate = new();
    readonly ManualResetEventSlim idle = new(initialState: true);

    /// <summary>
    /// Handed over and not yet taken by the writer, and what it is writing. The two take turns, each with room for a busy step's
    /// changes: a list grows to the largest save that it has held, and one save after another would otherwise grow each in turn.
    /// </summary>
    List<PrefChange> queued = new(Room);
    List<PrefChange> writing = new(Room);
    long queuedUpTo;
    long landed;
    bool running;
    Exception? failure;

    /// <summary>The number of the last save that is on disk: saves are numbered by the store, from 1.</summary>
    public long Landed => Volatile.Read(ref landed);

    /// <summary>
    /// Queues the changes of save number <paramref name="save"/>. Behind, a worker writes them and this returns at once; otherwise
    /// this returns once they, and all before them, are written or the write has failed.
    /// </summary>
    public void Hand(List<PrefChange> changes, long save, bool behind)
    {
        bool start = false;
        lock (gate)
        {
            queued.AddRange(changes);
            queuedUpTo = save;
            if (!running && failure is null)
            {
                (running, start) = (true, true);
                idle.Reset();
            }
        }

        if (start && behind)
        {
            ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
        }
        else if (start)
        {
            Execute();
        }
        else if (!behind)
        {
            idle.Wait();
        }
    }

    public bool IsRunning
    {
        get
        {
            lock (gate)
            {
                return running;
            }
        }
    }

    /// <summary>Returns once no write is under way.</summary>
    public void Wait() => idle.Wait();

    /// <summary>The failure that stopped the writer, if any, with the keys of every save that it left unwritten; it may go on after.</summary>
    public Exception? TakeFailure(List<string> unwritten)
    {
        lock (gate)
        {
            if (failure is not { } failed)
            {
                return null;
            }

            foreach (var change in writing.Concat(queued))
            {
                unwritten.Add(change.Key);
            }

            writing.Clear();
            queued.Clear();
            failure = null;
            return failed;
        }
    }

    public void Execute()
    {
        while (true)
        {
            long upTo;
            lock (gate)
            {
                if (queued.Count == 0)
                {
                    running = false;
                    idle.Set();
                    return;
                }

                (writing, queued, upTo) = (queued, writing, queuedUpTo);
            }

            try
            {
                file.Write(writing);
            }
            catch (Exception failed)
            {
                lock (gate)
                {
                    (failure, running) = (failed, false);
                    idle.Set();
                }

                return;
            }

            writing.Clear();
            if (writing.Capacity > Burst)
            {
                writing.Capacity = Room;
            }

            Volatile.Write(ref landed, upTo);
        }
    }

    /// <remarks>
    /// The event is not disposed: a fault on another thread still waits on it once the profile has let go, and it holds nothing of
    /// the system's until a handle is asked of it.
    /// </remarks>
    public void Dispose() => idle.Wait();
}
