namespace Fizzmoth.Engine;

/// <summary>
/// Writes to files on a worker, for writers that must not hold up the frame: each write runs after every one queued before it,
/// from whichever thread, and <see cref="Finish"/> waits for them all. A write catches and tells its own failures; one that throws
/// anyway is reported, and the next still runs.
/// </summary>
/// <remarks>On the thread pool, so that no thread of its own outlives a game that a host runs beside others.</remarks>
public static class WriteBehind
{
    static readonly Lock gate = new();
    static readonly Queue<Action> queued = [];

    static Task? draining;

    /// <summary>
    /// The thread that writes, while it does. Not a thread's own static: the runtime keeps those wrongly for code that is unloaded
    /// while a pool thread lives on.
    /// </summary>
    static int writer;

    public static void Queue(Action write)
    {
        lock (gate)
        {
            queued.Enqueue(write);
            draining ??= Task.Run(Drain);
        }
    }

    /// <summary>
    /// Returns once every write queued before the call is on the disk (as far as the system has it), as a reader of those files or
    /// the end of a run needs. A write that calls it goes on at once, as what it waits for is itself.
    /// </summary>
    public static void Finish()
    {
        Task? busy;
        lock (gate)
        {
            busy = writer == Environment.CurrentManagedThreadId ? null : draining;
        }

        // The worker stops only once the queue is empty, so what it has yet to do holds all that came before.
        busy?.Wait();
    }

    static void Drain()
    {
        while (true)
        {
            Action? write;
            lock (gate)
            {
                if (!queued.TryDequeue(out write))
                {
                    (draining, writer) = (null, 0);
                    return;
                }

                writer = Environment.CurrentManagedThreadId;
            }

            Log.Guard(write);
        }
    }
}
