using System.Numerics;
using Creakwood.Engine.Core;
using Creakwood.Engine.Rendering;

namespace Creakwood.Engine.Effects;

/// <summary>
/// A burst of small glowing fragments thrown out from the object when it becomes active; they fall, shrink and
/// vanish over <see cref="Lifetime"/> seconds. Its object is usually a copy made at the burst's place and
/// destroyed by the code that made it.
/// </summary>
public sealed class ParticleBurst : Behaviour
{
    public int Count { get; set; } = 24;

    public float Speed { get; set; } = 3f;

    public float Lifetime { get; set; } = 1.6f;

    public float Size { get; set; } = 0.06f;

    public Color Color { get; set; } = new(0.9f, 0.85f, 0.7f);

    private readonly List<(Transform Part, Vector3 Velocity)> _parts = new();
    private float _age;

    /// <summary>Seconds since the burst started.</summary>
    public float Age => _age;

    public int LiveFragments => _parts.Count;

    protected override void OnEnable()
    {
        _age = 0f;
        if (_parts.Count > 0) return;
        var material = new Material(Color) { EmissionColor = Color };
        for (int i = 0; i < Count; i++)
        {
            var part = Runtime.CreateObject("fragment", Transform);
            var r = part.AddComponent<MeshRenderer>();
            r.Mesh = PrimitiveMesh.Box;
            r.Material = material;
            part.Transform.LocalScale = new Vector3(Size);
            var dir = Runtime.Random.InsideUnitSphere() + new Vector3(0f, 0.6f, 0f);
            _parts.Add((part.Transform, dir * Speed));
        }
    }

    protected override void Update()
    {
        if (_parts.Count == 0) return;
        float dt = Time.DeltaTime;
        _age += dt;
        float shrink = Math.Clamp(1f - _age / Lifetime, 0f, 1f);
        for (int i = 0; i < _parts.Count; i++)
        {
            var (part, v) = _parts[i];
            v += new Vector3(0f, -9.81f, 0f) * dt;
            part.Position += v * dt;
            part.LocalScale = new Vector3(Size * shrink);
            _parts[i] = (part, v);
        }
        if (_age < Lifetime) return;
        foreach (var (part, _) in _parts) Runtime.Destroy(part.SceneObject);
        _parts.Clear();
    }
}
