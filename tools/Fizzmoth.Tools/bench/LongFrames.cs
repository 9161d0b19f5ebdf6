using System.Runtime;
using Fizzmoth.Desktop;

namespace Fizzmoth.Tools;

/// <summary>
/// The frames that a player sees stutter: those longer than a sixtieth of a second, anywhere but in the first second after a scene
/// has replaced another behind the curtain, which hides what a new scene costs.
/// </summary>
/// <remarks>
/// A new scene is told from the one that has the screen after each step, rather than heard of, as the stage forgets its listeners
/// whenever it starts: a count made before the game then still knows its scenes.
/// </remarks>
public sealed class LongFrames
{
    public const double Seconds = 0.0167;

    /// <summary>The long frames whose causes are kept, the first of the run.</summary>
    const int Described = 100;

    /// <summary>Room for more places than a run meets: its scenes, by what the bench does in each.</summary>
    const int Room = 64;

    /// <summary>
    /// By scene and what the bench was doing, apart: a key made for each long frame would be counted as the game's. Made with its
    /// room and its comparer, which the first long frame and the first again in the same place would otherwise make, while aiming
    /// as anywhere else.
    /// </summary>
    readonly Dictionary<(string Scene, string During), (int Count, double Longest)> places =
        new(Room, EqualityComparer<(string Scene, string During)>.Default);

    /// <summary>Kept in place, as for the places, so that a long frame while aiming costs no allocation.</summary>
    readonly FrameCause[] causes = new FrameCause[Described];
    int described;
    (int Young, int Middle, int Old) collections;
    long compiled;
    ThreadTime.Reading thread;
    Scene? shown;
    int excusedSteps;

    public int Count { get; private set; }

    /// <summary>What went into the frame added last.</summary>
    public FrameCause Last { get; private set; }

    /// <summary>Where they came from: how many in which scene, during what, and the longest of them.</summary>
    public List<string> Places => places
        .OrderByDescending(place => place.Value.Count)
        .Select(place => $"{place.Value.Count} in {place.Key.Scene} during {place.Key.During}, the longest {place.Value.Longest * 1000:F1} ms")
        .ToList();

    /// <summary>
    /// What went into each long frame, for the first of them: its steps' share against the drawing's, the drawing's parts, the
    /// collections that ran since the frame before, the methods compiled on the spot for the main thread, and that thread's time on a
    /// core, as <see cref="FrameCause"/> tells it.
    /// </summary>
    public List<string> Causes => causes.Take(described).Select(cause => cause.ToString()).ToList();

    /// <summary>Whether a long frame now would be forgiven, as the scene is still new.</summary>
    public bool IsExcused => excusedSteps > 0;

    /// <summary>After each step, before its frame.</summary>
    public void Stepped()
    {
        if (Scenes.Active != shown)
        {
            shown = Scenes.Active;
            excusedSteps = Time.StepsPerSecond;
        }

        excusedSteps = Math.Max(0, excusedSteps - 1);
    }

    /// <summary>After each frame, on the main thread.</summary>
    /// <param name="steps">What the frame's steps took of it, the rest being the drawing.</param>
    /// <param name="drawing">Where the drawing's time went, where the window tells it.</param>
    public void Add(TimeSpan frame, string during, TimeSpan steps = default, FrameParts drawing = default)
    {
        var (wereCollected, wereCompiled, threadWas) = (collections, compiled, thread);
        thread = ThreadTime.Now();
        collections = (GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2));
        compiled = JitInfo.GetCompiledMethodCount(currentThread: true);
        Last = new FrameCause(
            Scenes.Active.Name, during, Time.Game, frame, steps, collections.Young - wereCollected.Young, collections.Middle - wereCollected.Middle,
            collections.Old - wereCollected.Old, compiled - wereCompiled, IsExcused, drawing, thread - threadWas);
        if (IsExcused || frame.TotalSeconds <= Seconds)
        {
            return;
        }

        Count++;
        var place = (Scenes.Active.Name, during);
        var (count, longest) = places.GetValueOrDefault(place);
        places[place] = (count + 1, Math.Max(longest, frame.TotalSeconds));
        if (described < Described)
        {
            causes[described++] = Last;
        }
    }
}
