using System.Globalization;
using System.Text;

namespace Creakwood.App.CommandLine;

/// <summary>
/// A small parser for <c>--name</c> flags and <c>--name VALUE</c> (or <c>--name=VALUE</c>) options, driven by a list
/// of definitions so that adding an option is one line. Errors are one line, meant for the user.
/// </summary>
internal sealed class OptionParser<T>
{
    private readonly List<Definition> _definitions = new();

    private sealed record Definition(string Name, string? ValueName, string Help, Func<T, string?, string?> Apply, bool ValueOptional = false);

    /// <summary>An option without a value.</summary>
    public OptionParser<T> Flag(string name, string help, Action<T> apply)
    {
        _definitions.Add(new Definition(name, null, help, (target, _) => { apply(target); return null; }));
        return this;
    }

    /// <summary>An option with a value; <paramref name="apply"/> returns an error message, or null when the value is good.</summary>
    public OptionParser<T> Value(string name, string valueName, string help, Func<T, string, string?> apply)
    {
        _definitions.Add(new Definition(name, valueName, help, (target, value) => apply(target, value!)));
        return this;
    }

    /// <summary>
    /// An option with or without a value: <c>--name</c> alone, <c>--name VALUE</c> when the next argument is not an
    /// option, or <c>--name=VALUE</c>; <paramref name="apply"/> gets null for no value.
    /// </summary>
    public OptionParser<T> OptionalValue(string name, string valueName, string help, Func<T, string?, string?> apply)
    {
        _definitions.Add(new Definition(name, valueName, help, apply, ValueOptional: true));
        return this;
    }

    /// <summary>A whole-number option of at least <paramref name="minimum"/>.</summary>
    public OptionParser<T> Int(string name, string valueName, string help, Action<T, int> apply, int minimum = int.MinValue) =>
        Value(name, valueName, help, (target, text) =>
        {
            if (!int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int n) || n < minimum)
            {
                return minimum == int.MinValue
                    ? $"{name} expects a whole number, not '{text}'"
                    : $"{name} expects a whole number of at least {minimum}, not '{text}'";
            }
            apply(target, n);
            return null;
        });

    /// <summary>Applies <paramref name="args"/> to <paramref name="target"/>; on failure <paramref name="error"/> says why.</summary>
    public bool TryParse(IReadOnlyList<string> args, T target, out string? error)
    {
        for (int i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            string name = arg;
            string? inlineValue = null;
            int eq = arg.IndexOf('=', StringComparison.Ordinal);
            if (arg.StartsWith("--", StringComparison.Ordinal) && eq > 2)
            {
                name = arg[..eq];
                inlineValue = arg[(eq + 1)..];
            }
            var def = _definitions.Find(d => d.Name == name);
            if (def == null)
            {
                error = arg.StartsWith('-') ? $"unknown option '{arg}'" : $"unexpected argument '{arg}'";
                return false;
            }
            string? value = null;
            if (def.ValueOptional)
            {
                if (inlineValue != null) value = inlineValue;
                else if (i + 1 < args.Count && !args[i + 1].StartsWith('-')) value = args[++i];
            }
            else if (def.ValueName != null)
            {
                if (inlineValue != null) value = inlineValue;
                else if (i + 1 < args.Count) value = args[++i];
                else
                {
                    error = $"{name} needs a value ({def.ValueName})";
                    return false;
                }
            }
            else if (inlineValue != null)
            {
                error = $"{name} takes no value";
                return false;
            }
            error = def.Apply(target, value);
            if (error != null) return false;
        }
        error = null;
        return true;
    }

    public string Usage(string program)
    {
        var sb = new StringBuilder();
        sb.Append("Usage: ").Append(program).AppendLine(" [options]").AppendLine().AppendLine("Options:");
        var labels = _definitions.Select(d => d.ValueName == null ? d.Name : d.ValueOptional ? $"{d.Name} [{d.ValueName}]" : $"{d.Name} {d.ValueName}").ToList();
        int width = labels.Max(l => l.Length) + 2;
        for (int i = 0; i < _definitions.Count; i++) sb.Append("  ").Append(labels[i].PadRight(width)).AppendLine(_definitions[i].Help);
        return sb.ToString();
    }
}
