using Creakwood.Engine.Rendering;

namespace Creakwood.Content.Kit;

/// <summary>
/// The one look of every scene: a cold, dim ambient that keeps shapes readable out of the light, warm lamps and fire,
/// and a fog of the same near-black blue that swallows what is far. The menu's yard is the same night outdoors: a
/// little more moonlight and a longer reach, the same colours.
/// </summary>
public static class HouseLook
{
    /// <summary>What is lit by nothing: dark, a touch of blue against the lamps' amber.</summary>
    public static readonly Color HouseAmbient = new(0.055f, 0.055f, 0.072f);

    public static readonly Color YardAmbient = new(0.11f, 0.115f, 0.15f);

    public static readonly Color Fog = new(0.012f, 0.013f, 0.02f);

    public const float HouseFogStart = 3f;

    public const float HouseFogEnd = 16f;

    public const float YardFogStart = 8f;

    public const float YardFogEnd = 40f;

    /// <summary>Sets the look of a scene in the house.</summary>
    public static void Indoors(RenderState state) => Apply(state, HouseAmbient, HouseFogStart, HouseFogEnd);

    /// <summary>Sets the look of the yard at night.</summary>
    public static void Outdoors(RenderState state) => Apply(state, YardAmbient, YardFogStart, YardFogEnd);

    private static void Apply(RenderState state, Color ambient, float fogStart, float fogEnd)
    {
        state.AmbientColor = ambient;
        state.FogColor = Fog;
        state.BackgroundColor = Fog;
        state.FogStart = fogStart;
        state.FogEnd = fogEnd;
    }
}
