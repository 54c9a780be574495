using System.Numerics;

namespace Funfair.Platform.Rendering;

/// <summary>
/// A linear RGBA colour with components in [0, 1], as materials, lights, fog and the interface
/// use it. The named colours are the usual engine ones (pure primaries, yellow a touch orange).
/// </summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static Color White { get; } = new(1f, 1f, 1f);
    public static Color Black { get; } = new(0f, 0f, 0f);
    public static Color Clear { get; } = new(0f, 0f, 0f, 0f);
    public static Color Red { get; } = new(1f, 0f, 0f);
    public static Color Green { get; } = new(0f, 1f, 0f);
    public static Color Blue { get; } = new(0f, 0f, 1f);
    public static Color Yellow { get; } = new(1f, 0.92156863f, 0.015686275f);
    public static Color Gray { get; } = new(0.5f, 0.5f, 0.5f);

    /// <summary>A colour from 0..255 channels.</summary>
    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>The colour of a "#RRGGBB" or "#RRGGBBAA" string (the '#' optional), or null when it is not one.</summary>
    public static Color? FromHex(ReadOnlySpan<char> hex)
    {
        if (hex.StartsWith("#")) hex = hex[1..];
        if (hex.Length != 6 && hex.Length != 8) return null;
        if (!uint.TryParse(hex, System.Globalization.NumberStyles.AllowHexSpecifier, null, out uint v)) return null;
        if (hex.Length == 6) v = (v << 8) | 0xFF;
        return FromBytes((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
    }

    /// <summary>Straight interpolation, <paramref name="t"/> clamped to [0, 1].</summary>
    public static Color Lerp(Color a, Color b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new Color(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
    }

    public Color WithAlpha(float alpha) => this with { A = alpha };

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public static Color operator *(Color a, float k) => new(a.R * k, a.G * k, a.B * k, a.A * k);
}
