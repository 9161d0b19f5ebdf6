namespace Fizzmoth.Game.Foundation;

/// <summary>Logs where the game keeps its files, and opens the rating dialog again and again.</summary>
public sealed class TestDummy : Component
{
    protected override void OnFirstFrame()
    {
        Log.Write(DataFolder.Root);
        Log.Write(Path.GetTempPath());
        Log.Write(AppContext.BaseDirectory);
        CallEvery("Prompt", 1, 5, () => RateDialog.Instance.Prompt());
    }
}
