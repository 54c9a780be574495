using System.Numerics;
using Funfair.Platform.Rendering;
using Funfair.Platform.Scenes;
using Funfair.Platform.UI;

/// <summary>
/// The game's name over the vignette: "Funfair" in large warm-white letters on a soft shadow,
/// a gold rule and the subtitle under it, fading in as the scene opens.
/// </summary>
internal static class SplashTitle
{
    public const string Title = "Funfair";
    public const string Subtitle = "an amusement park adventure";

    private static readonly Color Letters = new(1f, 0.97f, 0.9f);
    private static readonly Color Shadow = new(0.06f, 0.04f, 0.16f, 0.55f);
    private static readonly Color SubtitleColor = new(1f, 0.86f, 0.62f);

    public static Canvas Build(World world)
    {
        Canvas canvas = UIFactory.CreateCanvas(world, "SplashCanvas");
        UIRect block = UIFactory.CreateRect(canvas.Transform, "Title", new Vector2(0.5f, 1f), new Vector2(0f, -150f), new Vector2(1400f, 330f));
        UIGroup group = UIFactory.AddGroup(block.SceneObject, alpha: 0f);

        AddLine(block.Transform, "Shadow", Title, 170, Shadow, new Vector2(5f, -7f), new Vector2(0f, 80f));
        AddLine(block.Transform, "Name", Title, 170, Letters, Vector2.Zero, new Vector2(0f, 80f));
        UIFactory.CreateImage(block.Transform, "Rule", new Vector2(0.5f, 0.5f), new Vector2(0f, -32f), new Vector2(360f, 4f), SplashPalette.GoldTrim, cornerRadius: 2f)
            .RaycastTarget = false;
        AddLine(block.Transform, "SubtitleShadow", Subtitle, 46, Shadow, new Vector2(2f, -3f), new Vector2(0f, -88f));
        AddLine(block.Transform, "Subtitle", Subtitle, 46, SubtitleColor, Vector2.Zero, new Vector2(0f, -88f));

        block.SceneObject.AddComponent<SplashTitleFade>().group = group;
        return canvas;
    }

    // One centred line of text, its box as wide as the block and tall enough for the size.
    private static void AddLine(Transform parent, string name, string text, int size, Color color, Vector2 offset, Vector2 centre)
    {
        UIText label = UITheme.CreateLabel(parent, name, text, UITheme.Centre, centre + offset, new Vector2(1400f, size * 1.4f), size, color, bold: size > 100);
        label.Wrap = false;
        label.RichText = false;
    }
}
