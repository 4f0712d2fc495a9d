using System.Numerics;
using Creakwood.Engine.Animations;
using Creakwood.Engine.Audio;
using Creakwood.Engine.Core;

namespace Creakwood.Content.Gallery;

/// <summary>One clip shown in the gallery: played at a speed (negative: backwards from its end), with a sound.</summary>
internal sealed record GalleryStep(string Clip, float Speed = 1f, AudioClip? Sound = null, string Note = "")
{
    /// <summary>The line shown while the clip plays: its name in quotes, then the note.</summary>
    public string Label { get; } = Note.Length == 0 ? $"\"{Clip}\"" : $"\"{Clip}\"  {Note}";
}

/// <summary>
/// A rig on show: its animation, the steps played in turn, and where the camera stands to watch it. <paramref name="Shown"/>
/// is the whole exhibit, hidden while another exhibit has the stage (a figure left lying after its last clip would
/// otherwise show behind the later ones); null for one that must stay (a camera enabled again would take the view).
/// </summary>
internal sealed record GalleryExhibit(string Title, SceneObject? Shown, Animation Animation, IReadOnlyList<GalleryStep> Steps, Vector3 ViewFrom, Vector3 LookAt);
