using Jitter2.LinearMath;

namespace Creakwood.Engine.Physics;

/// <summary>
/// The broad phase between trigger volumes: sort and sweep along X, so that only volumes whose bounds overlap are
/// handed to the exact test. The pairs come out ordered by first index, then second, as a loop over every pair would
/// meet them. Buffers are kept between steps: a step allocates nothing once they have grown.
/// </summary>
internal sealed class TriggerSweep
{
    private JBoundingBox[] _boxes = new JBoundingBox[16];
    private float[] _keys = new float[16];
    private int[] _order = new int[16];
    private readonly List<long> _pairs = new();
    private int _count;
    private int _next;

    /// <summary>Starts a step with room for <paramref name="count"/> volumes.</summary>
    public void Begin(int count)
    {
        if (_boxes.Length < count)
        {
            int size = Math.Max(count, _boxes.Length * 2);
            _boxes = new JBoundingBox[size];
            _keys = new float[size];
            _order = new int[size];
        }
        _count = count;
    }

    public void SetBox(int index, in JBoundingBox box) => _boxes[index] = box;

    public ref readonly JBoundingBox BoxOf(int index) => ref _boxes[index];

    /// <summary>Finds every pair of volumes whose bounds overlap (touching counts).</summary>
    public void Sweep()
    {
        _pairs.Clear();
        _next = 0;
        for (int i = 0; i < _count; i++)
        {
            _order[i] = i;
            _keys[i] = _boxes[i].Min.X;
        }
        Array.Sort(_keys, _order, 0, _count);
        for (int s = 0; s < _count; s++)
        {
            int a = _order[s];
            ref readonly var box = ref _boxes[a];
            for (int u = s + 1; u < _count && _keys[u] <= box.Max.X; u++)
            {
                int b = _order[u];
                ref readonly var other = ref _boxes[b];
                if (other.Min.Y > box.Max.Y || other.Max.Y < box.Min.Y || other.Min.Z > box.Max.Z || other.Max.Z < box.Min.Z) continue;
                _pairs.Add(a < b ? ((long)a << 32) | (uint)b : ((long)b << 32) | (uint)a);
            }
        }
        _pairs.Sort();
    }

    /// <summary>The next candidate partner after <paramref name="first"/> of the pairs that start with it, in order.</summary>
    public bool NextPartner(int first, out int second)
    {
        while (_next < _pairs.Count && (int)(_pairs[_next] >> 32) < first) _next++;
        if (_next < _pairs.Count && (int)(_pairs[_next] >> 32) == first)
        {
            second = (int)(uint)_pairs[_next++];
            return true;
        }
        second = -1;
        return false;
    }
}
