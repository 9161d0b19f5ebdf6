using System.Runtime.CompilerServices;
using Newtonsoft.Json;

namespace Fizzmoth.Engine;

/// <summary>
/// The JSON library learns how to read and write a type the first time it meets it, and compiles code for each of its members:
/// tens of milliseconds for a record of many members, on the very frame that first sends or stores one. What it learns it keeps
/// for the whole process, so a worker can meet the records first.
/// </summary>
public static class JsonRecords
{
    static int preparing;

    /// <summary>The preparations begun and not yet ended.</summary>
    public static int Preparing => Volatile.Read(ref preparing);

    /// <summary>Has each record read from an empty object, written, and read back, on a worker; returns at once.</summary>
    public static Task Prepare(params Type[] records) => OnAWorker(() => Array.ForEach(records, PrepareOne));

    /// <summary>
    /// For records that are only sent, and whose making reads what the main thread owns: has one of each written on a worker, made
    /// without running its constructor or its members' first values; returns at once.
    /// </summary>
    public static Task PrepareWriting(params Type[] records) => OnAWorker(() => Array.ForEach(records, WriteOne));

    static Task OnAWorker(Action preparation)
    {
        Interlocked.Increment(ref preparing);
        return Task.Run(() =>
        {
            try
            {
                preparation();
            }
            finally
            {
                Interlocked.Decrement(ref preparing);
            }
        });
    }

    static void WriteOne(Type record)
    {
        try
        {
            JsonConvert.SerializeObject(RuntimeHelpers.GetUninitializedObject(record));
        }
        catch (Exception)
        {
            // Learnt at its first real use, which reports what fails there.
        }
    }

    static void PrepareOne(Type record)
    {
        try
        {
            string written = JsonConvert.SerializeObject(JsonConvert.DeserializeObject("{}", record));
            JsonConvert.DeserializeObject(written, record);
        }
        catch (Exception)
        {
            // A record that an empty object cannot make is learnt at its first real use, which reports what fails there.
        }
    }
}
