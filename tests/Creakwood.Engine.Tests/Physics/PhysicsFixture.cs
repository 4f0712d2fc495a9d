using System.Numerics;
using Creakwood.Engine.Core;
using Creakwood.Engine.Physics;

namespace Creakwood.Engine.Tests.Physics;

/// <summary>Small physics scenes: a runtime with an empty loaded scene and helpers to place boxes.</summary>
internal static class PhysicsFixture
{
    public static EngineRuntime EmptyScene()
    {
        var rt = new EngineRuntime(7);
        rt.Scenes.Register("Test", 0, _ => { });
        rt.LoadSceneNow("Test");
        return rt;
    }

    public static SceneObject Box(EngineRuntime rt, string name, Vector3 position, Vector3 size, bool body = false, bool trigger = false)
    {
        var o = rt.CreateObject(name);
        o.Transform.Position = position;
        var c = o.AddComponent<BoxCollider>();
        c.Size = size;
        c.IsTrigger = trigger;
        if (body) o.AddComponent<Rigidbody>();
        return o;
    }

    /// <summary>A 20 x 1 x 20 static floor whose top face is at y = 0.</summary>
    public static SceneObject Floor(EngineRuntime rt) => Box(rt, "Floor", new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20));
}
