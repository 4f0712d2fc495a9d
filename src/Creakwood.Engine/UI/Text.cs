using Creakwood.Engine.Core;
using Creakwood.Engine.Localization;
using Creakwood.Engine.Rendering;

namespace Creakwood.Engine.UI;

public enum TextAlign { Left, Center, Right }

/// <summary>
/// A line (or lines) of text inside the object's rectangle. Player-facing text is set by key
/// (<see cref="SetKey"/>): the shown <see cref="Value"/> is looked up in the runtime's string tables and looked up
/// again as soon as the language changes. Setting <see cref="Value"/> directly shows that literal (numbers, metres).
/// </summary>
public sealed class Text : Component
{
    private string _value = "";
    private string? _key;
    private TextArg[] _args = [];
    private int _resolvedVersion = -1;

    public string Value
    {
        get
        {
            if (_key != null && Owner?.Runtime.Strings is { } strings && strings.Version != _resolvedVersion)
            {
                _value = strings.Get(_key, _args);
                _resolvedVersion = strings.Version;
            }
            return _value;
        }
        set
        {
            _value = value;
            _key = null;
            _args = [];
        }
    }

    /// <summary>The string-table key the text shows, or null for a literal.</summary>
    public string? Key => _key;

    /// <summary>Shows the text of <paramref name="key"/>, its placeholders filled from <paramref name="args"/>.</summary>
    public void SetKey(string key, params TextArg[] args)
    {
        if (_key == key && SameArgs(args)) return;
        _key = key;
        _args = args;
        _resolvedVersion = -1;
    }

    /// <summary>Size in reference pixels.</summary>
    public int FontSize { get; set; } = 24;

    public Color Color { get; set; } = Color.White;

    public TextAlign Alignment { get; set; } = TextAlign.Center;

    private bool SameArgs(TextArg[] args)
    {
        if (args.Length != _args.Length) return false;
        for (int i = 0; i < args.Length; i++) if (args[i] != _args[i]) return false;
        return true;
    }

    public TextRole Role { get; set; } = TextRole.Body;
}
