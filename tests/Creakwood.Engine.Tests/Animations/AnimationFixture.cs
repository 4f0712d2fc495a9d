using System.Numerics;
using Creakwood.Engine.Animations;
using Creakwood.Engine.Core;

namespace Creakwood.Engine.Tests.Animations;

/// <summary>A door with a hinged leaf: "Open All" turns the leaf 90 degrees in 1 s, "Slide" moves the door along X.</summary>
internal sealed class AnimationFixture
{
    public readonly EngineRuntime Runtime = new(1);
    public SceneObject Door = null!;
    public Transform Leaf = null!;
    public Animation Anim = null!;

    public AnimationFixture(Action<Animation>? extraClips = null)
    {
        Runtime.Scenes.Register("Test", 0, scene =>
        {
            Door = scene.CreateObject("Door");
            Leaf = scene.CreateObject("Leaf", scene.CreateObject("Frame", Door.Transform).Transform).Transform;
            Anim = Door.AddComponent<Animation>();
            var open = new AnimationClip("Open All");
            open.Track("Leaf", TrackProperty.Rotation).Key(0f, Vector3.Zero).Key(1f, new Vector3(0f, 90f, 0f));
            Anim.AddClip(open);
            var slide = new AnimationClip("Slide", WrapMode.Loop);
            slide.Track("", TrackProperty.Position).Key(0f, Vector3.Zero).Key(1f, new Vector3(1f, 0f, 0f)).Key(2f, Vector3.Zero);
            Anim.AddClip(slide);
            extraClips?.Invoke(Anim);
        });
        Runtime.LoadSceneNow("Test");
    }

    /// <summary>The leaf's turn about Y in degrees, in (-180, 180].</summary>
    public float LeafYaw => EulerMath.Signed(EulerMath.ToEuler(Leaf.LocalRotation).Y);

    public AnimationState State(string name) => Anim[name] ?? throw new InvalidOperationException(name);

    /// <summary>Runs whole frames of 1/100 s, so that times land on exact steps.</summary>
    public void Run(float seconds) => Runtime.Run((int)MathF.Round(seconds * 100f), 0.01f);
}
