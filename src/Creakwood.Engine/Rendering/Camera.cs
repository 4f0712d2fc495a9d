using System.Numerics;
using Creakwood.Engine.Core;

namespace Creakwood.Engine.Rendering;

/// <summary>A view into the scene. The frame is drawn from the last enabled camera; with none, the screen stays black.</summary>
public sealed class Camera : Component
{
    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    public float NearClip { get; set; } = 0.05f;

    public float FarClip { get; set; } = 200f;

    /// <summary>An extra rotation of the view only (camera shake); the object's rotation is untouched.</summary>
    public Quaternion ViewOffset { get; set; } = Quaternion.Identity;

    protected internal override void OnComponentEnabled() => Runtime.Rendering.CameraEnabled(this);

    protected internal override void OnComponentDisabled() => Runtime.Rendering.CameraDisabled(this);
}
