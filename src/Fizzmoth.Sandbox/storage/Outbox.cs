using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Fizzmoth.Sandbox;

/// <summary>What would have left the phone, as JSON lines. A full file becomes the one older file that is kept.</summary>
public sealed class Outbox(string path)
{
    const int FullBytes = 1 << 20;

    static readonly JsonSerializer Serializer = new() { NullValueHandling = NullValueHandling.Ignore };

    bool failed;

    public void Add(object entry)
    {
        var line = JObject.FromObject(entry, Serializer);
        line.AddFirst(new JProperty("Time", Time.UtcNow));
        try
        {
            if (new FileInfo(path) is { Exists: true, Length: > FullBytes })
            {
                File.Move(path, Path.ChangeExtension(path, "older.jsonl"), overwrite: true);
            }

            OwnerOnly.CreateFolder(Path.GetDirectoryName(path)!);
            OwnerOnly.AppendText(path, line.ToString(Formatting.None) + "\n");
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // Not reported: reports are themselves sent here.
            if (!failed)
            {
                Log.Write($"{path} cannot be written: {failure.Message}");
            }

            failed = true;
        }
    }
}
