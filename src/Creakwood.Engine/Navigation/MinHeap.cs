/*
 * Keeps integer items ordered by a float priority in two parallel arrays laid out as a binary
 * tree, where the children of slot i are 2i + 1 and 2i + 2. Push and TryPop keep each parent's key
 * no larger than its children's, so slot 0 holds the smallest.
 */
namespace Creakwood.Engine.Navigation;

/// <summary>A binary min-heap of (priority, item) with a fixed capacity that grows only when full.</summary>
internal sealed class MinHeap
{
    private float[] _keys;
    private int[] _items;
    private int _count;

    public MinHeap(int capacity)
    {
        _keys = new float[capacity];
        _items = new int[capacity];
    }

    public void Clear() => _count = 0;

    public void Push(float key, int item)
    {
        if (_count == _keys.Length)
        {
            Array.Resize(ref _keys, _count * 2);
            Array.Resize(ref _items, _count * 2);
        }
        int i = _count++;
        // Parents with larger keys slide down into the gap, and the new pair is written once,
        // where the gap stops.
        while (i > 0)
        {
            int parent = (i - 1) / 2;
            if (_keys[parent] <= key) break;
            _keys[i] = _keys[parent];
            _items[i] = _items[parent];
            i = parent;
        }
        _keys[i] = key;
        _items[i] = item;
    }

    public bool TryPop(out int item)
    {
        if (_count == 0)
        {
            item = -1;
            return false;
        }
        item = _items[0];
        _count--;
        if (_count == 0) return true;
        // The last entry refills the gap left at the root, sinking past each smaller child.
        float key = _keys[_count];
        int moving = _items[_count];
        int i = 0;
        while (true)
        {
            int child = 2 * i + 1;
            if (child >= _count) break;
            if (child + 1 < _count && _keys[child + 1] < _keys[child]) child++;
            if (_keys[child] >= key) break;
            _keys[i] = _keys[child];
            _items[i] = _items[child];
            i = child;
        }
        _keys[i] = key;
        _items[i] = moving;
        return true;
    }
}
