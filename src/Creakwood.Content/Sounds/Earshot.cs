using Creakwood.Engine.Audio;

namespace Creakwood.Content.Sounds;

/// <summary>How far a placed sound of the house is heard: at full loudness within <see cref="Full"/> metres, fading
/// to nothing at <see cref="To"/>. The ranges of the game's placed sounds, side by side.</summary>
public readonly record struct Earshot(float Full, float To)
{
    /// <summary>A cry, snoring, a phone: carries through the rooms round it.</summary>
    public static readonly Earshot Carrying = new(2f, 14f);

    /// <summary>A place's own steady noise (a fire crackling): heard on coming near it, not across the house.</summary>
    public static readonly Earshot Ambient = new(1.5f, 7f);

    /// <summary>A hunter's steps: the next room over, not the far end of the house.</summary>
    public static readonly Earshot Steps = new(1.5f, 10f);

    /// <summary>A hunter's breath or a dog's growl, quieter than steps.</summary>
    public static readonly Earshot Voice = new(1.5f, 8f);

    /// <summary>Makes <paramref name="source"/> a placed sound heard within this range.</summary>
    public void Apply(AudioSource source)
    {
        source.Spatial = true;
        source.MinDistance = Full;
        source.MaxDistance = To;
    }
}
