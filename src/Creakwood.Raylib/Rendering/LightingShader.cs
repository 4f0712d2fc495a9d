using System.Numerics;
using Creakwood.Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Creakwood.Raylib.Rendering;

/// <summary>The loaded lighting shader and its uniforms: the frame's lights and fog, and each draw's emission.</summary>
internal sealed class LightingShader : IDisposable
{
    private readonly int _viewPos, _ambient, _emission, _fogColor, _fogRange, _lightCount;
    private readonly int _lightPosRange, _lightColor, _lightDirCone, _lightInner;
    private readonly Vector4[] _posRange = new Vector4[LightingShaderSource.MaxLights];
    private readonly Vector3[] _colors = new Vector3[LightingShaderSource.MaxLights];
    private readonly Vector4[] _dirCone = new Vector4[LightingShaderSource.MaxLights];
    private readonly float[] _inner = new float[LightingShaderSource.MaxLights];

    public LightingShader()
    {
        Shader = LoadShaderFromMemory(LightingShaderSource.Vertex, LightingShaderSource.Fragment);
        if (!IsShaderValid(Shader)) throw new InvalidOperationException("The lighting shader did not compile.");
        _viewPos = GetShaderLocation(Shader, "viewPos");
        _ambient = GetShaderLocation(Shader, "ambient");
        _emission = GetShaderLocation(Shader, "emission");
        _fogColor = GetShaderLocation(Shader, "fogColor");
        _fogRange = GetShaderLocation(Shader, "fogRange");
        _lightCount = GetShaderLocation(Shader, "lightCount");
        _lightPosRange = GetShaderLocation(Shader, "lightPosRange");
        _lightColor = GetShaderLocation(Shader, "lightColor");
        _lightDirCone = GetShaderLocation(Shader, "lightDirCone");
        _lightInner = GetShaderLocation(Shader, "lightInner");
    }

    public Shader Shader { get; }

    /// <summary>Uploads what is the same for every draw of the frame.</summary>
    public void SetFrame(RenderState state, Vector3 cameraPosition, IReadOnlyList<Light> lights)
    {
        SetShaderValue(Shader, _viewPos, cameraPosition, ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, _ambient, state.AmbientColor.ToVector3(), ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, _fogColor, state.FogColor.ToVector3(), ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, _fogRange, new Vector2(state.FogStart, state.FogEnd), ShaderUniformDataType.Vec2);
        int count = Math.Min(lights.Count, LightingShaderSource.MaxLights);
        for (int i = 0; i < count; i++)
        {
            var l = lights[i];
            var t = l.Transform;
            _posRange[i] = new Vector4(t.Position, l.Range);
            _colors[i] = l.Color.ToVector3() * l.Intensity;
            if (l.Kind == LightKind.Spot)
            {
                float half = Math.Clamp(l.SpotAngle, 1f, 179f) * 0.5f * MathF.PI / 180f;
                _dirCone[i] = new Vector4(Vector3.Normalize(t.Forward), MathF.Cos(half));
                _inner[i] = MathF.Cos(half * 0.7f);
            }
            else
            {
                _dirCone[i] = new Vector4(0, 0, 0, -2f);
                _inner[i] = 0f;
            }
        }
        SetShaderValue(Shader, _lightCount, count, ShaderUniformDataType.Int);
        if (count == 0) return;
        SetShaderValueV(Shader, _lightPosRange, _posRange, ShaderUniformDataType.Vec4, count);
        SetShaderValueV(Shader, _lightColor, _colors, ShaderUniformDataType.Vec3, count);
        SetShaderValueV(Shader, _lightDirCone, _dirCone, ShaderUniformDataType.Vec4, count);
        SetShaderValueV(Shader, _lightInner, _inner, ShaderUniformDataType.Float, count);
    }

    public void SetEmission(Vector3 emission) => SetShaderValue(Shader, _emission, emission, ShaderUniformDataType.Vec3);

    public void Dispose() => UnloadShader(Shader);
}
