using System.Globalization;

namespace Creakwood.Engine.Localization;

/// <summary>A value for a named placeholder: <c>{name}</c> in a text is replaced by <see cref="Value"/>.</summary>
public readonly record struct TextArg(string Name, string Value)
{
    public static TextArg Of(string name, int value) => new(name, value.ToString(CultureInfo.InvariantCulture));

    public static TextArg Of(string name, string value) => new(name, value);
}
