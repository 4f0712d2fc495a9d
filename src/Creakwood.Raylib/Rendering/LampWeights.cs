using System.Numerics;

namespace Creakwood.Raylib.Rendering;

/// <summary>
/// How much of each of its cell's baked lamps' light one corner takes (<see cref="LampBake"/>): the first four lamps,
/// then the last two. Uploaded as the vertex's tangent and second texture coordinate, which world-mapped static
/// geometry does not use.
/// </summary>
public readonly record struct LampWeights(Vector4 First, Vector2 Rest);
