using System.Buffers.Binary;
using System.Diagnostics;
using System.IO.Compression;
using System.Reflection.PortableExecutable;
using System.Text;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Fizzmoth.Tools.Package;

namespace Fizzmoth.Desktop.Tests;

/// <summary>The Windows build, started as a player on Windows starts it, under Wine on a screen of the test's own.</summary>
public sealed class WindowsTests(Wine wine) : IClassFixture<Wine>
{
    /// <summary>The Windows program that these tests play, unpacked from the package that a player downloads.</summary>
    static readonly Lazy<string> Game = new(UnpackForWindows);

    [WineFact]
    public void From_folders_whose_names_have_spaces_and_letters_outside_ASCII_it_plays_a_shot_refuses_a_second_copy_or_a_profile_it_cannot_write_and_saves_on_Alt_F4_and_the_close_box()
    {
        // The game's folder as a player unpacked it, and the profile where Windows keeps a user's application data.
        string folder = Path.Combine(wine.Folder, "Jeux à deux");
        Directory.CreateSymbolicLink(folder, Path.GetDirectoryName(Game.Value)!);
        string program = Path.Combine(folder, Path.GetFileName(Game.Value));
        string profile = Path.Combine(wine.LocalAppData, "Fizzmoth");
        var screen = wine.Screen;
        var played = new Played(screen, profile);

        using (var game = wine.Start(program))
        {
            played.AwaitWindow();
            played.AwaitGoal("MENU_LOADED");
            played.PlayAShotThatScores();

            AssertRefused(program, "is in use by another copy of the game");
            screen.Xdotool("search --name Fizzmoth windowfocus --sync key alt+F4");
            Assert.Equal(0, game.ExitCode());
            Assert.DoesNotContain("Exception", game.Errors);
        }

        AssertSaved(profile, sessions: 1);
        Assert.True(played.Reached("level_start"));
        AssertRefused(program, "is not writable", "--profile", $@"C:\users\{Wine.User}\AppData\Local\Fizzmoth\lock\below a file");

        using (var again = wine.Start(program))
        {
            played.AwaitWindow();
            played.AwaitDrawn(picture => picture.IsGreen(Played.PlayButton.X, Played.PlayButton.Y));
            screen.Close("Fizzmoth");
            Assert.Equal(0, again.ExitCode());
        }

        AssertSaved(profile, sessions: 2);
    }

    [Fact]
    public void Only_the_Windows_build_opens_no_console_and_has_write_xor_execute_off()
    {
        static bool? WriteXorExecute(string program) =>
            (bool?)JsonNode.Parse(File.ReadAllText(Path.Combine(Path.GetDirectoryName(program)!, "Fizzmoth.Desktop.runtimeconfig.json")))!
                ["runtimeOptions"]!["configProperties"]!["System.Runtime.EnableWriteXorExecute"];

        // The Windows subsystem of a program's header: 2 for one with windows only, 3 for one that opens a console.
        byte[] header = File.ReadAllBytes(Game.Value);
        int start = BitConverter.ToInt32(header, 0x3C);
        Assert.Equal(2, BitConverter.ToUInt16(header, start + 24 + 68));
        Assert.False(WriteXorExecute(Game.Value));

        Assert.Null(WriteXorExecute(Path.Combine(AppContext.BaseDirectory, "Fizzmoth.Desktop.dll")));
    }

    [Fact]
    public void The_program_carries_our_icon_and_tells_Windows_the_game_s_name_and_version()
    {
        using var stream = File.OpenRead(Game.Value);
        using var reader = new PEReader(stream);
        var table = reader.PEHeaders.PEHeader!.ResourceTableDirectory;
        byte[] resources = [.. reader.GetSectionData(table.RelativeVirtualAddress).GetContent(0, table.Size)];

        // The first level of the resources names their kinds, after those named by text: 14 is a group of icons, 16 the version.
        int named = BinaryPrimitives.ReadUInt16LittleEndian(resources.AsSpan(12));
        int numbered = BinaryPrimitives.ReadUInt16LittleEndian(resources.AsSpan(14));
        var kinds = Enumerable.Range(named, numbered).Select(i => BinaryPrimitives.ReadUInt32LittleEndian(resources.AsSpan(16 + (8 * i))));
        Assert.Contains(14u, kinds);
        Assert.Contains(16u, kinds);

        // The version's texts, each a name and its value apart by the nulls that align them.
        string texts = Encoding.Unicode.GetString(resources);
        string version = FileVersionInfo.GetVersionInfo(Path.Combine(Path.GetDirectoryName(Game.Value)!, "Fizzmoth.Desktop.dll")).ProductVersion!;
        Assert.Matches(new Regex("FileDescription\0+Fizzmoth\0"), texts);
        Assert.Matches(new Regex($"ProductVersion\0+{Regex.Escape(version)}\0"), texts);
    }

    static string UnpackForWindows()
    {
        string folder = Path.Combine(DesktopTests.RepositoryRoot(), "artifacts", "windows-check");
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }

        string package = Packager.OfThisCheckout().Make(PackageSystem.Named("windows-x64")!, folder, (_, _) => { });
        ZipFile.ExtractToDirectory(package, folder);
        return Path.Combine(folder, "Fizzmoth", "Fizzmoth.exe");
    }

    /// <summary>A copy that cannot play says why in a box of its own, and ends once the box is closed.</summary>
    void AssertRefused(string program, string complaint, params string[] arguments)
    {
        string[] shown = wine.Screen.Windows("Fizzmoth");
        using var refused = wine.Start(program, arguments);
        string? box = null;
        Assert.True(SpinWait.SpinUntil(() => (box = wine.Screen.Windows("Fizzmoth").Except(shown).FirstOrDefault()) is not null, Child.Patience));
        wine.Screen.Xdotool($"windowfocus --sync {box} key Return");
        Assert.Equal(1, refused.ExitCode());
        Assert.Single(refused.Errors.Split('\n'), line => line.Contains(complaint));
    }

    static void AssertSaved(string profile, int sessions)
    {
        using var store = new PrefStore(Path.Combine(profile, "prefs.db"));
        Assert.Contains($"\"SessionCount\":{sessions},", (string?)store["LocalAnalytics.Data"]);
        Assert.Contains("\"soundOn\":true", (string?)store["QuibSetting"]);
    }
}
