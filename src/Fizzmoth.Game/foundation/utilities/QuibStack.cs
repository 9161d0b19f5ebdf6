namespace Fizzmoth.Game.Foundation;

/// <summary>A stack that also lets an item be taken out from anywhere, and answers a default when it is empty.</summary>
public sealed class QuibStack<T>
{
    readonly List<T> items = [];

    public void Push(T item) => items.Add(item);

    public T? Pop()
    {
        var top = Peek();
        if (!IsEmpty())
        {
            items.RemoveAt(items.Count - 1);
        }
        return top;
    }

    public T? Peek() => IsEmpty() ? default : items[^1];

    /// <summary>Removes the oldest equal item.</summary>
    public void Remove(T item) => items.Remove(item);

    public bool IsEmpty() => items.Count == 0;

    public int Size() => items.Count;

    public bool Contains(T item) => items.Contains(item);
}
