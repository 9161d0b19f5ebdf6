/*
 * Save writes a fresh MyObj3 as JSON under PP_KEY, and the first frame logs what that key holds,
 * first as raw text and then as a record, so Save must have run before there is anything to read.
 */
namespace Fizzmoth.Game.Foundation;

/// <summary>Stores a nested record in one run and reads it back in the next.</summary>
public sealed class JsonTest : Component
{
    const string PP_KEY = "ttt";

    public void Save()
    {
        var record = new MyObj3();
        var json = QuibJsonConvert.Serialize(record);
        Log.Write($"Old= {record} -> oldJson = {json}");
        Prefs.SetString(PP_KEY, json);
    }

    protected override void OnFirstFrame()
    {
        var json = Prefs.GetString(PP_KEY);
        Log.Write("read= " + json);
        Log.Write("Read val = " + QuibJsonConvert.Deserialize<MyObj3>(json));
    }

    public sealed record MyObj1
    {
        public string val1 = "val1";
    }

    public sealed record MyObj2
    {
        public string val2 = "val2";
    }

    /// <summary>
    /// A record prints its public fields, nested records included, so the logged values can be
    /// compared by eye.
    /// </summary>
    public sealed record MyObj3
    {
        public string val3 = "val3";
        public MyObj1 obj1 = new();
        public MyObj2 obj2 = new();
    }
}
