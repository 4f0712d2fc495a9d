namespace Creakwood.Engine.Physics;

/// <summary>Two overlapping colliders, at least one a trigger; <see cref="A"/> has the lower registration number.</summary>
internal readonly record struct TriggerPair(ColliderEntry A, ColliderEntry B, long Key)
{
    public static TriggerPair Of(ColliderEntry x, ColliderEntry y)
    {
        var (a, b) = x.Id < y.Id ? (x, y) : (y, x);
        return new TriggerPair(a, b, ((long)a.Id << 32) | (uint)b.Id);
    }
}
