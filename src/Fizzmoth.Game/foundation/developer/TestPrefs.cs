namespace Fizzmoth.Game.Foundation;

/// <summary>Buttons that wipe the preference store and time a thousand writes to it. Never place it in a player's scene.</summary>
public sealed class TestPrefs : Component
{
    const int Writes = 1000;

    protected override void OnFirstFrame() => Kit.Screen("TestPrefs", Layers.Sheet,
        DeveloperButton.At(10, "Prefs", screenHeights: 14, () => TimeWrites(WriteKey)),
        DeveloperButton.At(200, "Again", screenHeights: 14, () => TimeWrites(WriteKey)),
        DeveloperButton.At(400, "Level", screenHeights: 14, () => TimeWrites(WriteScore))).Spawn(Owner);

    static void WriteKey(int i) => Prefs.SetInt("sco" + i, Rng.Effects.Range(1, 100));

    static void WriteScore(int level) => LevelProgressStore.SetScore(level, Rng.Effects.Range(0, 100));

    static void TimeWrites(Action<int> write)
    {
        Prefs.DeleteAll();
        Log.Write("Start: " + Time.Real);
        // The game's own clocks stand still within a step.
        var start = TimeProvider.System.GetTimestamp();
        for (var i = 0; i < Writes; i++)
        {
            write(i);
        }
        Prefs.AfterCommit(() => Log.Write("Took: " + TimeProvider.System.GetElapsedTime(start).TotalSeconds));
    }
}
