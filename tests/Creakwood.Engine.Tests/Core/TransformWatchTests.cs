using System.Numerics;
using Creakwood.Engine.Core;
using Creakwood.Engine.Physics;

namespace Creakwood.Engine.Tests.Core;

/// <summary>A watch hears each change that can move or reshape a watched object, once, and nothing else.</summary>
public class TransformWatchTests
{
    /// <summary>Root > Arm > Hand (watched), Root > Other, and Loose on its own.</summary>
    private sealed class Tree
    {
        public readonly EngineRuntime Rt = TestWorld.Create();
        public readonly TransformWatch Watch = new();
        public readonly SceneObject Root, Arm, Hand, Other, Loose;

        public Tree()
        {
            var scene = Rt.ActiveScene!;
            Root = scene.CreateObject("Root");
            Arm = scene.CreateObject("Arm");
            Hand = scene.CreateObject("Hand");
            Other = scene.CreateObject("Other");
            Loose = scene.CreateObject("Loose");
            Arm.Transform.SetParent(Root.Transform);
            Hand.Transform.SetParent(Arm.Transform);
            Other.Transform.SetParent(Root.Transform);
            Watch.Add(Hand.Transform);
        }
    }

    public static readonly TheoryData<string, bool> Changes = new()
    {
        { "the hand moves", true },
        { "the root turns", true },
        { "the arm grows", true },
        { "the hand is put under the loose one", true },
        { "the arm is put under the loose one", true },
        { "the loose one moves after the arm was put under it", true },
        { "a collider is added to the hand", true },
        { "the hand's collider is resized", true },
        { "the hand's collider is switched off", true },
        { "the hand's collider is destroyed", true },
        { "the other one moves", false },
        { "the loose one moves", false },
        { "a collider is added to the arm", false },
        { "the hand moves after the watch was removed", false },
        { "the loose one moves after the hand left the arm for it and came back", false },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_puts_the_watched_transform_in_the_changed_list_once_or_not_at_all(string change, bool heard)
    {
        var t = new Tree();
        var collider = t.Hand.AddComponent<BoxCollider>();
        t.Watch.ClearChanged();
        switch (change)
        {
            case "the hand moves": t.Hand.Transform.Position = new Vector3(1, 0, 0); break;
            case "the root turns": t.Root.Transform.Rotate(0, 30, 0); break;
            case "the arm grows": t.Arm.Transform.LocalScale = new Vector3(2f); break;
            case "the hand is put under the loose one": t.Hand.Transform.SetParent(t.Loose.Transform); break;
            case "the arm is put under the loose one": t.Arm.Transform.SetParent(t.Loose.Transform, worldPositionStays: false); break;
            case "the loose one moves after the arm was put under it":
                t.Arm.Transform.SetParent(t.Loose.Transform);
                t.Watch.ClearChanged();
                t.Loose.Transform.Position = new Vector3(0, 0, 4);
                break;
            case "a collider is added to the hand": t.Hand.AddComponent<SphereCollider>(); break;
            case "the hand's collider is resized": collider.Size = new Vector3(2f); break;
            case "the hand's collider is switched off": collider.Enabled = false; break;
            case "the hand's collider is destroyed": t.Rt.Destroy(collider); break;
            case "the other one moves": t.Other.Transform.Position = new Vector3(0, 3, 0); break;
            case "the loose one moves": t.Loose.Transform.Position = new Vector3(0, 3, 0); break;
            case "a collider is added to the arm": t.Arm.AddComponent<BoxCollider>(); break;
            case "the hand moves after the watch was removed":
                t.Watch.Remove(t.Hand.Transform);
                t.Hand.Transform.Position = new Vector3(1, 0, 0);
                break;
            case "the loose one moves after the hand left the arm for it and came back":
                t.Hand.Transform.SetParent(t.Loose.Transform);
                t.Hand.Transform.SetParent(t.Arm.Transform);
                t.Watch.ClearChanged();
                t.Loose.Transform.Position = new Vector3(0, 3, 0);
                break;
            default: throw new ArgumentException(change);
        }

        Assert.Equal(heard ? new[] { t.Hand.Transform } : Array.Empty<Transform>(), t.Watch.Changed);
    }
}
