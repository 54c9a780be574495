namespace Funfair.Platform.Rendering;

/// <summary>
/// How a surface is drawn: named colour and float properties, as a shader declares them, and a
/// render queue. The lit surface shader reads the colour property named by
/// <see cref="ColorProperty"/> (default "_Color") as its tint, multiplies its alpha by the float
/// property named by <see cref="AlphaProperty"/> when one is named (a fading material uses
/// "_Alpha"), and adds "_EmissionColor" unlit. Queues from <see cref="TransparentQueue"/> up are
/// blended and drawn after the opaque ones, farthest first. A material can be shared by many
/// renderers; see <see cref="Renderer.Material"/> for the per-renderer copy.
/// </summary>
public sealed class Material
{
    public const string MainColor = "_Color";
    public const string EmissionColor = "_EmissionColor";
    public const int GeometryQueue = 2000;
    public const int TransparentQueue = 2500;
    public const int DefaultTransparentQueue = 3000;

    private readonly Dictionary<string, Color> _colors = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);

    public Material(string name = "Material")
    {
        Name = name;
    }

    /// <summary>A copy with every property, named "&lt;name&gt; (Instance)" as the per-renderer copies are.</summary>
    public Material(Material source)
    {
        ArgumentNullException.ThrowIfNull(source);
        Name = source.Name.EndsWith(" (Instance)", StringComparison.Ordinal) ? source.Name : source.Name + " (Instance)";
        RenderQueue = source.RenderQueue;
        ColorProperty = source.ColorProperty;
        AlphaProperty = source.AlphaProperty;
        foreach (KeyValuePair<string, Color> p in source._colors) _colors[p.Key] = p.Value;
        foreach (KeyValuePair<string, float> p in source._floats) _floats[p.Key] = p.Value;
    }

    /// <summary>A material with its tint set: the everyday way scene builders make one.</summary>
    public static Material Create(string name, Color color, bool transparent = false) => new(name)
    {
        Color = color,
        RenderQueue = transparent ? DefaultTransparentQueue : GeometryQueue,
    };

    public string Name { get; set; }

    /// <summary>Drawing order: lower first. 2000 is ordinary geometry, 2500 and up is blended.</summary>
    public int RenderQueue { get; set; } = GeometryQueue;

    public bool IsTransparent => RenderQueue >= TransparentQueue;

    /// <summary>The colour property the shader takes its tint from.</summary>
    public string ColorProperty { get; set; } = MainColor;

    /// <summary>A float property that scales the tint's alpha, or null for none.</summary>
    public string? AlphaProperty { get; set; }

    /// <summary>The tint: the colour property named by <see cref="ColorProperty"/>; white until set.</summary>
    public Color Color
    {
        get => GetColor(ColorProperty);
        set => SetColor(ColorProperty, value);
    }

    public bool HasProperty(string name) => _colors.ContainsKey(name) || _floats.ContainsKey(name);

    /// <summary>A colour property; white when never set, like an unset shader colour.</summary>
    public Color GetColor(string name) => _colors.TryGetValue(name, out Color c) ? c : Color.White;

    public void SetColor(string name, Color value) => _colors[name] = value;

    /// <summary>A float property; 0 when never set, except the alpha property, which reads 1.</summary>
    public float GetFloat(string name) =>
        _floats.TryGetValue(name, out float f) ? f : name == AlphaProperty ? 1f : 0f;

    public void SetFloat(string name, float value) => _floats[name] = value;

    /// <summary>The colour the surface is drawn with: the tint with its alpha scaled by the alpha property, clamped to [0, 1].</summary>
    public Color DrawColor
    {
        get
        {
            Color c = Color;
            if (AlphaProperty is not null) c = c with { A = c.A * GetFloat(AlphaProperty) };
            return c with { A = Math.Clamp(c.A, 0f, 1f) };
        }
    }

    /// <summary>Light the surface gives off by itself; black unless "_EmissionColor" is set.</summary>
    public Color Emission => _colors.TryGetValue(EmissionColor, out Color c) ? c : Color.Black;

    public override string ToString() => Name;
}
