using System.Diagnostics;

namespace Fizzmoth.Desktop.Tests;

/// <summary>A process that a test started, killed on disposal with those that it started if it still runs.</summary>
sealed class Child : IDisposable
{
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    readonly Process process;
    readonly Task<string> errors;

    public Child(string? display, string program, params string[] arguments)
        : this(display, "dummy", program, arguments)
    {
    }

    /// <param name="audioDriver">SDL's sound driver; one that does not exist stands for a machine without a sound card.</param>
    /// <param name="environment">Variables to set besides, or with a null value to leave out.</param>
    public Child(string? display, string audioDriver, string program, string[] arguments, string workingDirectory = "",
        IEnumerable<KeyValuePair<string, string?>>? environment = null)
    {
        // A shell starts a job in the background with Ctrl-C's SIGINT ignored, and a process keeps a signal ignored that it was
        // started with, as the game does. A test runner started so would hand that on, so each child starts as from a terminal.
        var start = new ProcessStartInfo("env", ["--default-signal=INT", program, .. arguments])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = workingDirectory,
        };
        start.Environment["DISPLAY"] = display;
        start.Environment["LC_ALL"] = "C";
        start.Environment["SDL_AUDIO_DRIVER"] = audioDriver;
        start.Environment["SDL_VIDEO_DRIVER"] = "x11";
        start.Environment["XDG_CACHE_HOME"] = Path.Combine(Path.GetTempPath(), "fizzmoth-tests-cache");
        foreach (var (name, value) in environment ?? [])
        {
            start.Environment[name] = value;
        }

        process = Process.Start(start)!;
        errors = process.StandardError.ReadToEndAsync();
    }

    public Stream Output => process.StandardOutput.BaseStream;

    /// <summary>The file names of the libraries and programs that it has loaded so far.</summary>
    public IReadOnlySet<string> Loaded => File.ReadLines($"/proc/{process.Id}/maps")
        .Select(line => line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries)).Where(fields => fields.Length == 6)
        .Select(fields => Path.GetFileName(fields[5])).ToHashSet();

    /// <summary>
    /// The C allocator's arenas besides its main heap, as glibc lays them out: each reserves 64 MiB of address space at an address
    /// aligned to that size, of which the part in use is readable and writable and the rest is not.
    /// </summary>
    public int AllocatorArenas()
    {
        const long Reserved = 64L << 20;
        var mappings = File.ReadLines($"/proc/{process.Id}/maps").Select(line => line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries))
            .Where(fields => fields.Length == 5 || fields[5].Trim().Length == 0)
            .Select(fields => (Range: fields[0].Split('-').Select(bound => Convert.ToInt64(bound, 16)).ToArray(), Access: fields[1])).ToList();
        return mappings.Zip(mappings.Skip(1)).Count(pair => pair.First.Access == "rw-p" && pair.Second.Access == "---p"
            && pair.First.Range[0] % Reserved == 0 && pair.First.Range[1] == pair.Second.Range[0]
            && pair.Second.Range[1] == pair.First.Range[0] + Reserved);
    }

    /// <summary>The processes that it started and that run still, with their command lines.</summary>
    public List<(int Id, string[] Command)> Started()
    {
        var started = new List<(int, string[])>();
        foreach (string folder in Directory.EnumerateDirectories("/proc"))
        {
            if (!int.TryParse(Path.GetFileName(folder), out _))
            {
                continue;
            }

            try
            {
                // The parent comes after the name, which may hold spaces and brackets of its own.
                string status = File.ReadAllText(Path.Combine(folder, "stat"));
                if (int.Parse(status[(status.LastIndexOf(')') + 2)..].Split(' ')[1]) == process.Id)
                {
                    string[] command = File.ReadAllText(Path.Combine(folder, "cmdline")).TrimEnd('\0').Split('\0');
                    started.Add((int.Parse(Path.GetFileName(folder)), command));
                }
            }
            catch (IOException)
            {
                // It ended meanwhile.
            }
        }

        return started;
    }

    public bool HasEnded => process.HasExited;

    public string Errors => errors.WaitAsync(Patience).Result;

    public static Child Dotnet(string? display, string assembly, params string[] arguments) =>
        new(display, "dotnet", [Program(assembly), .. arguments]);

    /// <summary>
    /// As on a Linux machine without a sound card: SDL's sound opens the system's sound library, which looks for a card and finds none.
    /// </summary>
    public static Child DotnetWithoutSound(string? display, string assembly, params string[] arguments)
    {
        // Settings of the test's own, as the library's and a player's would lead it to whatever card or sound server this machine
        // has; written whole and then moved into place, as a test run beside this one may be reading them.
        string settings = Path.Combine(Path.GetTempPath(), "fizzmoth-tests-no-sound-card.conf");
        string written = Path.GetTempFileName();
        File.WriteAllText(written, "pcm.!default { type hw card NoSuchCard }\n");
        File.Move(written, settings, overwrite: true);
        return new(display, "alsa", "dotnet", [Program(assembly), .. arguments], "", [new("ALSA_CONFIG_PATH", settings)]);
    }

    public string ReadLine(TimeSpan? patience = null) =>
        process.StandardOutput.ReadLineAsync().WaitAsync(patience ?? Patience).Result ?? throw new EndOfStreamException($"It ended early: {Errors}");

    public int ExitCode(TimeSpan? patience = null) => process.WaitForExit(patience ?? Patience) ? process.ExitCode : throw new TimeoutException("It did not end.");

    public void Terminate(string signal = "TERM") => Process.Start("sh", ["-c", $"kill -{signal} {process.Id}"]).WaitForExit();

    static string Program(string assembly) => Path.Combine(AppContext.BaseDirectory, assembly + ".dll");

    public void Dispose()
    {
        // With what it started, which would otherwise outlive the test.
        process.Kill(entireProcessTree: true);
        process.WaitForExit();
        process.Dispose();
    }
}
