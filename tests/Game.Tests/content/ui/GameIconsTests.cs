/*
 * Checks by reflection that the icon in each public static field of GameIcons carries its field's
 * name and keeps its shapes inside the unit square, so a new icon is covered without touching the
 * test.
 */
using System.Reflection;
using Funfair.Platform.UI;

namespace Funfair.Game.Tests.content.ui;

public class GameIconsTests
{
    public static TheoryData<string> Names()
    {
        var names = new TheoryData<string>();
        foreach (FieldInfo field in typeof(GameIcons).GetFields(BindingFlags.Public | BindingFlags.Static)) names.Add(field.Name);
        return names;
    }

    private static Icon Of(string name) => (Icon)typeof(GameIcons).GetField(name)!.GetValue(null)!;

    [Theory]
    [MemberData(nameof(Names))]
    public void Every_icon_is_named_after_its_field_and_stays_inside_its_square(string name)
    {
        Icon icon = Of(name);
        Assert.Equal(name, icon.Name);
        foreach (IconShape shape in icon.Shapes.ToArray())
        {
            (var min, var max) = shape.Bounds();
            // Bounds are in units of the square, 0 to 1, with 0.01 of overshoot allowed on each
            // side.
            Assert.True(min.X >= -0.01f && min.Y >= -0.01f && max.X <= 1.01f && max.Y <= 1.01f, $"{name}: a {shape.Kind} reaches {min}..{max}");
            Assert.True(shape.Shade > 0f);
        }
    }
}
