/*
 * Runs a soak in child processes. Run asks one worker which inputs can be damaged, lets Plan turn
 * them with the scale and seed into one-line cases, queues these and starts a thread for each
 * worker. A thread takes cases off the shared queue, sends them one at a time to its own process
 * and adds the figures to a shared total under a lock. Serve is the other end of the pipe and
 * answers with prefixed lines. When a worker dies or falls silent, its case is recorded as a
 * failure and the thread goes on with a new process.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using Newtonsoft.Json;

namespace Fizzmoth.Tools;

/// <summary>
/// Plans a soak from its scale and seed, and shares the cases out among worker processes, one case at a time each. A worker is
/// replaced after a few cases, since every game it ran keeps its copy of the assemblies.
/// </summary>
public sealed class SoakWorkers(int workers)
{
    /// <summary>
    /// Each prefix marks one kind of line from a worker. Ask cuts it off and keeps the rest, so the
    /// trailing space belongs to it.
    /// </summary>
    const string Result = "soak-result ";
    const string Progressed = "soak-progress ";
    const string Listed = "soak-targets ";
    const int CasesPerWorker = 10;
    const int InputsPerMonkey = 2000;
    const int KillsPerCase = 4;

    /// <summary>How long a case may go without a word (its result, or a level won) before its game counts as hung.</summary>
    static readonly TimeSpan Silence = TimeSpan.FromMinutes(15);

    /// <summary>
    /// Filled before the threads start and only drained afterwards, so a thread that finds it empty
    /// can finish.
    /// </summary>
    readonly ConcurrentQueue<string> cases = [];
    /// <summary>
    /// Also serves as the lock for itself and for done. levelsWon goes through Interlocked instead,
    /// since progress arrives while a case is still running.
    /// </summary>
    readonly SoakFigures total = new();
    int done, planned, levelsWon;

    /// <summary>The body of a worker process: one case a line on standard input, its figures a line on standard output.</summary>
    public static void Serve()
    {
        // Levels won are reported in the middle of a case, which restarts the caller's wait for a
        // sign of life.
        using var runner = new SoakCase { Progress = levels => Console.Out.WriteLine(Progressed + levels) };
        while (Console.In.ReadLine() is { } line)
        {
            if (line == "targets")
            {
                Console.Out.WriteLine(Listed + JsonConvert.SerializeObject(new { targets = runner.Targets(), figures = runner.TakeSeasoning() }));
            }
            else
            {
                Console.Out.WriteLine(Result + runner.Run(line).ToJson());
            }

            // The caller sends nothing more until it has this answer, so the line must not stay in
            // a buffer.
            Console.Out.Flush();
        }
    }

    /// <summary>The cases of a soak of that size: the same for the same seed.</summary>
    public static List<string> Plan(double scale, int seed, IReadOnlyList<string> targets)
    {
        // The draws come from this one generator in a fixed order, so adding or moving one changes
        // what is drawn after it for the same seed.
        var rng = new Random(seed);
        // Never below 1, so that a tiny scale still gives every kind of case: at 0.001 the
        // campaign's 0.36 rounds to 0 and becomes 1 level, and the monkeys get 1,000 inputs.
        int Sized(int full) => Math.Max(1, (int)Math.Round(full * scale));
        List<string> planned = [SoakCase.Line("campaign", rng.Next(), Sized(SoakProfile.LastCampaignLevel))];
        List<string> rest = [];
        // The last case takes what is left: 5,000 inputs become 2,000, 2,000 and 1,000.
        for (int inputs = Sized(1_000_000); inputs > 0; inputs -= InputsPerMonkey)
        {
            rest.Add(SoakCase.Line("monkey", rng.Next(), Math.Min(inputs, InputsPerMonkey)));
        }

        int kills = Sized(500);
        // The moments take turns by case, not by kill. 500 kills give 125 cases of 4.
        for (int index = 0; kills > 0; index++, kills -= KillsPerCase)
        {
            rest.Add(SoakCase.Line("kill", Kills.Moments[index % Kills.Moments.Length], rng.Next(), Math.Min(kills, KillsPerCase)));
        }

        // Pairs of target and kind are shuffled once and then dealt in turn, so none comes back
        // before the others have been used. An empty target list would make the remainder below
        // divide by zero, so Run checks for that first.
        var damages = targets.SelectMany(target => Damage.Kinds.Select(kind => (target, kind))).OrderBy(_ => rng.Next()).ToList();
        for (int index = 0; index < Sized(2000); index++)
        {
            var (target, kind) = damages[index % damages.Count];
            rest.Add(SoakCase.Line("damage", rng.Next(), kind, target));
        }

        // The campaign stays out of the shuffle, so a thread takes it before anything else.
        return [.. planned, .. rest.OrderBy(_ => rng.Next())];
    }

    public SoakFigures Run(double scale, int seed)
    {
        var lister = new Worker();
        var listed = lister.Ask("targets", Listed, _ => { });
        lister.Stop();
        // A lister that died or hung gives null, read here as an empty object, so that the check
        // below finds no targets and reports its errors.
        var listing = JsonConvert.DeserializeAnonymousType(listed ?? "{}", new { targets = (List<string>?)null, figures = (SoakFigures?)null });
        total.Add(listing?.figures ?? new SoakFigures());
        if (listing?.targets is not { Count: > 0 } targets)
        {
            throw new DriveException($"A worker could not list the inputs to damage. {lister.Errors}");
        }

        foreach (var soakCase in Plan(scale, seed, targets))
        {
            cases.Enqueue(soakCase);
        }

        planned = cases.Count;
        Console.Error.WriteLine($"soak: {planned} cases on {workers} workers, from seed {seed}, at scale {scale}");
        var threads = Enumerable.Range(0, workers).Select(_ => new Thread(Work)).ToList();
        threads.ForEach(thread => thread.Start());
        var watch = Stopwatch.StartNew();
        while (threads.Exists(thread => thread.IsAlive))
        {
            // Returns after ten seconds, or sooner if that thread ends, so the progress line also
            // appears during long cases.
            threads.Find(thread => thread.IsAlive)!.Join(TimeSpan.FromSeconds(10));
            lock (total)
            {
                Console.Error.WriteLine(
                    $"soak: {done}/{planned} cases, {watch.Elapsed:hh\\:mm\\:ss}: campaign {levelsWon} levels, {total.MonkeyInputs:N0} inputs, "
                    + $"{total.Kills} kills, {total.DamagedInputs} damaged inputs; {total.Bad} bad");
            }
        }

        return total;
    }

    void Work()
    {
        Worker? worker = null;
        try
        {
            for (int served = 0; cases.TryDequeue(out var soakCase); served++)
            {
                // Starts a process at served 0, 10, 20 and so on, and after a loss. If the case at
                // served 3 loses its worker, the next starts at 4 and is still replaced at 10.
                if (worker is null || served % CasesPerWorker == 0)
                {
                    worker?.Stop();
                    worker = new Worker();
                }

                var answer = worker.Ask(soakCase, Result, line => Interlocked.Add(ref levelsWon, int.Parse(line)));
                SoakFigures figures;
                if (answer is null && worker.Hung)
                {
                    // The process has already been killed, so it is dropped here and the next case
                    // starts another.
                    figures = new SoakFigures { Stuck = 1 };
                    figures.Fail(soakCase, $"the game said nothing for {Silence.TotalMinutes} minutes and was killed: " + worker.Errors);
                    worker = null;
                }
                else if (answer is null)
                {
                    figures = new SoakFigures { Exceptions = 1 };
                    figures.Fail(soakCase, "the worker process died: " + worker.Errors);
                    worker = null;
                }
                else
                {
                    figures = SoakFigures.Parse(answer);
                }

                lock (total)
                {
                    total.Add(figures);
                    done++;
                }
            }
        }
        finally
        {
            worker?.Stop();
        }
    }

    sealed class Worker
    {
        readonly Process process;
        readonly ConcurrentQueue<string> errors = [];

        public Worker()
        {
            string[] arguments = [typeof(SoakWorkers).Assembly.Location, "soak", "--worker"];
            process = Process.Start(new ProcessStartInfo("dotnet", arguments)
            {
                RedirectStandardInput = true,
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            })!;
            // Standard error has to be drained while the worker runs, or a full pipe would block
            // it. The last 20 lines are kept for the failure message.
            process.ErrorDataReceived += (_, line) =>
            {
                if (line.Data is { } text)
                {
                    errors.Enqueue(text);
                    while (errors.Count > 20 && errors.TryDequeue(out string? _))
                    {
                    }
                }
            };
            process.BeginErrorReadLine();
        }

        public string Errors => string.Join(" | ", errors);

        /// <summary>Whether the worker was killed for having said nothing for too long.</summary>
        public bool Hung { get; private set; }

        /// <returns>The rest of the line that begins so, or null if the worker died or hung first.</returns>
        public string? Ask(string line, string answer, Action<string> progress)
        {
            process.StandardInput.WriteLine(line);
            process.StandardInput.Flush();
            // Lines with neither prefix are skipped, yet each line read gives the worker another
            // full span of silence.
            while (ReadLine() is { } output)
            {
                if (output.StartsWith(answer, StringComparison.Ordinal))
                {
                    return output[answer.Length..];
                }

                if (output.StartsWith(Progressed, StringComparison.Ordinal))
                {
                    progress(output[Progressed.Length..]);
                }
            }

            // Without a time limit this also waits for the end of standard error, so Errors is
            // complete when the caller reads it.
            process.WaitForExit();
            return null;
        }

        /// <summary>The worker's next line, or null once it has ended or has been silent for <see cref="Silence"/>, when it is killed.</summary>
        string? ReadLine()
        {
            var reading = process.StandardOutput.ReadLineAsync();
            if (!reading.Wait(Silence))
            {
                Hung = true;
                // The whole tree has to go, as a surviving child could hold the output open and
                // keep the read below waiting.
                process.Kill(entireProcessTree: true);
            }

            return reading.Result;
        }

        public void Stop()
        {
            // Serve reads the closed input as null and leaves its loop. A worker that has not
            // ended within a minute is killed.
            process.StandardInput.Close();
            if (!process.WaitForExit(60_000))
            {
                process.Kill();
            }

            process.Dispose();
        }
    }
}
