using System.Numerics;
using Creakwood.Engine.Core;
using Creakwood.Engine.Rendering;

namespace Creakwood.Content.Mood;

/// <summary>
/// A faint twinkle on what the hand cue can act on (keys, things to pick up, hit or break) while the torch's beam is
/// on it and nothing stands between: the player sweeping a dark room with the torch catches the glint of a key.
/// </summary>
public sealed class UsableGlint : Behaviour
{
    /// <summary>The tags of what can be taken, picked up, hit or broken.</summary>
    public static readonly string[] UsableTags = { "key1", "DummyKey", "Others2Hit", "Others2Distruct", "pickNdrops" };

    /// <summary>As far as the hand reaches, and a little more: the look-at's range.</summary>
    public const float Reach = 6f;

    /// <summary>How often (seconds) the usable things are gathered again.</summary>
    public const float GatherEvery = 0.5f;

    /// <summary>The eye the glints are seen from.</summary>
    public Transform? eye;

    /// <summary>Holds the torches; the glints show only while one of their lights shines.</summary>
    public SceneObject? torchHolder;

    /// <summary>The twinkles, shown on the nearest lit usable things, one each.</summary>
    public readonly List<SceneObject> sparkles = new();

    private readonly List<SceneObject> _usable = new();
    private readonly List<Light> _torchLights = new();
    private readonly List<MeshRenderer> _renderers = new();
    private double _gatheredAt = double.NegativeInfinity;
    // Made once, not at each gathering (twice a second); read-only, so a copy of the glint makes its own.
    private readonly Comparison<SceneObject> _nearerFirst;

    public UsableGlint() => _nearerFirst = (a, b) => Vector3.DistanceSquared(a.Transform.Position, Eye).CompareTo(Vector3.DistanceSquared(b.Transform.Position, Eye));

    protected override void Update()
    {
        double now = Time.UnscaledTime;
        if (now - _gatheredAt >= GatherEvery) Gather(now);
        int shown = 0;
        if (Beam() is { } beam && eye.IsAlive())
        {
            var from = beam.Transform.Position;
            var along = beam.Transform.Forward;
            float cosHalf = MathF.Cos(beam.SpotAngle * 0.45f * MathF.PI / 180f);
            foreach (var o in _usable)
            {
                if (shown >= sparkles.Count) break;
                if (!o.IsAlive() || !o.ActiveInHierarchy || !Top(o, out var top, out var centre)) continue;
                var to = centre - from;
                float distance = to.Length();
                if (distance > Reach || distance < 0.05f || Vector3.Dot(to / distance, along) < cosHalf) continue;
                if (!InSight(centre, o)) continue;
                Place(sparkles[shown++], top, now, o.GetHashCode());
            }
        }
        for (int i = shown; i < sparkles.Count; i++) sparkles[i].SetActive(false);
    }

    private void Gather(double now)
    {
        _gatheredAt = now;
        _usable.Clear();
        foreach (var tag in UsableTags) Runtime.FindObjectsWithTag(tag, _usable);
        _usable.Sort(_nearerFirst);
    }

    private Vector3 Eye => eye.IsAlive() ? eye.Position : Vector3.Zero;

    private Light? Beam()
    {
        if (!torchHolder.IsAlive() || !torchHolder.ActiveInHierarchy) return null;
        _torchLights.Clear();
        torchHolder.GetComponentsInChildren(_torchLights);
        foreach (var l in _torchLights)
        {
            if (l.IsActiveAndEnabled && l.Kind == LightKind.Spot && l.Intensity > 0f) return l;
        }
        return null;
    }

    /// <summary>The top middle and the centre of what <paramref name="o"/> draws.</summary>
    private bool Top(SceneObject o, out Vector3 top, out Vector3 centre)
    {
        _renderers.Clear();
        o.GetComponentsInChildren(_renderers);
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var r in _renderers)
        {
            if (!r.IsActiveAndEnabled) continue;
            var half = Vector3.Abs(r.Transform.LossyScale) / 2f;
            min = Vector3.Min(min, r.Transform.Position - half);
            max = Vector3.Max(max, r.Transform.Position + half);
        }
        centre = (min + max) / 2f;
        top = centre with { Y = max.Y };
        return min.X <= max.X;
    }

    /// <summary>Whether the eye sees <paramref name="point"/> of <paramref name="o"/>: nothing else is hit first.</summary>
    private bool InSight(Vector3 point, SceneObject o)
    {
        var from = Eye;
        var to = point - from;
        float d = to.Length();
        if (!Runtime.Physics.Raycast(from, to / d, out var hit, d + 0.3f)) return true;
        for (var t = hit.SceneObject?.Transform; t != null; t = t.Parent)
        {
            if (t == o.Transform) return true;
        }
        return hit.Distance >= d - 0.15f;
    }

    /// <summary>A small star just above the thing, facing the eye, turning and swelling on its own beat.</summary>
    private void Place(SceneObject sparkle, Vector3 top, double now, int seed)
    {
        sparkle.SetActive(true);
        var t = sparkle.Transform;
        var toEye = Vector3.Normalize(Eye - top);
        t.Position = top + Vector3.UnitY * 0.04f + toEye * 0.05f;
        t.LookAt(Eye);
        float beat = (float)(now * 2.3 + (seed & 1023) * 0.01);
        float swell = 0.45f + 0.55f * MathF.Pow(0.5f + 0.5f * MathF.Sin(beat * MathF.Tau), 3f);
        t.LocalScale = new Vector3(swell);
        t.Rotate(0f, 0f, (float)(now * 40.0 % 360.0));
    }
}
