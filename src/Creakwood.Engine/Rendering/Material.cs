namespace Creakwood.Engine.Rendering;

/// <summary>A surface: a main colour (with alpha) and named colour properties such as "_EmissionColor".</summary>
public sealed class Material
{
    public const string EmissionColorProperty = "_EmissionColor";

    // Colours by property name other than the main one, made when the first is set: most materials never set one.
    private Dictionary<string, Color>? _colors;

    private Color _color;

    private SurfaceKind _surface;

    public Material(Color color, string name = "material")
    {
        _color = color;
        Name = name;
    }

    public string Name { get; set; }

    /// <summary>The main colour ("_Color"), alpha below 1 draws see-through.</summary>
    public Color Color
    {
        get => _color;
        set
        {
            _color = value;
            Version++;
        }
    }

    /// <summary>The pattern drawn over the colour (wood, wallpaper, stone...); plain unless set.</summary>
    public SurfaceKind Surface
    {
        get => _surface;
        set
        {
            _surface = value;
            Version++;
        }
    }

    /// <summary>Glow that shows in the dark; black (none) unless set.</summary>
    public Color EmissionColor
    {
        get => GetColor(EmissionColorProperty);
        set => SetColor(EmissionColorProperty, value);
    }

    /// <summary>Bumped on every change, so the renderer can re-batch merged geometry that uses this material.</summary>
    public int Version { get; private set; }

    public void SetColor(string property, Color value)
    {
        if (property == "_Color")
        {
            Color = value;
            return;
        }
        (_colors ??= new Dictionary<string, Color>(StringComparer.Ordinal))[property] = value;
        Version++;
    }

    public Color GetColor(string property) =>
        property == "_Color" ? Color : _colors != null && _colors.TryGetValue(property, out var c) ? c : Color.Black;

    public bool HasProperty(string property) => property == "_Color" || (_colors?.ContainsKey(property) ?? false);

    public Material Clone()
    {
        var m = new Material(Color, Name) { _surface = _surface };
        if (_colors != null) m._colors = new Dictionary<string, Color>(_colors, StringComparer.Ordinal);
        return m;
    }
}
