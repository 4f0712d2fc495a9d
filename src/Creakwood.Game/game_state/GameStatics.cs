using System.Reflection;

namespace Creakwood.Game;

/// <summary>
/// Gives every static of the game its process-start value (0, false or none), as a fresh process would see it.
/// Scene loads never do this; tests do, so that each one starts from a fresh process's state.
/// </summary>
public static class GameStatics
{
    public static void ResetAll()
    {
        foreach (var type in typeof(GameStatics).Assembly.GetTypes())
        {
            if (type.IsGenericTypeDefinition) continue;
            foreach (var field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (field.IsLiteral || field.IsInitOnly) continue;
                field.SetValue(null, field.FieldType.IsValueType ? Activator.CreateInstance(field.FieldType) : null);
            }
        }
    }
}
