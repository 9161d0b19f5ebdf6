/*
 * Keeps a stored on/off flag for the tester mode and shows or hides the debug console with it.
 * OnFirstFrame restores the flag and starts listening for language changes. Each change adds a
 * code to a history, and when the latest codes match the unlock sequence the flag flips and is
 * saved. Without the backend's mark, codes are not recorded, the flag cannot be switched and
 * IsTester is false even if the stored flag is 1.
 */
namespace Fizzmoth.Game.Foundation;

/// <summary>The hidden tester mode. A player whom the backend marks as a tester switches it by choosing certain languages in a row.</summary>
public sealed class QuibTesterTool : QuibSingletonSafe<QuibTesterTool>
{
    const string PP_KEY_TESTER_STATUS = "QuibTesterTool.TesterStatus";
    const int LongestHistory = 25;

    public required SceneObject debugConsole;
    public required TesterSettings settings;

    readonly List<string> languageOrder = [];
    int testerStatus;

    public bool IsTester => testerStatus == 1 && MayTest;

    static bool MayTest => ConfigDownloader.HasInstance && ConfigDownloader.Instance.config.IsTester;

    public void TogglePlayerAsTester()
    {
        if (MayTest)
        {
            testerStatus = testerStatus == 1 ? 0 : 1;
            debugConsole.Active = testerStatus == 1;
            Save();
        }
    }

    protected override void OnFirstFrame()
    {
        testerStatus = Prefs.GetInt(PP_KEY_TESTER_STATUS);
        if (testerStatus == 1)
        {
            debugConsole.Active = true;
        }
        TextStrings.LanguageChanged += OnLanguageChanged;
    }

    protected override void OnDestroy() => TextStrings.LanguageChanged -= OnLanguageChanged;

    protected override void Save() => Prefs.SetInt(PP_KEY_TESTER_STATUS, testerStatus);

    void OnLanguageChanged()
    {
        if (!MayTest)
        {
            return;
        }
        var code = TextStrings.Instance.LanguageCode;
        languageOrder.Add(code);
        // Only the latest three codes count, in order: with the sequence a, b, c, the history x,
        // a, b, c unlocks.
        var unlocked = code != settings.resetCode && languageOrder.TakeLast(3).SequenceEqual(settings.unlockSequence);
        if (unlocked)
        {
            TogglePlayerAsTester();
        }
        // Clearing after a match makes the player enter the whole sequence again to switch back.
        // The length limit empties the history at the 26th code.
        if (unlocked || code == settings.resetCode || languageOrder.Count > LongestHistory)
        {
            languageOrder.Clear();
        }
    }
}
