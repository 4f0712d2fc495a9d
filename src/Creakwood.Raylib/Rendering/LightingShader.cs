using System.Numerics;
using Creakwood.Engine.Rendering;
using Creakwood.Raylib.Rendering.Surfaces;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Creakwood.Raylib.Rendering;

/// <summary>
/// The loaded lighting shader and its uniforms: the frame's fog and ambient, and for each draw its emission and the
/// lights that reach it (<see cref="DrawLights"/>: at most <see cref="LightingShaderSource.MaxLights"/>, the strongest
/// there first), so that a pixel pays only for the lamps near it.
/// </summary>
internal sealed class LightingShader : IDisposable
{
    /// <summary>Lights a frame takes from the scene; each draw then picks its own few among them.</summary>
    public const int FrameCapacity = 64;

    private const int Max = LightingShaderSource.MaxLights;
    private readonly int _viewPos, _ambient, _emission, _fogColor, _fogRange, _gammaExponent, _lightCount;
    private readonly int _lightPosRange, _lightColor, _lightDirCone, _lightInner;
    private readonly int _drawSurface, _objectScale, _mapMode;
    private readonly FrameLight[] _frame = new FrameLight[FrameCapacity];
    private readonly DrawLights.Reach[] _reach = new DrawLights.Reach[FrameCapacity];
    private readonly int[] _chosen = new int[Max];
    private int _frameCount;
    private readonly Vector4[] _posRange = new Vector4[Max];
    private readonly Vector3[] _colors = new Vector3[Max];
    private readonly Vector4[] _dirCone = new Vector4[Max];
    private readonly float[] _inner = new float[Max];

    public LightingShader()
    {
        Shader = LoadShaderFromMemory(LightingShaderSource.Vertex, LightingShaderSource.Fragment);
        if (!IsShaderValid(Shader)) throw new InvalidOperationException("The lighting shader did not compile.");
        _viewPos = GetShaderLocation(Shader, "viewPos");
        _ambient = GetShaderLocation(Shader, "ambient");
        _emission = GetShaderLocation(Shader, "emission");
        _fogColor = GetShaderLocation(Shader, "fogColor");
        _fogRange = GetShaderLocation(Shader, "fogRange");
        _gammaExponent = GetShaderLocation(Shader, "gammaExponent");
        _lightCount = GetShaderLocation(Shader, "lightCount");
        _lightPosRange = GetShaderLocation(Shader, "lightPosRange");
        _lightColor = GetShaderLocation(Shader, "lightColor");
        _lightDirCone = GetShaderLocation(Shader, "lightDirCone");
        _lightInner = GetShaderLocation(Shader, "lightInner");
        _drawSurface = GetShaderLocation(Shader, "drawSurface");
        _objectScale = GetShaderLocation(Shader, "objectScale");
        _mapMode = GetShaderLocation(Shader, "mapMode");
        var tiles = SurfaceTileTable.Build();
        SetShaderValueV(Shader, GetShaderLocation(Shader, "surfaceTile"), tiles, ShaderUniformDataType.Vec4, tiles.Length);
    }

    public Shader Shader { get; }

    /// <summary>Uploads what is the same for every draw of the frame and takes the frame's lights, flickering at <paramref name="time"/>.</summary>
    public void SetFrame(RenderState state, Vector3 cameraPosition, IReadOnlyList<Light> lights, double time)
    {
        SetShaderValue(Shader, _viewPos, cameraPosition, ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, _ambient, state.AmbientColor.ToVector3(), ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, _fogColor, state.FogColor.ToVector3(), ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, _fogRange, new Vector2(state.FogStart, state.FogEnd), ShaderUniformDataType.Vec2);
        SetShaderValue(Shader, _gammaExponent, DisplayGamma.Exponent(state.DisplayBrightness), ShaderUniformDataType.Float);
        _frameCount = Math.Min(lights.Count, FrameCapacity);
        for (int i = 0; i < _frameCount; i++)
        {
            var l = lights[i];
            _frame[i] = FrameLight.Of(l, time);
            // Ranked without the flicker, so that a draw's choice does not change from frame to frame as lamps waver.
            float strength = l.Intensity * MathF.Max(l.Color.R, MathF.Max(l.Color.G, l.Color.B));
            _reach[i] = new DrawLights.Reach(_frame[i].Position, l.Range, strength, _frame[i].IsSpot);
        }
    }

    /// <summary>
    /// Uploads the emission and the lights that reach <paramref name="bounds"/> for the next draw, and how its pattern
    /// is mapped: a single renderer gives its surface, mapped on its own axes at <paramref name="objectScale"/>; merged
    /// geometry (surface null) carries its own, in world space or, with <paramref name="byVertex"/>, as given per vertex.
    /// </summary>
    public void SetDraw(Vector3 emission, Bounds bounds, SurfaceKind? surface, Vector3 objectScale, bool byVertex = false)
    {
        SetShaderValue(Shader, _emission, emission, ShaderUniformDataType.Vec3);
        int mode = surface != null ? LightingShaderSource.MapLocal : byVertex ? LightingShaderSource.MapByVertex : LightingShaderSource.MapWorld;
        SetShaderValue(Shader, _mapMode, mode, ShaderUniformDataType.Int);
        if (surface is { } s)
        {
            SetShaderValue(Shader, _drawSurface, (int)s, ShaderUniformDataType.Int);
            SetShaderValue(Shader, _objectScale, objectScale, ShaderUniformDataType.Vec3);
        }
        int count = DrawLights.Choose(_reach.AsSpan(0, _frameCount), bounds, _chosen);
        for (int i = 0; i < count; i++)
        {
            var l = _frame[_chosen[i]];
            _posRange[i] = new Vector4(l.Position, l.Range);
            _colors[i] = l.Color;
            _dirCone[i] = l.DirCone;
            _inner[i] = l.CosInner;
        }
        SetShaderValue(Shader, _lightCount, count, ShaderUniformDataType.Int);
        if (count == 0) return;
        SetShaderValueV(Shader, _lightPosRange, _posRange, ShaderUniformDataType.Vec4, count);
        SetShaderValueV(Shader, _lightColor, _colors, ShaderUniformDataType.Vec3, count);
        SetShaderValueV(Shader, _lightDirCone, _dirCone, ShaderUniformDataType.Vec4, count);
        SetShaderValueV(Shader, _lightInner, _inner, ShaderUniformDataType.Float, count);
    }

    public void Dispose() => UnloadShader(Shader);

    /// <summary>A light as the shader takes it: colour times intensity; a spot's direction and cone cosines.</summary>
    private readonly record struct FrameLight(Vector3 Position, float Range, Vector3 Color, Vector4 DirCone, float CosInner, bool IsSpot)
    {
        public static FrameLight Of(Light l, double time)
        {
            var t = l.Transform;
            var color = l.Color.ToVector3() * (l.Intensity * FlickerCurve.Factor(l.Flicker, time, LightSeed.Of(t.Position)));
            if (l.Kind != LightKind.Spot) return new FrameLight(t.Position, l.Range, color, new Vector4(0, 0, 0, -2f), 0f, false);
            float half = Math.Clamp(l.SpotAngle, 1f, 179f) * 0.5f * MathF.PI / 180f;
            return new FrameLight(t.Position, l.Range, color, new Vector4(Vector3.Normalize(t.Forward), MathF.Cos(half)), MathF.Cos(half * 0.7f), true);
        }
    }
}
