/*
 * Logs the set empty, filled and after its trip through JSON, and reports an error with the
 * platform if the last differs from the expected three strings.
 */
namespace Fizzmoth.Game.Foundation;

/// <summary>Checks that a set survives a trip through JSON on this platform.</summary>
public sealed class TestJsonConvert : Component
{
    public HashSet<string>? data = [];

    /// <summary>
    /// SetEquals ignores order, which JSON need not keep for a set.
    /// </summary>
    bool IsRight => data is not null && data.SetEquals(["1", "2", "3"]);

    string Outcome => $"TestJsonConvert: {IsRight} {data.ToQuibString()}";

    protected override void OnFirstFrame()
    {
        Log.Write("TestJsonConvert: " + data.ToQuibString());
        // The repeats collapse: five entries leave three.
        data = ["1", "2", "3", "1", "3"];
        Log.Write(Outcome);
        data = QuibJsonConvert.Deserialize<HashSet<string>>(QuibJsonConvert.Serialize(data));
        Log.Write(Outcome);
        if (!IsRight)
        {
            Log.Error($"Json convert failed on {Phone.Device.Platform}. {Outcome}");
        }
    }
}
