/*
 * Checks that GameStatics.ResetAll wipes the game's process-wide state. One test finds the
 * writable static fields by reflection, dirties them with values from NonDefault, resets, and
 * compares each with its type's default. GamePlatform is excluded there because it must hold
 * working objects after a reset, not nulls; the second test covers it.
 */
using System.Reflection;
using Creakwood.Engine.Core;
using Creakwood.Game.Tests.Support;

namespace Creakwood.Game.Tests.game_state;

[Collection("GameStatics")]
public sealed class GameStaticsResetTests : GameStaticsTest
{
    [Fact]
    public void Every_static_of_the_game_is_back_at_its_process_start_value()
    {
        var fixture = PlayFixture.Create();
        // Constants and readonly fields are dropped because they cannot be reassigned, and open
        // generic types because their statics have no single storage to write to.
        var fields = typeof(RayCastingObjects).Assembly.GetTypes()
            .Where(t => !t.IsGenericTypeDefinition && t != typeof(GamePlatform) && !t.Name.StartsWith('<'))
            .SelectMany(t => t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            .Where(f => !f.IsLiteral && !f.IsInitOnly)
            .ToList();
        foreach (var f in fields) f.SetValue(null, NonDefault(f.FieldType, fixture));

        GameStatics.ResetAll();

        // A static whose starting value is not its type's default would be listed here even after
        // a correct reset.
        var left = fields.Where(f => !Equals(f.GetValue(null), f.FieldType.IsValueType ? Activator.CreateInstance(f.FieldType) : null))
            .Select(f => $"{f.DeclaringType!.Name}.{f.Name}")
            .ToList();
        Assert.Empty(left);
        // Guards the filter itself: with no fields found, the check above would pass without
        // testing anything.
        Assert.Contains(fields, f => f.Name == "<instance>k__BackingField" && f.DeclaringType == typeof(FadeManager));
    }

    [Fact]
    public void After_a_reset_the_platform_is_fresh_and_never_null()
    {
        var earlier = new InMemoryAnalyticsClient();
        GamePlatform.Install(earlier, new FixedDevice { IsInternetReachable = false, Platform = RuntimePlatform.Android });

        GameStatics.ResetAll();

        Assert.NotSame(earlier, GamePlatform.Analytics);
        Assert.True(GamePlatform.Device.IsInternetReachable);
        Assert.Equal(RuntimePlatform.Other, GamePlatform.Device.Platform);
    }

    /// <summary>
    /// The first match wins, and IsInstanceOfType also accepts base types and interfaces of the
    /// fixture's components.
    /// </summary>
    private static object? NonDefault(Type type, PlayFixture fixture)
    {
        if (type == typeof(int)) return 7;
        if (type == typeof(float)) return 7f;
        if (type == typeof(bool)) return true;
        if (type == typeof(SceneObject)) return fixture.Player;
        if (type.IsInstanceOfType(fixture.Ray)) return fixture.Ray;
        if (type.IsInstanceOfType(fixture.GamePlay)) return fixture.GamePlay;
        if (type.IsValueType) return Activator.CreateInstance(type);
        // A component has to sit on an object, so one is created to carry it.
        var behaviour = fixture.Runtime.CreateObject("static holder " + type.Name);
        return typeof(Behaviour).IsAssignableFrom(type) ? behaviour.AddComponent(type) : null;
    }
}
