using System.Numerics;
using Funfair.Platform.Scenes;
using Funfair.Platform.UI;
using static UITheme;

/// <summary>The level's number and title across the top of the screen for the first seconds of a mission.</summary>
internal static class LevelBanner
{
    /// <summary>Builds the banner; its group lets the pause panel hide it.</summary>
    public static UIGroup Build(Transform canvas)
    {
        UIImage banner = UIFactory.CreateImage(canvas, "LevelBanner", Top, new Vector2(0f, -170f), new Vector2(900f, 150f), UITheme.Panel, null, 40f);
        banner.RaycastTarget = false;
        var title = banner.SceneObject.AddComponent<LevelTitle>();
        title.levelText = CreateLabel(banner.Transform, "Level", "", Top, new Vector2(0f, -12f), new Vector2(860f, 60f), 40, Gold, bold: true);
        title.titleText = CreateLabel(banner.Transform, "Title", "", Bottom, new Vector2(0f, 14f), new Vector2(860f, 70f), 54, Text, bold: true);
        banner.SceneObject.AddComponent<load>();
        return UIFactory.AddGroup(banner.SceneObject);
    }
}
