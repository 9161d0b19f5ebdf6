using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Fizzmoth.Sandbox;

/// <summary>
/// What would have left the phone, as JSON lines. A full file becomes the one older file that is kept. Each entry is made a line as it
/// is added, and written behind the frame, in order with every other write of <see cref="WriteBehind"/>.
/// </summary>
public sealed class Outbox(string path)
{
    const int FullBytes = 1 << 20;

    static readonly JsonSerializer Serializer = new() { NullValueHandling = NullValueHandling.Ignore };

    /// <summary>Read and set by the writes alone, which never run side by side.</summary>
    bool failed;

    public void Add(object entry)
    {
        // Made now: the entry may hold what its sender goes on to change.
        var line = JObject.FromObject(entry, Serializer);
        line.AddFirst(new JProperty("Time", Time.UtcNow));
        string text = line.ToString(Formatting.None) + "\n";
        WriteBehind.Queue(() => Write(text));
    }

    void Write(string line)
    {
        try
        {
            if (new FileInfo(path) is { Exists: true, Length: > FullBytes })
            {
                File.Move(path, Path.ChangeExtension(path, "older.jsonl"), overwrite: true);
            }

            OwnerOnly.CreateFolder(Path.GetDirectoryName(path)!);
            OwnerOnly.AppendText(path, line);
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
