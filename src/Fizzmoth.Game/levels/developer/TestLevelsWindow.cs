/*
 * Assembles the tester's window as rows of buttons, most of which call straight into TestLevels or
 * one of the game's managers. The window starts hidden; the "^" button at the screen's right edge
 * shows it, and Close hides it again without destroying it, so typed digits stay. Actions that
 * change level progress go through ThenReloadMap, while the remaining ones act in place.
 */
using static Fizzmoth.Game.Levels.TesterControls;

namespace Fizzmoth.Game.Levels;

/// <summary>Builds the window of <see cref="TestLevels"/>, and the small button that opens it.</summary>
static class TestLevelsWindow
{
    const float FastSpeed = 4f;
    const int NotificationDelay = 5;

    public static SceneObject Build(TestLevels tester)
    {
        // Made before its contents because the Close button's action has to capture it.
        var window = Kit.Plate("TesterTool", "kit/panel_dark", 1040, 1040).With(new PointerArea()).Inactive();
        // The out value is a function that reads the digits, not a number. Calling it inside each
        // click action picks up what the tester has entered by then; calling it here would give 0
        // for good.
        var levelField = NumberField("Level", out var level);
        void ThenReloadMap(Action change)
        {
            // The change must come before the reload, so that the map loads with the new progress
            // already stored.
            change();
            QuibLoading.Instance.ShowLevelLoadingEffect(Constants.Levels.MAP);
        }

        window.Holding(Kit.Column(
            Kit.Text("Tester Tool", TextStyle.Light),
            Kit.Row(
                Button("Unlock All Level", () => tester.UnlockUpTo(LevelSelectController.MAXLEVEL)),
                Button("Lock All Level", TestLevels.LockAll),
                Button("TEST\nSUITE", Phone.Ads.ShowTestSuite),
                Button("Reset DATA", Prefs.DeleteAll),
                Button("Close", () => window.Active = false)),
            Kit.Row(
                NumberField("Gems", out var gems),
                Button("Add Coins", () => GiftManager.Instance.AddGems(gems(), ReasonLabel.Testing))),
            Kit.Row(Button("RefresgQuest", () => QuibQuestManager.Instance.RefreshQuest()), Button("Complete\nQuest", CompleteQuest)),
            levelField,
            Kit.Row(
                Button("Unlock Till", () => ThenReloadMap(() =>
                {
                    // Locking comes first because UnlockMore counts from the highest unlocked
                    // level. If that reads 1 afterwards, a field showing 30 passes level 1 + 29 =
                    // 30.
                    TestLevels.LockAll();
                    tester.UnlockMore(level() - 1);
                })),
                Button("Unlock +", () => ThenReloadMap(() => tester.UnlockMore(level()))),
                Button("Complete Level", () => ThenReloadMap(() => tester.CompleteLevel(level()))),
                Button("Go To Level", () => GoTo(level()))),
            Kit.Row(
                Button("SPEED UP", ToggleSpeed),
                Button("Switch Mode", () => QuibSetting.Instance.userSetting.tapToShoot ^= true),
                Button("Test Schedule", ScheduleNotifications),
                Button("Updating time offset", Phone.Clock.Initialize))).Spaced(10));
        return Kit.Screen("Tester", Layers.Toast, Button("^", () => window.Active = true).Pinned(Anchor.Right), window);
    }

    static void GoTo(int level)
    {
        // The play dialog belongs to the map, so a click in another scene does nothing.
        if (Constants.Levels.IsMap())
        {
            LevelSelectController.ShowPlayDialog(level);
        }
    }

    static void CompleteQuest() => QuibQuestManager.Instance.ActiveQuest.tasks.ForEach(task => task.counter = task.endCounter);

    static void ToggleSpeed()
    {
        var time = TimeScalor.Instance;
        // The flag doubles as the toggle's memory, so it is read before being overwritten. It is
        // on during SetAnimationSpeed in both directions, including the return to speed 1, and
        // takes its final value last.
        var faster = !time.IstimeScalingEnable;
        time.IstimeScalingEnable = true;
        time.SetAnimationSpeed(faster ? FastSpeed : 1);
        time.IstimeScalingEnable = faster;
    }

    static void ScheduleNotifications()
    {
        var notifications = LocalNotifications.Instance;
        notifications.isTest = true;
        notifications.ScheduleFullLife(NotificationDelay);
        notifications.ScheduleSpinWheel(NotificationDelay);
    }
}
