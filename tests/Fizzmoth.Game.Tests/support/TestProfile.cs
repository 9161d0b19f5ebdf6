using Newtonsoft.Json.Linq;

namespace Fizzmoth.Game.Tests;

/// <summary>A temporary profile that outlasts the runs on it, and how those runs start.</summary>
public sealed class TestProfile : ScratchFolder
{
    public TestProfile() => Options = new RunOptions(Folder);

    public RunOptions Options { get; set; }

    /// <summary>Stores a text, integer or float for the next run.</summary>
    public TestProfile WithPref(string key, object value)
    {
        using var store = new PrefStore(Path.Combine(Folder, "prefs.db"));
        store[key] = value switch
        {
            int number => (long)number,
            float number => (double)number,
            long or double => value,
            _ => value.ToString(),
        };
        store.Commit();
        return this;
    }

    /// <summary>Overrides members of a file of content/settings/.</summary>
    public TestProfile WithSettings(string name, string json) => WithFile($"settings/{name}.json", json);

    public TestProfile WithFile(string path, string text)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(Folder, path))!);
        File.WriteAllText(Path.Combine(Folder, path), text);
        return this;
    }

    /// <summary>What a stand-in has sent so far: "tracker", "analytics" or "crashes".</summary>
    public List<JObject> Outbox(string name)
    {
        // Within a run, what was sent may still be on its way to the disk.
        WriteBehind.Finish();
        string path = Path.Combine(Folder, "outbox", name + ".jsonl");
        return File.Exists(path) ? [.. File.ReadLines(path).Select(JObject.Parse)] : [];
    }
}
