using System.Numerics;
using Creakwood.Engine.Rendering;
using Creakwood.Raylib.Rendering.Surfaces;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Creakwood.Raylib.Rendering;

/// <summary>
/// The loaded lighting shader and its uniforms: the frame's fog and ambient, and for each draw its emission, the
/// lamps baked into its vertices and the lights that reach it per pixel (<see cref="DrawLights"/>: at most
/// <see cref="LightingShaderSource.MaxLights"/>, the strongest there first). The shader is compiled once per light loop
/// size (<see cref="LightingShaderSource.LoopSizes"/>), each the first time a draw needs it; each draw runs the
/// smallest loop that holds its lights, so that a pixel pays only for the lights of its draw.
/// </summary>
internal sealed class LightingShader : IDisposable
{
    /// <summary>Lights a frame takes from the scene; each draw then picks its own few among them.</summary>
    public const int FrameCapacity = 64;

    private const int Max = LightingShaderSource.MaxLights;
    private readonly Program?[] _programs = new Program?[LightingShaderSource.LoopSizes.Length * 2];
    private readonly Vector4[] _tiles = SurfaceTileTable.Build();
    private FrameUniforms? _frameUniforms;
    private readonly FrameLight[] _frame = new FrameLight[FrameCapacity];
    private readonly Light?[] _frameLights = new Light?[FrameCapacity];
    private readonly DrawLights.Reach[] _reach = new DrawLights.Reach[FrameCapacity];
    private readonly bool[] _baked = new bool[FrameCapacity];
    private readonly int[] _chosen = new int[Max];
    private int _frameCount;
    private double _time;
    private readonly Vector4[] _posRange = new Vector4[Max];
    private readonly Vector3[] _colors = new Vector3[Max];
    private readonly Vector4[] _dirCone = new Vector4[Max];
    private readonly float[] _inner = new float[Max];
    private readonly Vector3[] _bakedColors = new Vector3[LightingShaderSource.BakedLamps];

    /// <summary>The shader of the largest loop; <see cref="SetDraw"/> says which one the next draw uses.</summary>
    public Shader Shader => ProgramAt(LightingShaderSource.LoopSizes.Length - 1).Shader;

    /// <summary>Uploads what is the same for every draw of the frame and takes the frame's lights, flickering at <paramref name="time"/>.</summary>
    public void SetFrame(RenderState state, Vector3 cameraPosition, IReadOnlyList<Light> lights, double time)
    {
        var frame = new FrameUniforms(cameraPosition, state.AmbientColor.ToVector3(), state.FogColor.ToVector3(),
            new Vector2(state.FogStart, state.FogEnd), DisplayGamma.Exponent(state.DisplayBrightness));
        _frameUniforms = frame;
        foreach (var p in _programs) p?.SetFrame(frame);
        _time = time;
        _frameCount = Math.Min(lights.Count, FrameCapacity);
        for (int i = 0; i < _frameCount; i++)
        {
            var l = lights[i];
            _frameLights[i] = l;
            _frame[i] = FrameLight.Of(l, time);
            // Ranked without the flicker, so that a draw's choice does not change from frame to frame as lamps waver.
            float strength = l.Intensity * MathF.Max(l.Color.R, MathF.Max(l.Color.G, l.Color.B));
            var cone = _frame[i].DirCone;
            _reach[i] = new DrawLights.Reach(_frame[i].Position, l.Range, strength, _frame[i].IsSpot, new Vector3(cone.X, cone.Y, cone.Z), _frame[i].IsSpot ? cone.W : -1f);
        }
    }

    /// <summary>
    /// Uploads the emission and the lights that reach <paramref name="bounds"/> for the next draw, and how its pattern
    /// is mapped: a single renderer gives its surface, mapped on its own axes at <paramref name="objectScale"/>; merged
    /// geometry (surface null) carries its own, in world space or, with <paramref name="byVertex"/>, as given per vertex.
    /// Static geometry names the lamps baked into its vertices (<paramref name="baked"/>): each gets its strength of the
    /// frame, none if it went out, and is left out per pixel; one that moved since is lit per pixel instead. Returns
    /// the shader to draw with.
    /// </summary>
    public Shader SetDraw(Vector3 emission, Bounds bounds, SurfaceKind? surface, Vector3 objectScale, bool byVertex = false,
        ReadOnlySpan<BakedLamp> baked = default)
    {
        Array.Clear(_baked, 0, _frameCount);
        Array.Clear(_bakedColors);
        for (int i = 0; i < baked.Length; i++) _bakedColors[i] = BakedColor(baked[i]);
        int count = DrawLights.Choose(_reach.AsSpan(0, _frameCount), bounds, _chosen, _baked.AsSpan(0, _frameCount));
        for (int i = 0; i < count; i++)
        {
            var l = _frame[_chosen[i]];
            _posRange[i] = new Vector4(l.Position, l.Range);
            _colors[i] = l.Color;
            _dirCone[i] = l.DirCone;
            _inner[i] = l.CosInner;
        }
        int size = 0;
        while (LightingShaderSource.LoopSizes[size] < count) size++;
        // The strongest baked lamp's highlight: the sheen it lays on a floor is seen, the others' are too faint.
        bool key = baked.Length > 0 && _bakedColors[0] != Vector3.Zero;
        var program = ProgramAt(key ? size + LightingShaderSource.LoopSizes.Length : size);
        program.SetDraw(this, emission, surface, objectScale, byVertex, baked.Length, count);
        if (key) program.SetKey(baked[0], _bakedColors[0]);
        return program.Shader;
    }

    /// <summary>
    /// A baked lamp's colour times its strength now, marking it as lit by its vertices; zero when it went out, and
    /// zero (leaving it to the per-pixel lights) when it no longer hangs as it was baked.
    /// </summary>
    private Vector3 BakedColor(BakedLamp lamp)
    {
        if (!lamp.StillHolds()) return Vector3.Zero;
        int at = Array.IndexOf(_frameLights, lamp.Light, 0, _frameCount);
        if (at >= 0) _baked[at] = true;
        return lamp.Shining(_time);
    }

    /// <summary>
    /// The program of loop size number <paramref name="index"/> (past the sizes, the same with the key lamp's
    /// highlight), compiled and given the frame's uniforms when first needed.
    /// </summary>
    private Program ProgramAt(int index)
    {
        if (_programs[index] is { } program) return program;
        int sizes = LightingShaderSource.LoopSizes.Length;
        program = new Program(LightingShaderSource.LoopSizes[index % sizes], index >= sizes, _tiles);
        if (_frameUniforms is { } frame) program.SetFrame(frame);
        return _programs[index] = program;
    }

    public void Dispose()
    {
        foreach (var p in _programs)
            if (p != null) UnloadShader(p.Shader);
    }

    /// <summary>What is the same for every draw of a frame.</summary>
    private readonly record struct FrameUniforms(Vector3 ViewPos, Vector3 Ambient, Vector3 FogColor, Vector2 FogRange, float Gamma);

    /// <summary>One compiled variant of the shader: its light loop size and its uniforms' locations.</summary>
    private sealed class Program
    {
        private readonly int _viewPos, _ambient, _emission, _fogColor, _fogRange, _gammaExponent, _lightCount;
        private readonly int _lightPosRange, _lightColor, _lightDirCone, _lightInner;
        private readonly int _keyPosRange, _keyDirCone, _keyInner, _keyColor;
        private readonly int _drawSurface, _objectScale, _mapMode, _bakedLamps, _bakedColor;

        public Program(int loopSize, bool keyHighlight, Vector4[] tiles)
        {
            LoopSize = loopSize;
            Shader = LoadShaderFromMemory(LightingShaderSource.Vertex(keyHighlight), LightingShaderSource.Fragment(loopSize, keyHighlight));
            if (!IsShaderValid(Shader)) throw new InvalidOperationException($"The lighting shader for {loopSize} lights did not compile.");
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
            _keyPosRange = GetShaderLocation(Shader, "keyPosRange");
            _keyDirCone = GetShaderLocation(Shader, "keyDirCone");
            _keyInner = GetShaderLocation(Shader, "keyInner");
            _keyColor = GetShaderLocation(Shader, "keyColor");
            _drawSurface = GetShaderLocation(Shader, "drawSurface");
            _objectScale = GetShaderLocation(Shader, "objectScale");
            _mapMode = GetShaderLocation(Shader, "mapMode");
            _bakedLamps = GetShaderLocation(Shader, "bakedLamps");
            _bakedColor = GetShaderLocation(Shader, "bakedColor");
            SetShaderValueV(Shader, GetShaderLocation(Shader, "surfaceTile"), tiles, ShaderUniformDataType.Vec4, tiles.Length);
        }

        public int LoopSize { get; }

        public Shader Shader { get; }

        public void SetKey(BakedLamp key, Vector3 color)
        {
            SetShaderValue(Shader, _keyPosRange, new Vector4(key.Position, key.Range), ShaderUniformDataType.Vec4);
            SetShaderValue(Shader, _keyDirCone, key.IsSpot ? new Vector4(key.Direction, key.CosOuter) : new Vector4(0, 0, 0, -2f), ShaderUniformDataType.Vec4);
            SetShaderValue(Shader, _keyInner, key.CosInner, ShaderUniformDataType.Float);
            SetShaderValue(Shader, _keyColor, color, ShaderUniformDataType.Vec3);
        }

        public void SetFrame(FrameUniforms frame)
        {
            SetShaderValue(Shader, _viewPos, frame.ViewPos, ShaderUniformDataType.Vec3);
            SetShaderValue(Shader, _ambient, frame.Ambient, ShaderUniformDataType.Vec3);
            SetShaderValue(Shader, _fogColor, frame.FogColor, ShaderUniformDataType.Vec3);
            SetShaderValue(Shader, _fogRange, frame.FogRange, ShaderUniformDataType.Vec2);
            SetShaderValue(Shader, _gammaExponent, frame.Gamma, ShaderUniformDataType.Float);
        }

        public void SetDraw(LightingShader owner, Vector3 emission, SurfaceKind? surface, Vector3 objectScale, bool byVertex, int baked, int count)
        {
            SetShaderValue(Shader, _emission, emission, ShaderUniformDataType.Vec3);
            int mode = surface != null ? LightingShaderSource.MapLocal : byVertex ? LightingShaderSource.MapByVertex : LightingShaderSource.MapWorld;
            SetShaderValue(Shader, _mapMode, mode, ShaderUniformDataType.Int);
            if (surface is { } s)
            {
                SetShaderValue(Shader, _drawSurface, (int)s, ShaderUniformDataType.Int);
                SetShaderValue(Shader, _objectScale, objectScale, ShaderUniformDataType.Vec3);
            }
            SetShaderValue(Shader, _bakedLamps, baked, ShaderUniformDataType.Int);
            if (baked > 0) SetShaderValueV(Shader, _bakedColor, owner._bakedColors, ShaderUniformDataType.Vec3, owner._bakedColors.Length);
            if (LoopSize == 0) return;
            SetShaderValue(Shader, _lightCount, count, ShaderUniformDataType.Int);
            if (count == 0) return;
            SetShaderValueV(Shader, _lightPosRange, owner._posRange, ShaderUniformDataType.Vec4, count);
            SetShaderValueV(Shader, _lightColor, owner._colors, ShaderUniformDataType.Vec3, count);
            SetShaderValueV(Shader, _lightDirCone, owner._dirCone, ShaderUniformDataType.Vec4, count);
            SetShaderValueV(Shader, _lightInner, owner._inner, ShaderUniformDataType.Float, count);
        }
    }

    /// <summary>A light as the shader takes it: colour times intensity; a spot's direction and cone cosines.</summary>
    private readonly record struct FrameLight(Vector3 Position, float Range, Vector3 Color, Vector4 DirCone, float CosInner, bool IsSpot)
    {
        public static FrameLight Of(Light l, double time)
        {
            var t = l.Transform;
            var color = LightStrength.Now(l, time);
            if (l.Kind != LightKind.Spot) return new FrameLight(t.Position, l.Range, color, new Vector4(0, 0, 0, -2f), 0f, false);
            float half = Math.Clamp(l.SpotAngle, 1f, 179f) * 0.5f * MathF.PI / 180f;
            return new FrameLight(t.Position, l.Range, color, new Vector4(Vector3.Normalize(t.Forward), MathF.Cos(half)), MathF.Cos(half * 0.7f), true);
        }
    }
}
