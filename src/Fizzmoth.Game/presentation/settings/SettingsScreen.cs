/*
 * Assembles one settings popup that serves the menu, the map and a level alike. Build makes the
 * popup and its closer, lays out the rows with the helper methods, catches the parts it needs in
 * out variables and hands them to a SettingToggle on the root. Rows that depend on the scene are
 * built here regardless, and SettingToggle.Show later switches them on or off. The music and sound
 * switches write through SettingToggle's static setters, so they need no reference to that
 * component.
 */
namespace Fizzmoth.Game.Presentation;

/// <summary>Builds the settings popup with the rows of every scene; <see cref="SettingToggle"/> shows those that apply.</summary>
public static class SettingsScreen
{
    const float RowHeight = 124;
    const float ButtonWidth = 640;
    const float ButtonHeight = 132;

    public static SceneObject Build()
    {
        // The popup needs its closer and the closer needs the popup's tweener, so the button is
        // made first without one and receives it once the popup exists.
        var closer = new SettingCloseButton();
        var popup = new Popup("SettingsPopup", ID_SETTING) { Layer = Layers.SharedPopup, Closer = closer, Spacing = 12 };
        closer.myTweener = popup.Tweener;

        // The promotion sits in the overlay, apart from the column of rows, and begins inactive;
        // SettingToggle.Show calls Start on it at each opening.
        popup.Overlay.Holding(StoreButtons.Promotion(out var crossPromo, directAppStore: true).Pinned(Anchor.TopLeft, 30, -30).Inactive());
        var root = popup.Build(
            // Two texts that read as one: no wider apart than a space between words.
            Kit.Row(Kit.SnugText(ID_LEVEL, TextStyle.Heading, 400), Kit.SnugText("", TextStyle.Heading, 240).Out(out QuibText levelTxt))
                .Spaced(TextStyle.Heading.Size * 0.12f).Named("LevelNumber").As(out var levelNumber),
            Kit.Inset(
                Setting(Icons.Music, ID_MUSIC, Kit.Switch("Music", SettingToggle.SetMusicEnable).Out(out CustomToggle music)),
                Setting(Icons.Sound, ID_SOUND, Kit.Switch("Sound", SettingToggle.SetSoundEnable).Out(out CustomToggle sound)),
                Setting(Icons.Eye, ID_COLOR_BLIND_MODE, ColorBlindSwitch())).Spaced(0).Padded(24, 16),
            Kit.Space(4),
            FbSettingButton.Build(ButtonWidth, ButtonHeight).As(out var account),
            Action("Language", Icons.Globe, ID_LANGUAGE).With(new LanguageUIButton()).As(out var language),
            Action("Help", Icons.Help, ID_HELP).With(new HelpScreenUIButton()).As(out var help),
            Action("ContactUs", Icons.Mail, ID_CONTACT_US).With(new ContactUsButton()).As(out var contact),
            Action("Rate", Icons.Rate, ID_RATE_US, Tone.Pink).With(new RateMeButton { destroyIfRated = false }).As(out var rate),
            Aim(popup).As(out var aim),
            Action("BubbleSound", Icons.Music, ID_INSTRUMENTS).OnClick(() => ThemeUI.Instance.Show()).As(out var instruments),
            Action("Restart", Icons.Restart, ID_RESTART, Tone.Yellow).With(new RestartLevelButton()).As(out var restart),
            Exit().As(out var exit));

        // Comes last because its required members are the parts built above. The recording,
        // notification and in-game switches stay unset, and SettingToggle.OnEnable skips those
        // that are null.
        return root.With(new SettingToggle
        {
            MusicToggle = music,
            SoundToggle = sound,
            LanguageButton = language,
            helpButton = help,
            ContactUs = contact,
            RateButton = rate,
            accountButton = account,
            aimSettingBtn = aim,
            BubbleSoundSetting = instruments,
            GameRestartButton = restart,
            ExitButton = exit,
            CrossPromo = crossPromo,
            disableTouchScroller = root.Require<DisableTouchScroller>(),
            levelNumber = levelNumber,
            levelTxt = levelTxt,
        });
    }

    /// <summary>
    /// Pins icon and caption to the left and the control 90 in from the right edge. The row is
    /// named after its control, so a control named Music gives MusicRow.
    /// </summary>
    static SceneObject Setting(Sprite icon, Caption caption, SceneObject control) => Kit.Box(
        $"{control.Name}Row", 690, RowHeight,
        Kit.Icon(Art.Get("kit/round_purple"), 100).Pinned(Anchor.Left).Holding(Kit.Icon(icon, 60).At(0, 6)),
        Kit.Text(caption, TextStyle.Heading.Left with { Size = 50 }, 360, 104).Pinned(Anchor.Left, 118),
        control.Anchored(Anchor.Right).At(-90, 0));

    /// <summary>
    /// Stacks two pictures of equal size in one box and gives them to ColorBlindButton as its on
    /// and off objects, instead of using a CustomToggle as music and sound do.
    /// </summary>
    static SceneObject ColorBlindSwitch()
    {
        var on = Kit.Picture("On", Art.Get("kit/toggle_on"), 176, 100);
        var off = Kit.Picture("Off", Art.Get("kit/toggle_off"), 176, 100);
        return Kit.Box("ColorBlind", 176, 100, on, off).Pressable().With(new ColorBlindButton { activeObj = on, inActiveObj = off });
    }

    static SceneObject Action(string name, Sprite icon, Caption caption, Tone tone = Tone.Blue) =>
        Kit.IconButton(name, icon, caption, tone, ButtonWidth, ButtonHeight);

    static SceneObject Aim(Popup popup) => Action("AimSetting", Icons.Aim, ID_AIMING_CONTROLLER)
        .Holding(Kit.Icon(Icons.Tick, 76).Anchored(Anchor.TopRight).At(-8, -4).As(out var tick))
        .With(new AimSettingButton { parent = popup.Root, onBtnObj = tick });

    static SceneObject Exit()
    {
        // The caption starts empty because SettingExitButton.OnEnable writes it, depending on
        // whether a level is running.
        var button = Action("Exit", Icons.Exit, "", Tone.Red).Out(out QuibText label).Out(out SceneObject quit, "Icon");
        // The home icon shares the quit icon's parent and takes its height as size, since one
        // replaces the other.
        var back = Kit.Icon(Icons.Home, quit.Frame.Size.Y).Spawn(quit.Parent);
        back.SiblingIndex = 0;
        // The order matters: SettingExitButton shows icons[0] in a level and icons[1] elsewhere.
        return button.With(new SettingExitButton { buttonText = label, icons = [quit, back] });
    }
}
