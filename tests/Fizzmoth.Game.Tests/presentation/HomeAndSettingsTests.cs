/*
 * Plays through the home screen, the settings and the music of a headless game, mostly by tapping
 * controls by name and waiting for scenes or fades. Settings are changed through the toggles or
 * straight in QuibSetting.Instance.userSetting, and the results are read from the live singletons
 * such as BgMusicManager and ColorBlindController. FreshGame.Booted starts on a new profile,
 * Player.OnMap starts from a prepared one, and a Journey can be killed and restarted to show what
 * was stored. The screen bars are checked by a plain calculation without a game.
 */
namespace Fizzmoth.Game.Tests;

public sealed class HomeAndSettingsTests
{
    /// <summary>
    /// Tapped at once, Play leads into the level; with the clock moved on by 301 seconds it leads
    /// to the map instead.
    /// </summary>
    [Theory]
    [InlineData(0, "GAME"), InlineData(301, "MAP")]
    public void Play_takes_a_brand_new_player_straight_into_the_first_level(int secondsLater, string scene) => FreshGame.Booted(game =>
    {
        game.Skip(secondsLater);
        game.Tap("Play");
        game.Until(scene, 15);
    });

    [Theory]
    [InlineData("No", false), InlineData("Yes", true)]
    public void The_back_key_asks_before_quitting(string answer, bool quits) => FreshGame.Booted(game =>
    {
        game.Back();
        game.Wait(1);
        game.Tap(answer);
        game.Wait(1);
        Assert.Equal(quits, Stage.QuitRequested);
    });

    [Fact]
    public void The_music_tryout_switches_to_the_map_tune_and_to_a_win() => FreshGame.Booted(game =>
    {
        BgMusicTest.Build().Spawn();
        var music = BgMusicManager.Instance;
        game.Tap("Map");
        game.Wait(3);
        Assert.Same(music.mapMusic, music.Current.clip);

        game.Tap("Win");
        game.Wait(2);
        Assert.Same(music.winClips[0], music.Current.clip);
    });

    /// <summary>A tune's file is read ahead as its playing is asked for; turned off or behind an ad, the playing never takes it.</summary>
    [Theory]
    [InlineData(false), InlineData(true)]
    public void A_tune_read_ahead_for_a_playing_that_does_not_come_is_let_go(bool adOpens) => FreshGame.Booted(game =>
    {
        var music = BgMusicManager.Instance;
        // Held by a weak reference alone, so that the test itself does not keep the reading alive.
        var readAhead = AskForTheMapTune(music);
        if (adOpens)
        {
            music.Mute();
        }
        else
        {
            SettingToggle.SetMusicEnable(false);
        }

        game.Wait(2);
        // The tune stays the chosen one although it did not play; what has to go is the reading,
        // not the choice.
        Assert.Same(music.mapMusic, music.Current.clip);
        GC.Collect();
        Assert.False(readAhead.IsAlive);
    });

    [Fact]
    public void A_tune_asked_for_with_the_music_off_is_not_replaced_by_a_fade_begun_before() => FreshGame.Booted(game =>
    {
        var music = BgMusicManager.Instance;
        music.PlayMapClip();
        SettingToggle.SetMusicEnable(false);
        music.Play(music.winClips[0], 0.7f, 1);
        // Long enough for the map tune's fade to finish, had it not been given up.
        game.Wait(3);
        Assert.Same(music.winClips[0], music.Current.clip);

        // Turning the music on must take up the tune and the volume asked for while it was off.
        SettingToggle.SetMusicEnable(true);
        game.Wait(1);
        Assert.Same(music.winClips[0], music.Current.clip);
        Assert.Equal(0.7f, music.Current.volume);
    });

    [Theory]
    [InlineData(true), InlineData(false)]
    public void The_life_that_flies_to_the_play_button_is_heard_only_with_the_sound_on(bool soundOn)
    {
        using var profile = Player.With(level: 30);
        Player.OnMap(profile, game =>
        {
            QuibSetting.Instance.userSetting.soundOn = soundOn;
            game.Wait(8);
            game.Tap("Level30");
            game.Until("PlayLevel");
            game.Tap("PlayLevel");
            game.Until("GAME");
            Assert.Equal(soundOn, game.Heard.Contains("ui/heart"));
        });
    }

    [Fact]
    public void A_switch_and_a_colour_blind_mode_survive_a_kill()
    {
        using var journey = new Journey();
        // Previous wraps round from normal vision to the last mode, so one tap reaches the one
        // whose lookup is gradingLuts[8].
        journey.Do("until MENU", "tap Settings", "wait 1", "tap Music", "tap ColorBlind", "wait 1", "tap Previous", "wait 0.5");
        Assert.Contains("Tritanopia", journey.Texts);
        Assert.Contains("Blue-Yellow", journey.Texts);

        journey.KillAndRestart();
        journey.Do("until MENU", "tap Settings", "wait 1");
        journey.Inside(_ =>
        {
            var settings = PopupCanvas.Instance.settingUI;
            // Music was the one switch tapped, so the sound must still be on.
            Assert.Equal((false, true), (settings.MusicToggle.toggleState, settings.SoundToggle.toggleState));
            Assert.Same(ColorBlindController.Instance.gradingLuts[8], Camera.Main.Lookup);
        });
    }

    /// <summary>
    /// The modes run from 0, normal vision, to 8, so these two lie just outside either end.
    /// </summary>
    [Theory]
    [InlineData(-1), InlineData(9)]
    public void A_stored_mode_that_does_not_exist_counts_as_normal_vision(int mode) => FreshGame.Booted(game =>
    {
        QuibSetting.Instance.userSetting.colorBlindMode = mode;
        ColorBlindController.Instance.OnColorblindModeChange();
        Assert.Null(Camera.Main.Lookup);

        ColorBlindUI.Instance.Check();
        game.Wait(1);
        game.Tap("Next");
        game.Wait(1);
        // Next has to count from normal vision, 0 to 1, and not from the bad number that was
        // stored.
        Assert.Equal(1, QuibSetting.Instance.userSetting.colorBlindMode);
    });

    [Theory]
    [InlineData("", "Close"), InlineData("", "back"), InlineData("ColorBlind", "back"), InlineData("ColorBlind", "OK")]
    public void The_settings_pause_a_level_and_every_way_out_resumes_it(string detour, string wayOut) => FreshGame.Booted(game =>
    {
        // A level with no lesson, which would pause it too.
        game.StartLevel(4);
        game.Tap("Settings");
        game.Wait(1);
        Assert.Equal(
            ["Close", "Music", "Sound", "ColorBlind", "AimSetting", "BubbleSound", "Restart", "Exit"],
            Sight.Controls().Select(control => control.Name));
        if (detour != "")
        {
            game.Tap(detour);
            game.Wait(1);
        }

        // Checked after the detour as well, since opening another popup must not let the level run
        // on.
        Assert.True(GameplayController.Instance.gamePaused);
        Action leave = wayOut == "back" ? game.Back : () => game.Tap(wayOut);
        leave();
        game.Wait(1);
        Assert.False(GameplayController.Instance.gamePaused);
        // A single step out must also take down the settings, even when it is made from the colour
        // blind popup opened from them.
        Assert.Null(Sight.Control("Close"));
    });

    /// <summary>
    /// At 1080 wide the picture grows to 2376 high, 2.2 to 1, so a screen of 2640 leaves 264 over,
    /// 132 or 0.05 of the height at each end. At 1920 high it needs about 1477 of the 1536 across,
    /// 1.3 to 1, which leaves 0.0192 at each side.
    /// </summary>
    [Theory]
    [InlineData(1080, 2640, 0, 0.05f), InlineData(1536, 1920, 0.0192f, 0), InlineData(1080, 2376, 0, 0), InlineData(1536, 2048, 0, 0)]
    public void Only_extreme_screens_get_bars(int width, int height, float left, float bottom)
    {
        // No band means no bars, which is the same as the whole screen from 0 to 1.
        var band = ViewPortRectManager.BandFor(width, height) ?? new Rect(0, 0, 1, 1);
        // Packs the four edges into one vector, so a single distance bounds the error of them all.
        Assert.Equal(0, Vector4.Distance(new(left, bottom, 1 - left, 1 - bottom), new(band.Left, band.Bottom, band.Right, band.Top)), 0.0001f);
    }

    // A long tune is read again for every playing where sound plays; out of line, so that the test holds nothing of the reading.
    static WeakReference AskForTheMapTune(BgMusicManager music)
    {
        GC.Collect();
        // Switched on just for the request, because a tune is read ahead only where sound plays.
        Mixer.HasDevice = true;
        music.PlayMapClip();
        Mixer.HasDevice = false;
        var readAhead = music.mapMusic.ReadAhead();
        // A completed task here would mean that there was no reading to follow, and the caller's
        // check would say nothing.
        Assert.NotSame(Task.CompletedTask, readAhead);

        // A reading still under way is held by its worker, whoever else lets go of it.
        readAhead.Wait();
        return new WeakReference(readAhead);
    }
}
