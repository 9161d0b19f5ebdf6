using System.Runtime;
using Newtonsoft.Json;

namespace Fizzmoth.Engine.Tests;

public sealed class JsonRecordsTests
{
    [Fact]
    public async Task A_prepared_record_is_then_written_and_read_with_nothing_left_to_compile_for_it()
    {
        // What every record shares is compiled first, so that only what is each record's own is counted.
        RoundTrip(typeof(Warmer));
        await JsonRecords.Prepare(typeof(Record<Prepared>));

        Assert.Equal((0, true), (Compiled(typeof(Record<Prepared>)), Compiled(typeof(Record<Unprepared>)) >= Unprepared.Members));
    }

    [Fact]
    public async Task A_record_prepared_for_writing_is_then_written_with_nothing_left_to_compile_and_was_never_made_on_the_worker()
    {
        RoundTrip(typeof(Warmer));
        await JsonRecords.PrepareWriting(typeof(Sent));

        var sent = new Sent();
        long before = JitInfo.GetCompiledMethodCount(currentThread: true);
        string written = JsonConvert.SerializeObject(sent);
        Assert.Equal((0, 1), (JitInfo.GetCompiledMethodCount(currentThread: true) - before, Sent.Made));
        Assert.Contains("\"Owner\":\"main\"", written);
    }

    /// <summary>The methods compiled on this thread for one round trip of a new record of that type.</summary>
    static long Compiled(Type record)
    {
        long before = JitInfo.GetCompiledMethodCount(currentThread: true);
        RoundTrip(record);
        return JitInfo.GetCompiledMethodCount(currentThread: true) - before;
    }

    static void RoundTrip(Type record) =>
        JsonConvert.DeserializeObject(JsonConvert.SerializeObject(JsonConvert.DeserializeObject("{}", record)), record);

    sealed class Warmer
    {
        public string? Name { get; set; }
    }

    sealed class Prepared;

    /// <summary>A record whose making reads what belongs to the main thread, as a manager, and counts how often it is made.</summary>
    sealed class Sent
    {
        public static int Made;

        public string Owner { get; set; } = Made++ >= 0 ? "main" : "";
        public string? A { get; set; }
        public int B { get; set; }
        public List<int> C { get; set; } = [];
        public bool D { get; set; }
    }

    sealed class Unprepared
    {
        public const int Members = 6;
    }

    /// <summary>One record for each kind, whose members the library meets anew.</summary>
    sealed class Record<TKind>
    {
        public string? A { get; set; }
        public string? B { get; set; }
        public int C { get; set; }
        public long D { get; set; }
        public List<int> E { get; set; } = [];
        public bool F { get; set; }
    }
}
