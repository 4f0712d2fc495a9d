using System.Numerics;
using Creakwood.Engine.Animations;
using Creakwood.Engine.Core;
using Creakwood.Engine.Navigation;

namespace Creakwood.Content.Autoplay;

/// <summary>
/// A way from room to room through the doors that stand open, for a house whose navigation mesh keeps each room to
/// itself (chapter 3's mesh is baked with its doors closed): the walker goes to a door, through it, and on, as a
/// player who has seen the doors stand open would.
/// </summary>
internal sealed class BotRoutes
{
    private const float Side = 0.9f;
    private readonly EngineRuntime _runtime;
    private readonly List<Vector3> _leg = new();
    private readonly List<(Vector3 Near, Vector3 Far)> _doorways = new();

    public BotRoutes(EngineRuntime runtime) => _runtime = runtime;

    /// <summary>
    /// Fills <paramref name="path"/> with corners from <paramref name="from"/> through open doors to the first of
    /// <paramref name="targets"/> that can be reached; false when there is no such way.
    /// </summary>
    public bool Find(Vector3 from, IReadOnlyList<Vector3> targets, List<Vector3> path)
    {
        CollectDoorways();
        var nav = _runtime.Navigation;
        int n = _doorways.Count * 2;
        if (n == 0 || targets.Count == 0) return false;
        // Nodes: each side of each open doorway. From the start, breadth first over "same room" links and doorways.
        var previous = new int[n];
        Array.Fill(previous, -2);
        var queue = new Queue<int>();
        for (int i = 0; i < n; i++)
        {
            if (!nav.CalculatePath(from, Node(i), _leg)) continue;
            previous[i] = -1;
            queue.Enqueue(i);
        }
        while (queue.Count > 0)
        {
            int node = queue.Dequeue();
            foreach (var to in targets)
            {
                if (!nav.CalculatePath(Node(node), to, _leg)) continue;
                Unwind(previous, node, from, to, path);
                return true;
            }
            int other = node ^ 1;
            if (previous[other] == -2)
            {
                previous[other] = node;
                queue.Enqueue(other);
            }
            for (int j = 0; j < n; j++)
            {
                if (previous[j] != -2 || j == other || !nav.CalculatePath(Node(node), Node(j), _leg)) continue;
                previous[j] = node;
                queue.Enqueue(j);
            }
        }
        return false;
    }

    private Vector3 Node(int i) => i % 2 == 0 ? _doorways[i / 2].Near : _doorways[i / 2].Far;

    private void Unwind(int[] previous, int last, Vector3 from, Vector3 to, List<Vector3> path)
    {
        var nodes = new List<int>();
        for (int node = last; node >= 0; node = previous[node]) nodes.Add(node);
        nodes.Reverse();
        path.Clear();
        var at = from;
        foreach (int node in nodes)
        {
            var p = Node(node);
            if (_runtime.Navigation.CalculatePath(at, p, _leg)) path.AddRange(_leg);
            else path.Add(p);
            at = p;
        }
        if (_runtime.Navigation.CalculatePath(at, to, _leg)) path.AddRange(_leg);
        path.Add(to);
    }

    private void CollectDoorways()
    {
        _doorways.Clear();
        foreach (var anim in _runtime.FindObjectsOfType<Animation>())
        {
            if (!anim.HasClip("Open All") || MathF.Abs(anim.Transform.LocalEulerAngles.Y) < 60f) continue;
            var frame = anim.Transform.Parent ?? anim.Transform;
            var centre = frame.Position;
            var normal = frame.Forward;
            if (!_runtime.Navigation.SamplePosition(centre + normal * Side, out var a, 0.6f, NavigationSystem.DefaultArea)) continue;
            if (!_runtime.Navigation.SamplePosition(centre - normal * Side, out var b, 0.6f, NavigationSystem.DefaultArea)) continue;
            _doorways.Add((a.Position, b.Position));
        }
    }
}
