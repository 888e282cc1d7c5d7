using System.Collections;

namespace Talvo.Game;

/// <summary>A numbered family of objects, indexed by each member's own number, which need not start at 0.</summary>
public sealed class family<T>(int first, T[] members) : IEnumerable<T>
{
    /// <summary>Members <paramref name="first"/> to <paramref name="last"/>, still to be set.</summary>
    public family(int first, int last) : this(first, new T[last - first + 1]) { }

    public family(int first, int last, Func<int, T> make) : this(first, [.. Enumerable.Range(first, last - first + 1).Select(make)]) { }

    public int first { get; } = first;
    public int last => first + members.Length - 1;

    public T this[int number]
    {
        get => members[number - first];
        set => members[number - first] = value;
    }

    public Span<T>.Enumerator GetEnumerator() => members.AsSpan().GetEnumerator();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => members.AsEnumerable().GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => members.GetEnumerator();
}
