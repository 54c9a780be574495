/*
 * Checks hex parsing and linear blending of colours, comparing whole Color values so that alpha
 * counts as well.
 */
using Funfair.Platform.Rendering;

namespace Funfair.Platform.Tests.Rendering;

public class ColorTests
{
    /// <summary>
    /// Six digits leave alpha at 1, the leading # is optional, and the byte 80 reads as 128/255
    /// rather than exactly one half.
    /// </summary>
    [Theory]
    [InlineData("#FF8000", 1f, 128 / 255f, 0f, 1f)]
    [InlineData("00ff0080", 0f, 1f, 0f, 128 / 255f)]
    public void Hex_strings_read_as_bytes(string hex, float r, float g, float b, float a)
    {
        Assert.Equal(new Color(r, g, b, a), Color.FromHex(hex));
    }

    [Theory]
    [InlineData("")]
    [InlineData("#FFF")]
    [InlineData("#GG0000")]
    public void Bad_hex_strings_give_no_colour(string hex)
    {
        Assert.Null(Color.FromHex(hex));
    }

    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0.25f, 0.25f)]
    [InlineData(2f, 1f)]
    public void Lerp_clamps_its_parameter(float t, float expected)
    {
        Color c = Color.Lerp(Color.Black, Color.White, t);

        Assert.Equal(new Color(expected, expected, expected, 1f), c);
    }
}
