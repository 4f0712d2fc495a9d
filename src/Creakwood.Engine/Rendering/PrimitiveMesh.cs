namespace Creakwood.Engine.Rendering;

/// <summary>The meshes the renderer can draw: unit-sized primitives, shaped by the object's scale.</summary>
public enum PrimitiveMesh
{
    /// <summary>1 x 1 x 1 cube centred on the origin.</summary>
    Box,
    /// <summary>1 x 1 plane in XZ facing +Y.</summary>
    Plane,
    /// <summary>Diameter 1, height 1, centred.</summary>
    Cylinder,
    /// <summary>Diameter 1.</summary>
    Sphere,
    /// <summary>Diameter 1, height 2, along Y, centred.</summary>
    Capsule,
}
