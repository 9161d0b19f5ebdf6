/*
 * Ties the rows of the settings popup to the stored user settings and to the current scene. The
 * static setters take a new value, store it in the shared UserSetting and, for music and
 * notifications, tell the manager if there is one. Show picks the rows for the scene and opens the
 * popup through its tweener, while OnEnable copies the stored values into the switches and pauses
 * a running level. Close only closes the popup; resuming the level is left to SettingCloseButton.
 */
namespace Fizzmoth.Game.Presentation;

/// <summary>Runs the settings popup, whose rows depend on the scene. A level stays paused while it is open.</summary>
public sealed class SettingToggle : Component
{
    public required CustomToggle MusicToggle;
    public required CustomToggle SoundToggle;
    public CustomToggle? RecordingToggle;
    public CustomToggle? NotificationToggle;
    public CustomToggle? musicInGameToggle;
    public CustomToggle? soundInGameToggle;
    public required SceneObject LanguageButton;
    public required SceneObject ExitButton;
    public required SceneObject ContactUs;
    public required SceneObject RateButton;
    public required SceneObject accountButton;
    public required SceneObject GameRestartButton;
    public required SceneObject helpButton;
    public required SceneObject aimSettingBtn;
    public required SceneObject BubbleSoundSetting;
    public required AppPromoAdButton CrossPromo;
    public SceneObject? notificationToggleObj;
    public required DisableTouchScroller disableTouchScroller;
    public required SceneObject levelNumber;
    public required QuibText levelTxt;

    static UserSetting Settings => QuibSetting.Instance.userSetting;

    PlaneTweener content => Require<PlaneTweener>();

    public static void SetMusicEnable(bool enable)
    {
        Settings.musicOn = enable;
        if (BgMusicManager.HasInstance)
        {
            BgMusicManager.Instance.MusicSettingChanged(enable);
        }
    }

    public static void SetSoundEnable(bool enable) => Settings.soundOn = enable;

    /// <summary>
    /// Stores the choice before calling Initialize on the notifications; with no LocalNotifications
    /// instance only the setting changes.
    /// </summary>
    public static void SetNotificationEnable(bool enable)
    {
        Settings.notificationOn = enable;
        if (LocalNotifications.HasInstance)
        {
            LocalNotifications.Instance.Initialize();
        }
    }

    public static void SetRecordingEnable(bool enable) => Settings.recordingOn = enable;

    public void Show(QuibPivot pivot, bool SetPivot)
    {
        var (home, map, level) = (Constants.Levels.IsMenu(), Constants.Levels.IsMap(), Constants.Levels.IsGame());
        LanguageButton.Active = RateButton.Active = home;
        ContactUs.Active = helpButton.Active = accountButton.Active = home || map;
        ExitButton.Active = map || level;
        aimSettingBtn.Active = BubbleSoundSetting.Active = level;
        // Restart is withheld in the Infinte game type. HasInstance is tested first, so GameType
        // is read only when a controller exists.
        GameRestartButton.Active = level && GameplayController.HasInstance && GameplayController.Instance.GameType != GameType.Infinte;
        CrossPromo.Start();
        // Without SetPivot the tweener keeps the pivot it already had.
        if (SetPivot)
        {
            content.SetPivot(pivot);
        }

        notificationToggleObj.SetActive(false);
        disableTouchScroller.Enabled = map;
        levelNumber.Active = level && !GlobalData.IsLoomvaleLevel(-1);
        // Pads to two digits: level 7 reads 07, while level 123 stays 123.
        levelTxt.Set($"{GlobalData.GetCurrentLevel():00}");
        content.Show();
    }

    public void Close() => content.CloseDisable();

    protected override void OnEnable()
    {
        if (QuibSetting.HasInstance)
        {
            // The false keeps toggleDelegate silent: copying a stored value into a switch is not a
            // change by the player and must not run what is bound to it.
            MusicToggle.SetToggle(Settings.musicOn, false);
            musicInGameToggle?.SetToggle(Settings.musicOn, false);
            SoundToggle.SetToggle(Settings.soundOn, false);
            soundInGameToggle?.SetToggle(Settings.soundOn, false);
            NotificationToggle?.SetToggle(Settings.notificationOn, false);
            RecordingToggle?.SetToggle(Settings.recordingOn, false);
        }

        // Asks for a pause only if the level is not paused yet, so opening the settings over a
        // paused level adds no second request.
        if (GameplayController.HasInstance && !GameplayController.Instance.gamePaused && GameSceneController.HasInstance)
        {
            GameSceneController.Instance.PauseGame(true);
        }
    }
}
