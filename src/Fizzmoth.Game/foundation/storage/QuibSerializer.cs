/*
 * Turns records into BSON bytes or JSON text and back. The JSON pair hands over to
 * QuibJsonConvert, which logs a failure and answers with a default. The BSON pair catches its own
 * exceptions, logs them and answers null or the type's default.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Bson;

namespace Fizzmoth.Game.Foundation;

/// <summary>Records as BSON documents or JSON text.</summary>
public static class QuibSerializer
{
    public static string SerializeJson(object? value) => QuibJsonConvert.SerializeObject(value, "");

    public static T? DeserializeJson<T>(string json) => QuibJsonConvert.Deserialize<T>(json);

    public static byte[]? Serialize(object value)
    {
        try
        {
            using var stream = new MemoryStream();
            // The inner block closes the writer, and so flushes it, before the bytes are copied.
            // ToArray still works on a MemoryStream that has been closed.
            using (var writer = new BsonDataWriter(stream))
            {
                new JsonSerializer().Serialize(writer, value);
            }
            return stream.ToArray();
        }
        catch (Exception exception)
        {
            QuibLog.Exception(exception);
            return null;
        }
    }

    public static T? Deserialize<T>(byte[] bytes)
    {
        try
        {
            using var reader = new BsonDataReader(new MemoryStream(bytes));
            return new JsonSerializer().Deserialize<T>(reader);
        }
        catch (Exception exception)
        {
            QuibLog.Exception(exception);
            return default;
        }
    }
}
