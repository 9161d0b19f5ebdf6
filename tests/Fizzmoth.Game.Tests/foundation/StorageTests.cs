/*
 * Checks that what the game stores comes back right: after a kill, from damaged text, past its
 * time, or in another run. Tests that span two runs share one TestProfile, whose folder outlives
 * the first game and is removed with the profile; the others start from a fresh one. Timers,
 * settings and the web cache are singletons that read their records in Initialize, so a test
 * stores its text before that call. Time is moved with Skip rather than waited for.
 */
namespace Fizzmoth.Game.Tests.Foundation;

public class StorageTests
{
    static QuibEventManager StartTimers()
    {
        // The timers are loaded here, so a test calls this once in each run and after storing any
        // record it wants read.
        QuibEventManager.Instance.Initialize();
        return QuibEventManager.Instance;
    }

    [Fact]
    public void The_profile_and_everything_the_game_writes_in_it_are_its_owners_alone()
    {
        // Windows has no Unix file modes to look at, so the test passes there without checking.
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        const UnixFileMode others = UnixFileMode.GroupRead | UnixFileMode.GroupWrite | UnixFileMode.GroupExecute
            | UnixFileMode.OtherRead | UnixFileMode.OtherWrite | UnixFileMode.OtherExecute;
        using var profile = new TestProfile().WithFile("phone/ids.json", "{}");
        string[] before = [profile.Folder, .. Directory.EnumerateFileSystemEntries(profile.Folder, "*", SearchOption.AllDirectories)];
        // What exists already is opened to others first, so the game has to close old files as
        // well as create new ones closed.
        Array.ForEach(before, path => File.SetUnixFileMode(path, File.GetUnixFileMode(path) | UnixFileMode.GroupRead | UnixFileMode.OtherRead));

        // Looked at while the game runs, when the saved game's journal is there too.
        FreshGame.Booted(profile, game =>
        {
            Accounts.LogIn(game);
            game.Wait(5);

            var open = Directory.EnumerateFileSystemEntries(profile.Folder, "*", SearchOption.AllDirectories)
                .Prepend(profile.Folder)
                .Where(path => (File.GetUnixFileMode(path) & others) != 0);
            // The query is lazy and reads the modes here, while the game still runs.
            Assert.Empty(open);
            // The three files must exist, or the check above could pass without having looked at
            // them.
            Assert.True(File.Exists(Path.Combine(profile.Folder, "prefs.db-wal")));
            Assert.True(File.Exists(Path.Combine(profile.Folder, "phone", "social.json")));
            Assert.True(File.Exists(Path.Combine(profile.Folder, "server", "backend.db")));
        });
    }

    [Fact]
    public void Timers_and_settings_survive_a_kill_straight_after_they_change()
    {
        using var profile = new TestProfile();
        FreshGame.Run(profile, game =>
        {
            QuibSetting.Instance.Initialize();
            game.Step();
            QuibSetting.Instance.userSetting.musicOn = false;
            StartTimers().ResetRegisterEvent("Life", 960);
            // A single step must be enough to store both changes, since a kill gives no chance to
            // save at quitting.
            game.Step();
            game.Kill();
        });
        FreshGame.Run(profile, _ =>
        {
            QuibSetting.Instance.Initialize();
            Assert.Equal(new UserSetting { musicOn = false }, QuibSetting.Instance.userSetting);
            // The few seconds of room are for the time that passes in the two runs.
            Assert.InRange(StartTimers().GetTimeRemaining("Life").TotalSeconds, 950, 960);
            // The record holds the moment the timer is due, in UTC, and not the time left, which
            // is worked out when asked for.
            Assert.Matches("""^{"Life":{"lifeTime":960.0,"nextHit":"2026-03-10T11:16:00[.0-9]*Z"}}$""", Prefs.GetString("PPKey"));
        });
    }

    [Theory]
    [InlineData(""), InlineData("null"), InlineData("{"), InlineData("[1]"), InlineData("""{"Life":null}""")]
    public void Damaged_records_read_as_a_fresh_start(string stored) => FreshGame.Run(_ =>
    {
        // The same damaged text goes under the keys of the timers, the settings and the web cache.
        Array.ForEach(["PPKey", "QuibSetting", "WebCacher.CachedRequests"], key => Prefs.SetString(key, stored));
        QuibSetting.Instance.Initialize();
        WebCacher.Instance.Initialize();

        // With no timer read, IsReady gives back the default passed in.
        Assert.True(StartTimers().IsReady("Life", defaultVal: true));
        Assert.Equal(new UserSetting(), QuibSetting.Instance.userSetting);
        Assert.False(WebCacher.Instance.HasCache("Life"));
    });

    [Fact]
    public void A_timer_keeps_its_first_period_and_counts_those_that_came_due() => FreshGame.Run(game =>
    {
        var timers = StartTimers();
        // A first wait of 0 makes the timer due at once, with 960 seconds as its period.
        timers.RegisterEvent("Life", 0, 960);
        Assert.Equal(1, timers.GetReadyCount("Life"));

        // The 600 does not replace the period already registered: after 959 seconds nothing is
        // due.
        timers.ResetRegisterEvent("Life", 600);
        game.Skip(959);
        Assert.Equal(0, timers.GetReadyCount("Life"));
        game.Skip(1 + 2000);
        // The timer came due at 960 seconds, and the 2,000 after that hold two more full periods,
        // which makes 3.
        Assert.Equal(3, timers.GetReadyCount("Life"));
        // The time left is counted from the first due moment and goes on below zero.
        Assert.Equal(-2000, timers.GetTimeRemaining("Life").TotalSeconds, 0.01);

        timers.ResetEventTo("Life", 100, timers.GetNow().AddDays(1));
        // A start set a day ahead does not lengthen the wait: 100 seconds remain.
        Assert.Equal(100, timers.GetTimeRemaining("Life").TotalSeconds, 0.01);
    });

    [Fact]
    public void Unreadable_dates_and_bools_give_the_default() => FreshGame.Run(_ =>
    {
        var fallback = new DateTime(2020, 1, 1);
        // The last text is a number beyond the range of a 64-bit integer.
        foreach (var stored in new[] { "-5", "abc", "", "9999999999999999999" })
        {
            Prefs.SetString("key", stored);
            Assert.Equal(fallback, QuibPrefs.GetDate("key", fallback));
            Assert.Equal(fallback, QuibDatePrefs.GetDate("key", fallback));
            Assert.True(QuibPrefs.GetBool("key", true));
        }
    });

    [Fact]
    public void A_cached_answer_outlives_a_pause_but_not_its_hours() => FreshGame.Run(game =>
    {
        WebCacher.Instance.AddToCache("friends", "[]", 2);
        game.Pause();
        game.Resume();
        Assert.Equal("[]", WebCacher.Instance.GetCache("friends"));
        // 7,200 seconds are the two hours given when caching.
        game.Skip(7200);
        Assert.Null(WebCacher.Instance.GetCache("friends"));
    });

    [Fact]
    public void What_one_run_enciphers_the_next_can_decipher()
    {
        // Letters beyond ASCII show that the text survives as bytes and back.
        const string Secret = "Grüße, 世界";
        using var profile = new TestProfile();
        string keys = Path.Combine(profile.Folder, "settings", "cipher.json");
        FreshGame.Booted(profile, _ =>
        {
            // Made by the first that enciphers, not by every start.
            Assert.False(File.Exists(keys));
            Prefs.SetString("block", QuibCrypter.Encrypt(Secret, ""));
            // The keys are kept in the profile's folder, which is how the next run comes to have
            // them.
            Assert.True(File.Exists(keys));
        });
        FreshGame.Run(profile, _ =>
        {
            // The secret is 15 bytes in UTF-8 and fills one 16-byte block, which is 24 characters
            // in Base64.
            Assert.Equal(24, Prefs.GetString("block").Length);
            Assert.Equal(Secret, QuibCrypter.Decrypt(Prefs.GetString("block"), ""));
            // Text that cannot be deciphered gives the second argument back.
            Assert.Equal("default", QuibCrypter.Decrypt("not Base64", "default"));
            Assert.NotEqual(Secret, QuibCrypterSym.Encrypt(Secret));
            Assert.Equal(Secret, QuibCrypterSym.Decrypt(QuibCrypterSym.Encrypt(Secret)));
        });
    }

    [Fact]
    public void Records_make_the_trip_through_BSON_and_XML()
    {
        // Two values differ from the defaults, so a field lost on the way would make the records
        // unequal.
        var record = new UserSetting { soundOn = false, colorBlindMode = 4 };
        Assert.Equal(record, QuibSerializer.Deserialize<UserSetting>(QuibSerializer.Serialize(record)!));
        // The text begins with the record's own element, with no XML declaration or namespaces
        // before the first field.
        Assert.StartsWith("<UserSetting><animationOn>", QuibXmlSerializer.Serialize(record));
        Assert.Equal(record, QuibXmlSerializer.Deserialize<UserSetting>(QuibXmlSerializer.Serialize(record)));
    }
}
