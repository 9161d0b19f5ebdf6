/*
 * Puts a button on screen that toggles isTest, and keeps the flag, AppConfig.TEST, the stored
 * preference and the label in step through Apply. The stored value is read on the first frame, so
 * the choice outlasts a run.
 */
namespace Fizzmoth.Game.Foundation;

/// <summary>A button that flips the game's test switch and unlocks every level for good. Never place it in a player's scene.</summary>
public sealed class TestButton : Component
{
    const string PP_KEY = "test";
    const int LastLevel = 10000;

    public bool isTest;

    QuibText label = null!;

    public void UrlParamTest()
    {
        foreach (var url in (string[])["http://localhost/list.txt", "http://localhost/list.txt?v=2", "http://localhost/list.txt?v=2&&"])
        {
            Log.Write(QuibStringLib.RandomizeDaily(url));
        }
    }

    protected override void OnFirstFrame()
    {
        Phone.Tracker.Send(new TrackerHit("timing") { Campaign = new TrackerCampaign("source", "campaign", null) });
        isTest = QuibPrefs.GetBool(PP_KEY, isTest);
        Owner.KeepAcrossScenes();
        Kit.Screen("TestButton", Layers.Sheet, DeveloperButton.At(10, "Test", screenHeights: 16, Flip).Out(out label)).Spawn(Owner);
        // Comes after the screen is built, since Apply writes to the label created there.
        Apply();
    }

    void Flip()
    {
        isTest = !isTest;
        // Runs on each flip, in either direction, and covers 0 to 10000 inclusive: 10001 levels
        // get score 0 and are unlocked.
        for (var level = 0; level <= LastLevel; level++)
        {
            LevelProgressStore.SetScore(level, 0);
            LevelProgressStore.SetUnlock(level);
        }
        Apply();
    }

    void Apply()
    {
        AppConfig.TEST = isTest;
        QuibPrefs.SetBool(PP_KEY, isTest);
        label.Set(isTest ? "TEST" : "REAL", false);
    }
}
