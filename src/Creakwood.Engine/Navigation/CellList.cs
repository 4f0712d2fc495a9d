using System.Collections;

namespace Creakwood.Engine.Navigation;

/// <summary>
/// One item per cell of the navigation grid, row by row, immutable, kept in chunks of 16 cells: a list with a few cells
/// changed (a rebake after a door swing) shares every chunk it did not touch, so making it copies the short list of
/// chunks and the touched ones, not every cell of the house.
/// </summary>
internal sealed class CellList<T> : IReadOnlyList<T>
{
    private const int ChunkBits = 4;
    private const int ChunkSize = 1 << ChunkBits;

    private readonly T[][] _chunks;

    private CellList(T[][] chunks, int count)
    {
        _chunks = chunks;
        Count = count;
    }

    public int Count { get; }

    public T this[int index]
    {
        get
        {
            if ((uint)index >= (uint)Count) throw new ArgumentOutOfRangeException(nameof(index));
            return _chunks[index >> ChunkBits][index & (ChunkSize - 1)];
        }
    }

    /// <summary>A list of <paramref name="count"/> cells, each <paramref name="fill"/>, to be changed through <see cref="Edit"/>.</summary>
    public static CellList<T> Filled(int count, T fill)
    {
        var chunks = new T[(count + ChunkSize - 1) >> ChunkBits][];
        for (int c = 0; c < chunks.Length; c++)
        {
            chunks[c] = new T[Math.Min(ChunkSize, count - (c << ChunkBits))];
            Array.Fill(chunks[c], fill);
        }
        return new CellList<T>(chunks, count);
    }

    public static CellList<T> Of(IReadOnlyList<T> items)
    {
        var list = Filled(items.Count, default!);
        for (int i = 0; i < items.Count; i++) list._chunks[i >> ChunkBits][i & (ChunkSize - 1)] = items[i];
        return list;
    }

    /// <summary>Starts a changed copy: cells written through it go to copies of their chunks; the rest stay shared.</summary>
    public Editor Edit() => new(this);

    public IEnumerator<T> GetEnumerator()
    {
        for (int i = 0; i < Count; i++) yield return this[i];
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>A copy of a list being changed; <see cref="Done"/> gives the new list, after which it must not be written.</summary>
    internal sealed class Editor
    {
        private readonly CellList<T> _from;
        private readonly T[][] _chunks;
        private readonly bool[] _copied;

        public Editor(CellList<T> from)
        {
            _from = from;
            _chunks = (T[][])from._chunks.Clone();
            _copied = new bool[_chunks.Length];
        }

        public int Count => _from.Count;

        public T this[int index]
        {
            get
            {
                if ((uint)index >= (uint)Count) throw new ArgumentOutOfRangeException(nameof(index));
                return _chunks[index >> ChunkBits][index & (ChunkSize - 1)];
            }
            set
            {
                if ((uint)index >= (uint)Count) throw new ArgumentOutOfRangeException(nameof(index));
                int chunk = index >> ChunkBits;
                if (!_copied[chunk])
                {
                    _chunks[chunk] = (T[])_chunks[chunk].Clone();
                    _copied[chunk] = true;
                }
                _chunks[chunk][index & (ChunkSize - 1)] = value;
            }
        }

        public CellList<T> Done() => new(_chunks, _from.Count);
    }
}
