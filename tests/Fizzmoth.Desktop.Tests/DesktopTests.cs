namespace Fizzmoth.Desktop.Tests;

public sealed class DesktopTests : IDisposable
{
    const string Game = "Fizzmoth.Desktop";
    const string Tests = "Fizzmoth.Desktop.Tests";

    readonly string profile = Directory.CreateTempSubdirectory("fizzmoth-").FullName;

    public void Dispose() => Directory.Delete(profile, recursive: true);

    [Fact]
    public void The_window_sees_every_quick_click_follows_a_resize_and_saves_on_SIGTERM()
    {
        using var screen = new VirtualScreen();
        using var game = Child.Dotnet(screen.Display, Tests, "clicks", profile);
        Assert.Equal("ready", game.ReadLine());
        IEnumerable<int> RedColumns(int y) => screen.Row(y).Index().Where(pixel => pixel.Item == 0xFF0000).Select(pixel => pixel.Index);

        // It opens in the middle of the 1000 × 800 desktop, 720 high, and so 405 wide.
        Assert.True(SpinWait.SpinUntil(() => RedColumns(400).SequenceEqual(Enumerable.Range(297, 405)), Child.Patience));
        screen.Xdotool("mousemove 500 400 click --repeat 20 --delay 1 1");
        Assert.All(Enumerable.Range(1, 20), click => Assert.Equal($"click {click} at 0.5 0.5", game.ReadLine()));

        // A portrait screen 400 high is 225 wide, in the middle of the 800.
        screen.Xdotool("search --name Fizzmoth windowmove 0 0 windowsize --sync 800 400");
        Assert.True(SpinWait.SpinUntil(() => RedColumns(200).SequenceEqual(Enumerable.Range(287, 225)), Child.Patience));
        screen.Xdotool("mousemove 332 40 click 1");
        Assert.Equal("click 21 at 0.2 0.9", game.ReadLine());

        game.Terminate();
        AssertQuitWithClicksStored(game, 21L);
    }

    [Fact]
    public void Losing_focus_pauses_coming_back_resumes_only_the_left_button_touches_and_Ctrl_C_quits_with_the_store_written()
    {
        using var screen = new VirtualScreen();
        using var game = Child.Dotnet(screen.Display, Tests, "clicks", profile);
        Assert.Equal("ready", game.ReadLine());
        screen.Xdotool("search --name Fizzmoth windowfocus --sync");

        // The root window has no name. A click while paused is no touch.
        screen.Xdotool("search --maxdepth 0 --name ^$ windowfocus --sync mousemove 500 400 click 1");
        Assert.Equal("pause", game.ReadLine());
        screen.Xdotool("search --name Fizzmoth windowfocus --sync");
        Assert.Equal("resume", game.ReadLine());
        // Only the left button touches.
        screen.Xdotool("click 3 click 2 click 1");
        Assert.Equal("click 1 at 0.5 0.5", game.ReadLine());

        game.Terminate("INT");
        AssertQuitWithClicksStored(game, 1L);
    }

    [Fact]
    public void Closing_the_window_quits_with_the_store_written()
    {
        using var screen = new VirtualScreen();
        using var game = Child.Dotnet(screen.Display, Tests, "clicks", profile);
        Assert.Equal("ready", game.ReadLine());
        screen.Xdotool("mousemove 500 400 click 1");
        Assert.Equal("click 1 at 0.5 0.5", game.ReadLine());

        screen.Close("Fizzmoth");
        AssertQuitWithClicksStored(game, 1L);
    }

    /// <summary>The display's library would end the game there and then, saying so on the terminal.</summary>
    [Fact]
    public void A_window_that_is_gone_when_asked_about_is_no_reason_to_quit()
    {
        using var screen = new VirtualScreen();
        using var game = Child.Dotnet(screen.Display, Tests, "gone", profile);
        Assert.Equal("ready", game.ReadLine());
        Assert.Equal("asked", game.ReadLine());
        screen.Xdotool("mousemove 500 400 click 1");
        Assert.Equal("click 1 at 0.5 0.5", game.ReadLine());

        screen.Close("Fizzmoth");
        AssertQuitWithClicksStored(game, 1L);
        Assert.Equal("", game.Errors);
    }

    [Fact]
    public void The_real_game_boots_to_its_home_screen_plays_a_shot_that_scores_without_a_sound_card_and_quits_cleanly()
    {
        using var screen = new VirtualScreen();
        using var game = Child.DotnetWithoutSound(screen.Display, Game, "--profile", profile);
        var played = new Played(screen, profile);
        played.AwaitWindow();
        played.AwaitGoal("MENU_LOADED");
        played.PlayAShotThatScores();

        // Its art, the figures' parts among it, is drawn from the stored drawings: the SVG library, what it brings and the XML
        // trees that the figures were cut from never load. Nor does the XML library itself, which the JSON library's look at the
        // data library's types would bring in.
        Assert.DoesNotContain(game.Loaded, library =>
            library.StartsWith("Svg.") || library is "ShimSkiaSharp.dll" or "ExCSS.dll" or "System.Private.Xml.Linq.dll" or "System.Net.Http.dll"
                or "System.Private.Xml.dll");

        // The threads that came after the start, the software OpenGL's rasterizers among them, share the allocator's arenas that
        // were there already, where each would have had one of its own (some fifty in all).
        Assert.InRange(game.AllocatorArenas(), 1, 8);

        // The terminal hears nothing of a sitting that went well, the sound library's complaints of the missing card included; the
        // profile has its log, which says once that the game plays in silence.
        game.Terminate();
        Assert.Equal(0, game.ExitCode());
        Assert.Equal("", game.Errors);
        string log = File.ReadAllText(LogFile.PathOf(profile));
        Assert.DoesNotContain("Exception", log);
        Assert.Single(File.ReadLines(LogFile.PathOf(profile)), line => line.Contains("Playing without sound"));
        Assert.Contains("ScoreManager", log);
        using var store = OpenStore();
        Assert.Contains("\"SessionCount\":1,", (string?)store["LocalAnalytics.Data"]);
        Assert.True(played.Reached("level_start"));
    }

    [Fact]
    public void A_capture_in_the_window_shows_the_art_that_the_graphics_card_holds()
    {
        using var screen = new VirtualScreen();
        using var game = Child.Dotnet(screen.Display, Tests, "capture", profile);

        // The capture is 360 pixels wide: the large bubble is some 230 across, the small one 40, each blue but for its shine.
        string[] counts = game.ReadLine().Split(' ');
        Assert.Equal("blue", counts[0]);
        int[] halves = [int.Parse(counts[1]), int.Parse(counts[2])];
        Assert.InRange(halves.Max(), 25_000, 43_000);
        Assert.InRange(halves.Min(), 600, 1_300);
    }

    [Fact]
    public void A_published_folder_plays_from_any_working_directory()
    {
        var published = Directory.CreateTempSubdirectory("fizzmoth-published-").FullName;
        try
        {
            // The build that these tests run on is published as it stands, so that nothing here builds anew.
            string configuration = Path.GetFileName(Path.TrimEndingDirectorySeparator(AppContext.BaseDirectory));
            using (var publish = new Child(null, "dotnet", "publish", Path.Combine(RepositoryRoot(), "src", Game), "-c", configuration,
                       "--no-build", "-v", "quiet", "-nodeReuse:false", "-o", published))
            {
                // Publishing is the build tools' work, and on a machine busy with other builds it can take minutes.
                Assert.True(publish.ExitCode(TimeSpan.FromMinutes(5)) == 0, publish.Errors);
            }

            using var screen = new VirtualScreen();
            using var game = new Child(
                screen.Display, "no-sound-card", "dotnet", [Path.Combine(published, Game + ".dll"), "--profile", profile, "--verbose"], "/");
            var played = new Played(screen, profile);
            SpinWait.SpinUntil(() => played.Reached("MENU_LOADED") || game.HasEnded, Child.Patience);
            Assert.True(played.Reached("MENU_LOADED"), game.HasEnded ? game.Errors : "No MENU_LOADED");
            game.Terminate();
            Assert.Equal(0, game.ExitCode());
            Assert.DoesNotContain("Exception", game.Errors);

            // With --verbose the terminal hears the log too.
            Assert.Contains("Playing without sound", game.Errors);
            Assert.Contains("Playing without sound", File.ReadAllText(LogFile.PathOf(profile)));
        }
        finally
        {
            Directory.Delete(published, recursive: true);
        }
    }

    [Fact]
    public void A_process_killed_while_writing_leaves_whole_steps_only()
    {
        for (int round = 1; round <= 6; round++)
        {
            long confirmed;
            using (var writer = Child.Dotnet(null, Tests, "write", profile))
            {
                confirmed = Enumerable.Range(0, round * 17).Max(_ => long.Parse(writer.ReadLine()));
            }

            using var store = OpenStore();
            long step = (long)store["account 0"]!;
            Assert.True(step >= confirmed);
            Assert.All(Enumerable.Range(0, Subject.Accounts), account => Assert.Equal(step, store[$"account {account}"]));
            Assert.Equal(new string((char)('a' + (step % 26)), 50_000), store["bulk"]);
        }
    }

    [Theory]
    [InlineData("", "no display")]
    [InlineData("--fullscreen", "--fullscreen")]
    [InlineData("--server ftp://somewhere", "http")]
    public void Bad_input_ends_in_one_clear_line(string arguments, string complaint) =>
        AssertRefused(null, complaint, ["--profile", profile, .. arguments.Split(' ', StringSplitOptions.RemoveEmptyEntries)]);

    [Fact]
    public void So_does_a_display_without_OpenGL_and_a_profile_that_is_taken_or_not_writable()
    {
        using (var screen = new VirtualScreen("-extension", "GLX"))
        {
            AssertRefused(screen.Display, "OpenGL", "--profile", profile);
        }

        AssertRefused(null, "not writable", "--profile", Path.Combine(profile, "lock", "below a file"));

        using var other = Child.Dotnet(null, Tests, "write", profile);
        other.ReadLine();
        AssertRefused(null, "in use", "--profile", profile);
    }

    [Fact]
    public void The_profile_keeps_the_logs_of_the_last_five_sittings_a_crash_included()
    {
        var sittings = new List<string>();
        for (int sitting = 0; sitting < 7; sitting++)
        {
            AssertRefused(null, "no display", "--profile", profile);
            sittings.Add(File.ReadLines(LogFile.PathOf(profile)).First());
        }

        // The terminal hears where to look, and the log has what stopped the game, once.
        using (var crash = Child.Dotnet(null, Tests, "crash", profile))
        {
            Assert.Equal(1, crash.ExitCode());
            Assert.Equal($"The game stopped on a fault. What happened is in {LogFile.PathOf(profile)}.", crash.Errors.Trim());
        }

        sittings.Add(File.ReadLines(LogFile.PathOf(profile)).First());
        Assert.Equal(8, sittings.Distinct().Count());
        Assert.All(Enumerable.Range(0, 5), back => Assert.Equal(sittings[^(back + 1)], File.ReadLines(LogFile.PathOf(profile, back)).First()));
        Assert.Equal(5, Directory.GetFiles(Path.Combine(profile, LogFile.Folder)).Length);
        string crashed = File.ReadAllText(LogFile.PathOf(profile));
        Assert.Single(crashed.Split("The game stopped on System.InvalidOperationException: A planned crash").Skip(1));
    }

    [Theory]
    [InlineData(30), InlineData(59.94), InlineData(60), InlineData(75), InlineData(144)]
    public void The_game_takes_sixty_steps_a_second_on_any_display(double hertz)
    {
        var pacer = new StepPacer();
        int steps = Enumerable.Range(0, (int)(hertz * 10)).Sum(_ => pacer.StepsFor(TimeSpan.FromSeconds(1 / hertz)));

        Assert.InRange(steps, 597, 603);
        Assert.InRange(pacer.StepsFor(TimeSpan.FromSeconds(5)), 1, 5);
    }

    static void AssertRefused(string? display, string complaint, params string[] arguments)
    {
        using var game = Child.Dotnet(display, Game, arguments);
        Assert.NotEqual(0, game.ExitCode());
        Assert.Contains(complaint, Assert.Single(game.Errors.TrimEnd().Split('\n')));
    }

    internal static string RepositoryRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(folder.FullName, "Fizzmoth.slnx")))
        {
            folder = folder.Parent ?? throw new DirectoryNotFoundException("These tests run outside the repository.");
        }

        return folder.FullName;
    }

    PrefStore OpenStore() => new(Path.Combine(profile, "prefs.db"));

    /// <summary>The quit was clean, and it wrote every click that the window had counted.</summary>
    void AssertQuitWithClicksStored(Child game, long clicks)
    {
        Assert.Equal(0, game.ExitCode());
        using var store = OpenStore();
        Assert.Equal(clicks, store["clicks"]);
    }
}
