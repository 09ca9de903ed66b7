namespace QOR.Engine;

/// <summary>
/// A growable list of the engine's own structs (a label's characters and lines, pointer events): what it is used for
/// of <see cref="List{T}"/>, as the engine's own generic type. The framework's list over a struct of another assembly
/// is compiled at run time, at every start and on the thread that first uses it; this one comes precompiled with the
/// engine. Its storage is reused: clearing keeps the capacity.
/// </summary>
internal sealed class ValueList<T> where T : struct
{
    private T[] _items = new T[4];

    public int Count { get; private set; }

    public T this[int index]
    {
        get => index < Count ? _items[index] : throw new ArgumentOutOfRangeException(nameof(index));
        set => _items[index < Count ? index : throw new ArgumentOutOfRangeException(nameof(index))] = value;
    }

    public void Add(in T item)
    {
        if (Count == _items.Length)
        {
            // Array.Copy over Array, not Array.Resize<T>: the framework's generic method would be compiled at run time.
            var grown = new T[_items.Length * 2];
            Array.Copy(_items, grown, Count);
            _items = grown;
        }
        _items[Count++] = item;
    }

    /// <summary>Removes the item at <paramref name="index"/>; the ones after it move up, in order.</summary>
    public void RemoveAt(int index)
    {
        if (index >= Count) throw new ArgumentOutOfRangeException(nameof(index));
        Array.Copy(_items, index + 1, _items, index, Count - index - 1);
        _items[--Count] = default;
    }

    public void Clear()
    {
        Array.Clear(_items, 0, Count);
        Count = 0;
    }

    public Enumerator GetEnumerator() => new(this);

    /// <summary>Walks the items in order; the list must not change meanwhile.</summary>
    public struct Enumerator(ValueList<T> list)
    {
        private int _index = -1;

        public readonly T Current => list._items[_index];

        public bool MoveNext() => ++_index < list.Count;
    }
}
