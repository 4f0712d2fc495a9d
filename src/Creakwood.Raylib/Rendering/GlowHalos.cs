using System.Numerics;
using Creakwood.Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;
using EngineColor = Creakwood.Engine.Rendering.Color;

namespace Creakwood.Raylib.Rendering;

/// <summary>
/// Soft halos around what glows: the lamps and fires (flickering with their light) and bright emissive things such as
/// glow buttons, drawn as camera-facing sprites added onto the picture, hidden by what stands in front, faded by fog.
/// All of them go in one draw call.
/// </summary>
internal sealed class GlowHalos : IDisposable
{
    /// <summary>An emissive renderer glows when its brightest emission channel reaches this.</summary>
    public const float EmissionThreshold = 0.5f;

    /// <summary>Nothing nearer the eye than this gets a halo.</summary>
    public const float NearestHalo = 1f;

    private readonly Texture2D _sprite;
    private readonly List<(Vector3 Position, float Size, Vector3 Color)> _halos = new();

    public GlowHalos()
    {
        var image = GenImageGradientRadial(64, 64, 0f, new Raylib_cs.Color(255, 255, 255, 255), new Raylib_cs.Color(0, 0, 0, 0));
        _sprite = LoadTextureFromImage(image);
        UnloadImage(image);
        SetTextureFilter(_sprite, TextureFilter.Bilinear);
    }

    /// <summary>Draws the frame's halos inside the 3D mode; returns the draw calls (0 or 1).</summary>
    public int Draw(RenderState state, IReadOnlyList<MeshRenderer> visibleDynamic, IReadOnlyList<(Vector3 Position, float Size, Vector3 Color)> bodyGlows,
        Camera3D camera, Vector3 forward, double time)
    {
        _halos.Clear();
        foreach (var l in state.Lights)
        {
            if (l.Kind != LightKind.Point || l.Intensity <= 0 || l.Range <= 0) continue;
            float flicker = FlickerCurve.Factor(l.Flicker, time, LightSeed.Of(l.Transform.Position));
            _halos.Add((l.Transform.Position, 0.35f + 0.05f * l.Range, l.Color.ToVector3() * (0.22f * flicker * MathF.Min(l.Intensity, 1.5f))));
        }
        foreach (var r in visibleDynamic)
        {
            var e = r.Material.EmissionColor;
            float peak = MathF.Max(e.R, MathF.Max(e.G, e.B));
            if (peak < EmissionThreshold) continue;
            var bounds = StaticChunking.WorldBounds(r);
            var size = bounds.Max - bounds.Min;
            // Over-bright emission (a colour given in 0..255) glows as its hue, not as white.
            _halos.Add((bounds.Center, 0.25f + 2.5f * MathF.Max(size.X, MathF.Max(size.Y, size.Z)), new Vector3(e.R, e.G, e.B) / MathF.Max(peak, 1f) * 0.45f));
        }
        // The glowing eyes of the figures in view.
        foreach (var (position, size, color) in bodyGlows)
        {
            float peak = MathF.Max(color.X, MathF.Max(color.Y, color.Z));
            // Hardly larger than the eye itself: two points in the dark, not a lit face or a head lamp.
            if (peak > 0f) _halos.Add((position, 0.02f + 1.6f * size, color / MathF.Max(peak, 1f) * 0.3f));
        }
        if (_halos.Count == 0) return 0;

        BeginBlendMode(BlendMode.Additive);
        Rlgl.DisableDepthMask();
        int drawn = 0;
        foreach (var (position, size, color) in _halos)
        {
            var toCamera = camera.Position - position;
            float distance = toCamera.Length();
            // Not what the player holds: a halo that close would cover half the view.
            if (distance < NearestHalo || Vector3.Dot(-toCamera, forward) <= 0f) continue;
            float fog = Math.Clamp((distance - state.FogStart) / MathF.Max(state.FogEnd - state.FogStart, 0.0001f), 0f, 1f);
            var c = color * (1f - fog);
            if (c.X + c.Y + c.Z < 0.01f) continue;
            // Pulled towards the eye by half its size, so a halo on a wall is not cut in two by the wall.
            var at = position + toCamera / distance * MathF.Min(size * 0.5f, distance * 0.5f);
            DrawBillboard(camera, _sprite, at, size, new EngineColor(c.X, c.Y, c.Z).ToRaylib());
            drawn++;
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        EndBlendMode();
        return drawn > 0 ? 1 : 0;
    }

    public void Dispose() => UnloadTexture(_sprite);
}
