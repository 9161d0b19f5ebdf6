using System.Text.Json.Nodes;

namespace Fizzmoth.Desktop.Tests;

/// <summary>The window on a desktop with a window manager, which frames it: full screen, and the place that it is kept at.</summary>
public sealed class WindowTests : IDisposable
{
    const string Tests = "Fizzmoth.Desktop.Tests";

    /// <summary>The whole 1000 × 800 screen holds a portrait game 450 wide, in its middle.</summary>
    static readonly Area FullScreen = new(275, 0, 450, 800);

    readonly string profile = Directory.CreateTempSubdirectory("fizzmoth-").FullName;
    readonly VirtualScreen screen = VirtualScreen.WithWindowManager();

    string PlaceFile => Path.Combine(profile, WindowPlace.FileName);

    public void Dispose()
    {
        screen.Dispose();
        Directory.Delete(profile, recursive: true);
    }

    [Fact]
    public void F11_and_Alt_Enter_switch_between_the_window_and_the_whole_screen_which_the_next_start_keeps()
    {
        Area windowed;
        using (var game = Start())
        {
            windowed = AwaitShown(area => area.Width > 0);
            Assert.NotEqual(FullScreen, windowed);
            screen.Xdotool("key F11");
            AwaitShown(area => area == FullScreen);

            // Black bars on either side; the pointer is mapped onto the game in the middle.
            int[] row = screen.Row(400);
            Assert.All(row[..FullScreen.Left].Concat(row[FullScreen.Right..]), pixel => Assert.Equal(0, pixel));
            screen.Xdotool("mousemove 320 80 click 1");
            Assert.Equal("click 1 at 0.1 0.9", game.ReadLine());
            screen.Xdotool("mousemove 500 400 click 1");
            Assert.Equal("click 2 at 0.5 0.5", game.ReadLine());

            // Escape is still the game's back key, and leaves the screen as it is.
            screen.Xdotool("key Escape");
            Assert.Equal("back", game.ReadLine());
            Assert.Equal(FullScreen, RedArea(screen.Picture()));
            Close(game);
        }

        using (var game = Start())
        {
            AwaitShown(area => area == FullScreen);
            screen.Xdotool("key alt+Return");
            AwaitShown(area => area == windowed);

            // Each press switches, however quickly it follows the one before.
            screen.Xdotool("key --delay 5 F11 F11 F11");
            AwaitShown(area => area == FullScreen);
            screen.Xdotool("key --delay 5 F11 F11 F11");
            AwaitShown(area => area == windowed);
            Close(game);
        }

        Assert.False(WindowPlace.Read(profile)!.FullScreen);
    }

    [Fact]
    public void The_window_opens_where_it_was_last_closed_unless_that_lies_off_every_display()
    {
        Area opening, moved;
        using (var game = Start())
        {
            opening = AwaitShown(area => area.Width > 0);

            // A portrait game 300 wide is 533 high, in the middle of the window's 600. Until the game draws again, the window shows
            // the top left of its last frame, all red; so once the display has resized it, the game is waited for.
            screen.Xdotool("search --name Fizzmoth windowmove 60 20 windowsize 300 600");
            AwaitShown(area => area.Width == 300 && area != opening);
            AwaitDrawn(game);
            moved = AwaitShown(area => area.Width == 300);
            Assert.Equal(533, moved.Height);
            Close(game);
        }

        using (var game = Start())
        {
            AwaitShown(area => area == moved);
            Close(game);
        }

        var kept = JsonNode.Parse(File.ReadAllText(PlaceFile))!;
        foreach (string place in new[] { kept.ToJsonString().Replace($"\"Left\":{kept["Left"]}", "\"Left\":5000"), "{\"Left\":" })
        {
            File.WriteAllText(PlaceFile, place);
            using var game = Start();
            AwaitShown(area => area == opening);
            Close(game);
        }
    }

    Child Start()
    {
        var game = Child.Dotnet(screen.Display, Tests, "clicks", profile);
        Assert.Equal("ready", game.ReadLine());
        screen.Xdotool("search --name Fizzmoth windowfocus --sync");
        return game;
    }

    /// <summary>The game quits cleanly when its window is closed, and says nothing on the terminal.</summary>
    void Close(Child game)
    {
        screen.Close("Fizzmoth");
        int exitCode = game.ExitCode();
        // All of it, should it fail: the display's own errors name the request that failed only after their first line.
        Assert.True(game.Errors.Length == 0, $"The game said: {game.Errors}");
        Assert.Equal(0, exitCode);
    }

    /// <summary>
    /// Returns once the game has drawn a frame after hearing all that the display told it before now. A frame follows every step
    /// that hears a key, and the second key is heard only after the frame that followed the first.
    /// </summary>
    void AwaitDrawn(Child game)
    {
        foreach (int _ in Enumerable.Range(0, 2))
        {
            screen.Xdotool("key Escape");
            Assert.Equal("back", game.ReadLine());
        }
    }

    /// <summary>The game's screen, once it shows as wanted and stays so.</summary>
    Area AwaitShown(Func<Area, bool> wanted)
    {
        Area shown = default;
        bool Steady()
        {
            Area before = shown;
            shown = RedArea(screen.Picture());
            return shown == before && wanted(shown);
        }

        Assert.True(SpinWait.SpinUntil(Steady, Child.Patience), $"The game's screen was at {shown}.");
        return shown;
    }

    /// <summary>Where the screen is red, as all of the game's screen is: the rows and columns with more red than the window's icon.</summary>
    static Area RedArea(ScreenPicture picture)
    {
        const int Icon = 64;
        bool[,] red = new bool[picture.Width, picture.Height];
        foreach (int x in Enumerable.Range(0, picture.Width))
        {
            foreach (int y in Enumerable.Range(0, picture.Height))
            {
                red[x, y] = picture[x, y] == 0xFF0000;
            }
        }

        int[] columns = [.. Enumerable.Range(0, picture.Width).Where(x => Enumerable.Range(0, picture.Height).Count(y => red[x, y]) > Icon)];
        int[] rows = [.. Enumerable.Range(0, picture.Height).Where(y => Enumerable.Range(0, picture.Width).Count(x => red[x, y]) > Icon)];
        return columns.Length == 0 || rows.Length == 0 ? default
            : new Area(columns[0], rows[0], columns[^1] + 1 - columns[0], rows[^1] + 1 - rows[0]);
    }

    record struct Area(int Left, int Top, int Width, int Height)
    {
        public readonly int Right => Left + Width;
    }
}
