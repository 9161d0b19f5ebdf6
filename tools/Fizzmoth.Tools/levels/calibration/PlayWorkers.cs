using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using System.Text.Json;

namespace Fizzmoth.Tools.Levels;

/// <summary>
/// Plays levels on every core. The game keeps class-level state, so each worker is a process of its own with one game, which takes a
/// job a line on standard input and answers each with a line of JSON. A worker that fails is replaced, and its level reported.
/// </summary>
public static class PlayWorkers
{
    /// <summary>Marks the answers among anything else that a worker might print.</summary>
    const string Answer = "answer ";

    const string Reported = " reported: ";

    /// <summary>By default a game that has played this many levels makes way for a fresh one.</summary>
    public const int LevelsPerGame = 150;

    public static int DefaultCount => Environment.ProcessorCount;

    /// <summary>Plays each job in some worker, and hands each answer over as it comes, from the caller's thread.</summary>
    /// <param name="job">The words that the worker command takes on a line, after the level.</param>
    /// <param name="levelsPerGame">
    /// What a level leaves behind in the game (its progress, and the clock that a layout's colours are shuffled by) changes how the
    /// next one plays: with 1, each level is played in a game of its own, and comes out the same in every run.
    /// </param>
    public static void Run<T>(IReadOnlyList<int> levels, string job, int workers, Action<int, T?, string?> answered, int levelsPerGame = LevelsPerGame)
    {
        var waiting = new ConcurrentQueue<int>(levels);
        var answers = new BlockingCollection<(int Level, string? Json, string? Failure)>();
        var threads = Enumerable.Range(0, Math.Clamp(workers, 1, Math.Max(1, levels.Count)))
            .Select(_ => new Thread(() => Serve(waiting, job, levelsPerGame, answers)) { IsBackground = true })
            .ToList();
        threads.ForEach(thread => thread.Start());
        for (var done = 0; done < levels.Count; done++)
        {
            var (level, json, failure) = answers.Take();
            answered(level, json is null ? default : JsonSerializer.Deserialize<T>(json), failure);
        }
    }

    /// <summary>The loop of a worker process: one game, booted once, and a job a line until standard input closes.</summary>
    /// <remarks>An exception ends the worker, and the game with whatever state it was left in.</remarks>
    public static void Work(Func<HeadlessGame, int, string[], object> play)
    {
        using var profile = new ScratchFolder();
        using var game = new HeadlessGame(new RunOptions(profile.Folder));
        game.Boot();
        while (Console.ReadLine() is { } line)
        {
            var words = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            var answer = play(game, int.Parse(words[0], CultureInfo.InvariantCulture), words[1..]);
            foreach (var reported in game.TakeExceptions())
            {
                Console.Error.WriteLine($"Level {words[0]}{Reported}{reported}");
            }

            Console.WriteLine(Answer + JsonSerializer.Serialize(answer, answer.GetType()));
        }
    }

    static void Serve(ConcurrentQueue<int> waiting, string job, int levelsPerGame, BlockingCollection<(int, string?, string?)> answers)
    {
        while (!waiting.IsEmpty)
        {
            using var worker = Start();
            var log = new ConcurrentQueue<string>();
            worker.ErrorDataReceived += (_, line) =>
            {
                log.Enqueue(line.Data ?? "");
                if (line.Data?.Contains(Reported, StringComparison.Ordinal) == true)
                {
                    Console.Error.WriteLine(line.Data);
                }
            };
            worker.BeginErrorReadLine();
            for (var played = 0; played < levelsPerGame && waiting.TryDequeue(out var level); played++)
            {
                worker.StandardInput.WriteLine($"{level} {job}");
                worker.StandardInput.Flush();
                if (ReadAnswer(worker) is { } json)
                {
                    answers.Add((level, json, null));
                    continue;
                }

                worker.WaitForExit();
                answers.Add((level, null, $"the worker ended ({worker.ExitCode}): {string.Join('\n', log.TakeLast(12))}"));
                break;
            }

            worker.StandardInput.Close();
            worker.WaitForExit();
        }
    }

    static string? ReadAnswer(Process worker)
    {
        while (worker.StandardOutput.ReadLine() is { } line)
        {
            if (line.StartsWith(Answer, StringComparison.Ordinal))
            {
                return line[Answer.Length..];
            }
        }

        return null;
    }

    static Process Start()
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (!Path.GetFileNameWithoutExtension(Environment.ProcessPath!).Equals("Fizzmoth.Tools", StringComparison.Ordinal))
        {
            start.ArgumentList.Add(typeof(PlayWorkers).Assembly.Location);
        }

        foreach (var word in (string[])["levels", "worker"])
        {
            start.ArgumentList.Add(word);
        }

        return Process.Start(start)!;
    }
}
