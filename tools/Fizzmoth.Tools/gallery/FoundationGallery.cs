/*
 * Pictures the parts that belong to no single feature: loading, scene changes, dialogs, the toast
 * and the tester's controls. Most entries call one singleton from the booted home screen and let
 * the default second pass. The loading entry is the exception: it is not booted and starts the
 * game itself, so that the picture falls within the start. The two curtain entries run the same
 * scene change and are told apart by Settle alone, 0.15 and 0.6 seconds.
 */
namespace Fizzmoth.Tools;

/// <summary>The loading screen, the curtain, the dialogs, the toast and the tester's strip.</summary>
public sealed class FoundationGallery : IGalleryEntries
{
    public IEnumerable<GalleryEntry> Entries =>
    [
        new("loading", game => game.Start()) { Booted = false, Settle = 1.45f },
        new("curtain-closing", _ => SwitchScene()) { Settle = 0.15f },
        new("curtain-closed", _ => SwitchScene()) { Settle = 0.6f },
        new("dialog-notice", _ => QuibDialog.Instance.Show(TextStrings.Get(ID_NO_CHARGE), TextStrings.Get(ID_PURCHASE_FAILED))),
        new("dialog-choice", _ => QuibDialog.Instance.Show(
            TextStrings.Get(ID_RATE_TEXT_6), TextStrings.Get(ID_RATE), [Yes, No], icon: Icons.Star, hostAnimName: "earn star2")),
        new("dialog-spotlight", _ => Spotlight(textOnly: false)),
        new("dialog-spotlight-text", _ => Spotlight(textOnly: true)),
        new("dialog-exit", _ => QuibDialog.Instance.ShowExitDialog(TextStrings.Get(ID_EXIT_DIALOG), "Fizzmoth", Yes, No, isGameQuitPanel: true)),
        new("dialog-quit-level", _ => QuibDialog.Instance.ShowExitDialog(
            TextStrings.Get(ID_QUITTING_GAME_NEW), TextStrings.Get(ID_LEVEL_QUIT_TITLE), Yes, No, false,
            showHeaderHost: true, autoClose: true, duration: 8)),
        new("toast", _ => QuibToast.Instance.Show(TextStrings.Get(ID_BOOST_MAGIC_WASTE))) { Before = TesterMode },
        new("tester-home", _ => { }) { Before = TesterMode },
        new("tester-map", game => MapGallery.Open(game, 24)) { Before = TesterMode },
        new("tester-level", game => game.StartLevel(6).WaitForTurn()) { Before = TesterMode },
    ];

    /// <summary>
    /// Used as Before, so the pref is in place when the game boots.
    /// </summary>
    static void TesterMode() => Prefs.SetInt("QuibTesterTool.TesterStatus", 1);

    /// <summary>
    /// A property, not a stored string, so the text is looked up when a dialog is arranged, inside
    /// the game that is being pictured.
    /// </summary>
    static string Yes => TextStrings.Get(ID_YES);

    static string No => TextStrings.Get(ID_NO);

    static void SwitchScene() => QuibLoading.Instance.ShowLevelLoadingEffect(Constants.Levels.MENU);

    static void Spotlight(bool textOnly)
    {
        // The button is spawned on a screen of its own first, because the dialog's overlay is
        // given its transform to point at.
        var target = Kit.RoundButton("Target", Icons.Star).At(-400, -700);
        Kit.Screen("Behind", Layers.Popup, target).Spawn();
        QuibDialog.Instance
            .Show(TextStrings.Get(ID_COLLECT_SPINWHEEL), TextStrings.Get(ID_MAGIC_WHEEL), null, false, Icons.Star, isMapButtonTutorial: textOnly)
            .ShowOverlayButton(target.Transform, null);
    }
}
