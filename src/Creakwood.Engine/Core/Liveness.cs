using System.Diagnostics.CodeAnalysis;

namespace Creakwood.Engine.Core;

/// <summary>
/// The one test for "does this reference still name an object": false for null, for destroyed objects and
/// components, and for everything of an unloaded scene.
/// </summary>
public static class Liveness
{
    public static bool IsAlive([NotNullWhen(true)] this SceneObject? o) => o is not null && !o.IsDestroyed;

    public static bool IsAlive([NotNullWhen(true)] this Component? c) => c is not null && !c.IsDestroyed;

    public static bool IsAlive([NotNullWhen(true)] this Transform? t) => t is not null && !t.SceneObject.IsDestroyed;
}
