using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Creakwood.Engine.Settings;

/// <summary>
/// Lets a game keep values of its own in an engine section of settings.json: where a settings type's default for a
/// section is a record derived from the section's type (the game's comfort), the file reads that section as the
/// derived record and writes it with every value of the record it holds. The JSON stays one object per section.
/// </summary>
internal static class WidenedSections
{
    public static void ReadAsTheirDefaults(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object || !typeof(EngineSettings).IsAssignableFrom(info.Type)
            || info.Type.IsAbstract || info.Type.GetConstructor(Type.EmptyTypes) == null)
        {
            return;
        }
        var defaults = Activator.CreateInstance(info.Type)!;
        foreach (var property in info.Properties)
        {
            if (property.Get?.Invoke(defaults) is not { } section) continue;
            var own = section.GetType();
            if (own == property.PropertyType || !property.PropertyType.IsAssignableFrom(own)) continue;
            property.CustomConverter = (JsonConverter)Activator.CreateInstance(typeof(AsDerived<,>).MakeGenericType(property.PropertyType, own))!;
        }
    }

    private sealed class AsDerived<TSection, TDerived> : JsonConverter<TSection> where TDerived : TSection
    {
        public override TSection? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            JsonSerializer.Deserialize<TDerived>(ref reader, options);

        public override void Write(Utf8JsonWriter writer, TSection value, JsonSerializerOptions options) =>
            JsonSerializer.Serialize(writer, value, value!.GetType(), options);
    }
}
