/*
 * Wraps scene object creation so a rig builder can hang a named, posed part under a parent in one
 * call: joints come back as transforms that can parent further parts, meshes as their renderers.
 */
using System.Numerics;
using Creakwood.Engine.Core;
using Creakwood.Engine.Rendering;
using Creakwood.Engine.Scenes;

namespace Creakwood.Content.Characters;

/// <summary>Makes the pieces of a rig: empty joints that clips turn, and primitive meshes hung on them.</summary>
internal sealed class RigParts
{
    private readonly Scene _scene;

    public RigParts(Scene scene) => _scene = scene;

    public Transform Joint(string name, Transform parent, Vector3 localPosition)
    {
        var o = _scene.CreateObject(name, parent);
        o.Transform.LocalPosition = localPosition;
        return o.Transform;
    }

    public MeshRenderer Mesh(string name, Transform parent, PrimitiveMesh mesh, Vector3 localPosition, Vector3 scale, Material material, Vector3 eulerDegrees = default)
    {
        var o = _scene.CreateObject(name, parent);
        o.Transform.LocalPosition = localPosition;
        o.Transform.LocalScale = scale;
        // Zero is the parameter's default, so an unrotated part keeps the rotation its object was
        // created with.
        if (eulerDegrees != default) o.Transform.LocalEulerAngles = eulerDegrees;
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Material = material;
        return r;
    }

    public static Material Paint(float r, float g, float b, string name) => new(new Color(r, g, b), name);

    /// <summary>
    /// Emission repeats the base colour, as for a torch lens given the colour of its beam.
    /// </summary>
    public static Material Glow(float r, float g, float b, string name)
    {
        var m = new Material(new Color(r, g, b), name);
        m.EmissionColor = new Color(r, g, b);
        return m;
    }
}
