using System.Numerics;
using Creakwood.Engine.Core;
using Creakwood.Engine.Physics;
using Creakwood.Game.Tests.Support;

namespace Creakwood.Game.Tests.enemies;

/// <summary>Trigger volumes for the area behaviours, and a body on the player so that the volumes notice it.</summary>
internal static class AreaRig
{
    /// <summary>Where volumes are placed; the player walks in by moving there and out by moving back to the origin.</summary>
    public static readonly Vector3 Inside = new(0f, 0f, 40f);

    public static void GivePlayerABody(PlayFixture f)
    {
        var body = f.Player.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        f.Player.AddComponent<CapsuleCollider>().Radius = 0.3f;
    }

    public static T Volume<T>(PlayFixture f, string name, Vector3 at) where T : Behaviour, new()
    {
        var o = f.Scene.CreateObject(name);
        o.Transform.Position = at;
        var box = o.AddComponent<BoxCollider>();
        box.Size = new Vector3(4f, 4f, 4f);
        box.IsTrigger = true;
        return o.AddComponent<T>();
    }

    /// <summary>A play scene of the chapter with the player's body and whatever <paramref name="extend"/> adds.</summary>
    public static PlayFixture Scene(int chapter, Action<PlayFixture> extend)
    {
        Menu_S.level_Selectr = chapter;
        var f = PlayFixture.Create(extend: fx =>
        {
            GivePlayerABody(fx);
            extend(fx);
        });
        f.Start();
        return f;
    }

    public static void Enter(PlayFixture f) => f.Player.Transform.Position = Inside;

    public static void Leave(PlayFixture f) => f.Player.Transform.Position = Vector3.Zero;
}
