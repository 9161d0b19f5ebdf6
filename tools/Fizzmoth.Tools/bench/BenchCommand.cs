using System.CommandLine;
using System.ComponentModel;
using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using System.Runtime.InteropServices;
using Fizzmoth.Desktop;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Fizzmoth.Tools;

/// <summary>./tool bench: how fast and lean the game runs in its window, against a bare loop measured in the same run.</summary>
public sealed class BenchCommand : IToolCommand
{
    const int OverLimit = 1;
    const int NotMeasured = 3;

    /// <summary>The folder, in the published tools, of their copy that is compiled ahead as the game is (see the project file).</summary>
    const string AsShipped = "as-shipped";

    /// <summary>Plays the game part in this process: given to the process that a game part starts for it.</summary>
    const string Here = "--here";

    /// <summary>
    /// Set for a part that a bench started, which holds the part's standard input open for as long as it lives: the runtime settings
    /// file that it wrote for the part, or empty.
    /// </summary>
    const string StartedByBench = "FIZZMOTH_BENCH_PART";

    /// <summary>The floor and the game are measured in turns, so that a change in the machine's load moves both alike.</summary>
    public const int Pairs = 3;

    static readonly JsonSerializerSettings Json = new() { MissingMemberHandling = MissingMemberHandling.Error };

    public Command Build()
    {
        var json = new Option<bool>("--json") { Description = "Print one JSON object of the figures, their limits and the measures behind them." };
        var levels = new Option<int>("--levels")
        {
            Description = "Levels the bot plays; the memory after them is compared with that after a tenth of them.",
            DefaultValueFactory = _ => 100,
        };
        var frames = new Option<int>("--frames") { Description = "Frames in each stretch whose median is taken.", DefaultValueFactory = _ => 600 };
        var won = new Option<int>("--won")
        {
            Description = "Levels won when the map opens late, against a tenth of --levels.",
            DefaultValueFactory = _ => 9990,
        };
        var part = new Option<string>("--part") { Hidden = true };
        var output = new Option<string>("--out") { Hidden = true };
        var cold = new Option<bool>("--cold") { Hidden = true };
        var record = new Option<string>("--record") { Hidden = true, DefaultValueFactory = _ => GameBench.CompiledCode };
        var here = new Option<bool>(Here) { Hidden = true };
        var command = new Command("bench", Describe()) { json, levels, frames, won, part, output, cold, record, here };
        command.SetAction(given =>
        {
            var size = new BenchSize(given.GetValue(levels), given.GetValue(frames), given.GetValue(won));
            if (size.Levels < 1 || size.Frames < 1 || size.Won < size.EarlyLevels)
            {
                Console.Error.WriteLine("--levels and --frames must be at least 1, and --won at least a tenth of --levels.");
                return 2;
            }

            if (given.GetValue(part) is not null)
            {
                EndsWithItsBench();
            }

            try
            {
                return given.GetValue(part) switch
                {
                    "floor" => Write(given.GetRequiredValue(output), Floor.Run(size)),
                    "game" when given.GetValue(here) => Write(
                        given.GetRequiredValue(output), GameBench.Run(size, given.GetValue(cold), given.GetRequiredValue(record))),
                    "game" => GameAlone(size, given.GetRequiredValue(output), given.GetValue(cold), given.GetRequiredValue(record)),
                    _ => Bench(size, given.GetValue(json)),
                };
            }
            catch (Exception failure) when (failure is DriveException or DesktopException)
            {
                Console.Error.WriteLine(failure.Message);
                return NotMeasured;
            }
        });
        return command;
    }

    static string Describe() =>
        $"""
        Measure the game in its real window at {BenchSize.WindowWidth} x {BenchSize.WindowHeight}, drawing as fast as it can,
        against a floor measured in the same run: a bare SDL and Skia loop that draws two full-screen images and 400 moving
        bubbles. The floor and the game each run in a process of their own, from a new profile, in turns: {Pairs} pairs of them, the
        first game started as the first time after a build. Each figure is a ratio or a share within a pair, given as the median
        over the pairs with the least and the most of them, so that machines compare:

        {string.Join(Environment.NewLine, Figure.All.Select(figure => $"  {figure.Name,-22} {figure.What} (at most {figure.Limit.ToString(CultureInfo.InvariantCulture)})"))}

        It needs a display (DISPLAY; Xvfb will do) and takes an hour or more at full size, longer on a busy machine,
        whose load also spreads the figures; progress goes to standard error. Use ./tool --release bench: a debug build is
        measured too, but warned of. A level that the bot cannot finish is reported and skipped.

        Exit codes: 0 when every figure is within its limit; {OverLimit} when one or more is over it, since that is the game being too
        slow or too large, whatever the machine (each figure is still reported, with its limit); {NotMeasured} when the figures could
        not be measured (no display, or the game failed on the way).
        """;

    static int Write<T>(string path, T figures)
    {
        File.WriteAllText(path, JsonConvert.SerializeObject(figures, Formatting.Indented));
        return 0;
    }

    static int Bench(BenchSize size, bool json)
    {
        if (typeof(BenchCommand).Assembly.GetCustomAttribute<DebuggableAttribute>()?.IsJITOptimizerDisabled == true)
        {
            Console.Error.WriteLine("bench: this is a debug build, whose figures are not the game's: use ./tool --release bench.");
        }

        var pairs = new List<(FloorFigures Floor, GameFigures Game)>();
        // The games of this bench keep what they compiled in a record of their own, which goes with the bench.
        string record = $"{GameBench.CompiledCode}-{Environment.ProcessId}";
        try
        {
            for (int pair = 1; pair <= Pairs; pair++)
            {
                Console.Error.WriteLine($"bench: the floor ({pair} of {Pairs})");
                var floor = Part<FloorFigures>("floor", size);
                Console.Error.WriteLine($"bench: floor frame {floor.FrameSeconds * 1000:F2} ms, first frame {floor.FirstFrameSeconds:F2} s");
                Console.Error.WriteLine($"bench: the game ({pair} of {Pairs})");
                var game = Part<GameFigures>("game", size, cold: pair == 1, record);
                Console.Error.WriteLine($"bench: {game.LongFrames} long frames, floor {floor.LongFrames}");
                pairs.Add((floor, game));
            }
        }
        catch (BenchException failure)
        {
            Console.Error.WriteLine(failure.Message);
            return NotMeasured;
        }
        finally
        {
            CompiledCodeCache.Forget(record);
        }

        var figures = Figure.All.ToDictionary(figure => figure, figure => figure.Over(pairs));
        var over = figures.Where(figure => figure.Value.Median > figure.Key.Limit).Select(figure => figure.Key).ToList();
        pairs.SelectMany(pair => pair.Game.Troubles).ToList().ForEach(trouble => Console.Error.WriteLine($"bench: {trouble}"));
        if (json)
        {
            var answer = new JObject();
            foreach (var (figure, spread) in figures)
            {
                answer[figure.Name] = spread.Median;
            }

            answer["limits"] = new JObject(Figure.All.Select(figure => new JProperty(figure.Name, figure.Limit)));
            answer["over"] = new JArray(over.Select(figure => figure.Name));
            answer["spreads"] = new JObject(figures.Select(figure => new JProperty(figure.Key.Name, new JArray(figure.Value.Least, figure.Value.Most))));
            answer["pairs"] = new JArray(pairs.Select(pair => new JObject { ["floor"] = JObject.FromObject(pair.Floor), ["game"] = JObject.FromObject(pair.Game) }));
            Console.WriteLine(answer.ToString(Formatting.None));
        }
        else
        {
            foreach (var (figure, spread) in figures)
            {
                string verdict = spread.Median > figure.Limit ? $"OVER its limit of {figure.Limit}" : $"within {figure.Limit}";
                Console.WriteLine($"{figure.Name,-22} {spread.Median,9:F4}  ({spread.Least:F4} to {spread.Most:F4})  {verdict}");
            }
        }

        return over.Count > 0 ? OverLimit : 0;
    }

    /// <summary>
    /// A game part run on its own plays as each of a whole bench's does, in a process of its own started by <see cref="InItsOwnProcess"/>,
    /// which writes the figures to <paramref name="output"/> and prints its progress as it goes.
    /// </summary>
    static int GameAlone(BenchSize size, string output, bool cold, string record)
    {
        try
        {
            return InItsOwnProcess("game", size, Path.GetFullPath(output), cold, record, keepsWhatItPrints: false).ExitCode;
        }
        catch (BenchException failure)
        {
            Console.Error.WriteLine(failure.Message);
            return NotMeasured;
        }
    }

    /// <summary>Runs one part of the bench in a process of its own and reads back the figures that it wrote.</summary>
    static T Part<T>(string part, BenchSize size, bool cold = false, string? record = null)
    {
        string output = Path.GetTempFileName();
        try
        {
            var (exitCode, printed) = InItsOwnProcess(part, size, output, cold, record, keepsWhatItPrints: true);
            if (exitCode != 0 || new FileInfo(output).Length == 0)
            {
                throw new BenchException($"The {part} failed with exit code {exitCode}. {printed}".Trim());
            }

            return JsonConvert.DeserializeObject<T>(File.ReadAllText(output), Json)!;
        }
        finally
        {
            File.Delete(output);
        }
    }

    /// <summary>
    /// Runs one part of the bench in a process of its own, as the game would start: from the published tools' copy that is compiled
    /// ahead as the game ships, where there is one, so that the game starts with the code that a player's does, and the game part
    /// with the runtime settings that the game ships with. It writes its figures to <paramref name="output"/>.
    /// </summary>
    /// <param name="keepsWhatItPrints">Whether what the part prints on standard output is kept for the answer, or passed on.</param>
    static (int ExitCode, string Printed) InItsOwnProcess(
        string part, BenchSize size, string output, bool cold, string? record, bool keepsWhatItPrints)
    {
        string? settings = null;
        try
        {
            string shipped = Path.Combine(AppContext.BaseDirectory, AsShipped);
            string folder = Directory.Exists(shipped) ? shipped : AppContext.BaseDirectory;
            string self = Path.Combine(folder, Path.GetFileName(typeof(BenchCommand).Assembly.Location));
            string host = Environment.ProcessPath!;
            bool throughDotnet = Path.GetFileNameWithoutExtension(host) == "dotnet";
            string[] arguments =
            [
                .. throughDotnet ? [self] : Array.Empty<string>(),
                "bench", "--part", part, "--out", output,
                "--levels", $"{size.Levels}", "--frames", $"{size.Frames}", "--won", $"{size.Won}",
                .. cold ? ["--cold"] : Array.Empty<string>(),
                .. record is null ? Array.Empty<string>() : ["--record", record],
                .. part == "game" ? [Here] : Array.Empty<string>(),
            ];
            string program = throughDotnet ? host : Path.Combine(folder, Path.GetFileName(host));
            // The tools' own host reads the tools' settings, so the game part goes through the runtime's, which can be given others.
            string dotnet = throughDotnet ? host : Path.GetFullPath(Path.Combine(
                RuntimeEnvironment.GetRuntimeDirectory(), "..", "..", "..", OperatingSystem.IsWindows() ? "dotnet.exe" : "dotnet"));
            if (part == "game" && File.Exists(dotnet))
            {
                settings = Path.Combine(Path.GetTempPath(), $"fizzmoth-bench-{Environment.ProcessId}.runtimeconfig.json");
                File.WriteAllText(settings, AsTheGameRuns(folder).ToString(Formatting.Indented));
                (program, arguments) = (dotnet, ["exec", "--runtimeconfig", settings, .. throughDotnet ? Array.Empty<string>() : [self], .. arguments]);
            }

            var start = new ProcessStartInfo(program, arguments)
            {
                RedirectStandardOutput = keepsWhatItPrints,
                RedirectStandardInput = true,
            };
            start.Environment[StartedByBench] = settings ?? "";
            using var child = Process.Start(start) ?? throw new BenchException($"The {part} did not start.");
            // A bench stopped from outside stops its part with it, which would otherwise play on alone, and takes its settings along,
            // as it ends without leaving this method.
            PosixSignalRegistration[] stops = [.. new[] { PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP }
                .Select(signal => PosixSignalRegistration.Create(signal, _ => Stop(child, settings)))];
            try
            {
                string printed = keepsWhatItPrints ? child.StandardOutput.ReadToEnd() : "";
                child.WaitForExit();
                return (child.ExitCode, printed);
            }
            finally
            {
                Array.ForEach(stops, stop => stop.Dispose());
            }
        }
        finally
        {
            if (settings is not null)
            {
                File.Delete(settings);
            }
        }
    }

    /// <summary>
    /// In a part that a bench started: ends the part as soon as its bench has ended, however it ended. A bench killed outright stops
    /// nothing itself, and its part would play on alone, loading the machine that the next bench measures; but the system closes
    /// the bench's end of the part's input with it, and the part reads that here. The runtime settings that the bench wrote for
    /// the part go with it.
    /// </summary>
    static void EndsWithItsBench()
    {
        if (Environment.GetEnvironmentVariable(StartedByBench) is not { } settings)
        {
            return;
        }

        var watch = new Thread(() =>
        {
            using var input = Console.OpenStandardInput();
            var read = new byte[64];
            while (input.Read(read) > 0)
            {
                // The bench writes nothing; whatever comes is not for the part.
            }

            if (settings.Length > 0)
            {
                try
                {
                    File.Delete(settings);
                }
                catch (IOException)
                {
                    // Left in the temporary folder.
                }
            }

            Process.GetCurrentProcess().Kill();
        })
        { IsBackground = true, Name = "End with the bench" };
        watch.Start();
    }

    static void Stop(Process part, string? settings)
    {
        try
        {
            part.Kill(entireProcessTree: true);
        }
        catch (Exception failure) when (failure is InvalidOperationException or Win32Exception)
        {
            // It has ended already.
        }

        try
        {
            if (settings is not null)
            {
                File.Delete(settings);
            }
        }
        catch (IOException)
        {
            // Left in the temporary folder.
        }
    }

    /// <summary>
    /// The runtime's settings for the game part, as a runtimeconfig.json of the tools in <paramref name="folder"/>: the tools' own, for
    /// the frameworks that their code loads, with the settings that the game ships with in place of theirs, so that the game is
    /// compiled, collected and tiered as a player's is. The floor keeps the tools' settings.
    /// </summary>
    public static JObject AsTheGameRuns(string folder)
    {
        static JObject Read(string folder, Type type) =>
            JObject.Parse(File.ReadAllText(Path.Combine(folder, $"{type.Assembly.GetName().Name}.runtimeconfig.json")));

        var settings = Read(folder, typeof(BenchCommand));
        var game = Read(folder, typeof(GameWindow));
        settings["runtimeOptions"]!["configProperties"] = game["runtimeOptions"]?["configProperties"]?.DeepClone() ?? new JObject();
        return settings;
    }

    sealed class BenchException(string message) : Exception(message);
}
