using System.Numerics;
using Creakwood.Engine.Core;
using Creakwood.Engine.Physics;
using Creakwood.Engine.Player;
using Creakwood.Engine.Rendering;
using Creakwood.Engine.Scenes;

namespace Creakwood.Engine.Tests.Player;

/// <summary>A floor (top at y = 0) and a "Player" with its camera child, standing at the origin looking down -Z.</summary>
internal sealed class PlayerFixture
{
    public readonly EngineRuntime Rt = new(3);
    public FirstPersonController Controller = null!;
    public SceneObject PlayerObject = null!;
    public Transform CameraTransform = null!;

    /// <summary>With <paramref name="feetPivot"/> the player's object stands on the floor and its capsule sits above it.</summary>
    public PlayerFixture(Action<Scene>? extra = null, bool feetPivot = false)
    {
        FloorOffset = feetPivot ? 0f : 0.9f;
        Rt.Scenes.Register("Test", 0, s =>
        {
            var floor = s.CreateObject("Floor");
            floor.Transform.Position = new Vector3(0, -0.5f, 0);
            floor.AddComponent<BoxCollider>().Size = new Vector3(40, 1, 40);
            PlayerObject = s.CreateObject("Player");
            PlayerObject.Tag = "Player";
            PlayerObject.Transform.Position = new Vector3(0, FloorOffset, 0);
            var cam = s.CreateObject("Camera", PlayerObject.Transform);
            cam.Transform.LocalPosition = new Vector3(0, 0.7f, 0);
            cam.AddComponent<Camera>();
            CameraTransform = cam.Transform;
            Controller = PlayerObject.AddComponent<FirstPersonController>();
            if (feetPivot) Controller.Center = new Vector3(0, Controller.Height / 2f, 0);
            extra?.Invoke(s);
        });
        Rt.LoadSceneNow("Test");
        Rt.RunFor(0.2f);
    }

    /// <summary>Height of the player's object above the floor when it stands.</summary>
    public readonly float FloorOffset;

    public Vector3 Position => PlayerObject.Transform.Position;

    /// <summary>Holds the walk axis for <paramref name="seconds"/>, then lets go.</summary>
    public void Walk(Vector2 axis, float seconds)
    {
        Rt.Input.MoveAxis = axis;
        Rt.RunFor(seconds);
        Rt.Input.MoveAxis = Vector2.Zero;
    }

    /// <summary>How far the player walks in <paramref name="seconds"/> once the walk has gathered its full speed.</summary>
    public Vector3 DistanceAtFullSpeed(Vector2 axis, float seconds)
    {
        Rt.Input.MoveAxis = axis;
        Rt.RunFor(0.5f);
        var from = Position;
        Rt.RunFor(seconds);
        Rt.Input.MoveAxis = Vector2.Zero;
        return Position - from;
    }

    public static SceneObject Block(Scene s, string name, Vector3 center, Vector3 size)
    {
        var o = s.CreateObject(name);
        o.Transform.Position = center;
        o.AddComponent<BoxCollider>().Size = size;
        return o;
    }
}
