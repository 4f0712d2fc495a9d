using Creakwood.Engine.Core;

namespace Creakwood.Engine.Audio;

/// <summary>Where sound is heard from; when none is active the active camera's object is used.</summary>
public sealed class AudioListener : Component
{
    protected internal override void OnComponentEnabled() => Runtime.Audio.AddListener(this);

    protected internal override void OnComponentDisabled() => Runtime.Audio.RemoveListener(this);
}
