/*
 * Checks that WriteBehind runs queued actions in the order they were queued, whichever thread
 * queued them, and that an action that throws is reported once while those after it still run. The
 * first action blocks on an event, so everything else piles up behind it until the test opens the
 * event and calls Finish.
 */
namespace Fizzmoth.Engine.Tests;

public sealed class WriteBehindTests
{
    [Fact]
    public void Writes_run_behind_in_the_order_queued_from_any_thread_and_one_that_throws_stops_none_after_it()
    {
        var done = new List<int>();
        var failure = new InvalidOperationException("a write that fails");
        int reported = 0;
        Action<Exception> heard = exception => reported += ReferenceEquals(exception, failure) ? 1 : 0;
        using var held = new ManualResetEventSlim();
        Log.ExceptionReported += heard;
        try
        {
            WriteBehind.Queue(() =>
            {
                held.Wait(TimeSpan.FromSeconds(30));
                done.Add(0);
            });
            var elsewhere = new Thread(() => Queue(1, 100));
            elsewhere.Start();
            elsewhere.Join();
            WriteBehind.Queue(() => throw failure);
            Queue(101, 100);
            // The first write still holds up the queue here, so an empty list shows that Queue
            // returned without waiting for the work.
            Assert.Empty(done);

            held.Set();
            WriteBehind.Finish();
            Assert.Equal(Enumerable.Range(0, 201), done);
            Assert.Equal(1, reported);
        }
        finally
        {
            // Setting the event twice does no harm. After a failed assertion above, this spares
            // Finish the first write's wait of up to 30 seconds.
            held.Set();
            WriteBehind.Finish();
            Log.ExceptionReported -= heard;
        }

        void Queue(int first, int count)
        {
            foreach (int number in Enumerable.Range(first, count))
            {
                WriteBehind.Queue(() => done.Add(number));
            }
        }
    }
}
