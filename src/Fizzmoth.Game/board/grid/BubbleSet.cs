using System.Collections;

namespace Fizzmoth.Game.Board;

/// <summary>Bubbles in the order in which they were first added, each once.</summary>
public class BubbleSet : IReadOnlyList<Bubble>
{
    readonly List<Bubble> ordered = [];
    readonly HashSet<Bubble> members = [];

    public int Count => ordered.Count;

    public Bubble this[int index] => ordered[index];

    public bool Contains(Bubble bubble) => members.Contains(bubble);

    public void Add(Bubble bubble)
    {
        if (members.Add(bubble))
        {
            ordered.Add(bubble);
        }
    }

    public void AddRange(IEnumerable<Bubble> bubbles)
    {
        foreach (var bubble in bubbles)
        {
            Add(bubble);
        }
    }

    /// <summary>Empties the set and keeps its room, so that a set filled again and again stops growing.</summary>
    public void Clear()
    {
        ordered.Clear();
        members.Clear();
    }

    /// <summary>Empties the set and returns what it held.</summary>
    public Bubble[] Drain()
    {
        var drained = ordered.ToArray();
        ordered.Clear();
        members.Clear();
        return drained;
    }

    public IEnumerator<Bubble> GetEnumerator() => ordered.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
