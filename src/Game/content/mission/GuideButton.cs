using System.Numerics;
using Funfair.Platform.Rendering;
using Funfair.Platform.Scenes;
using Funfair.Platform.UI;
using static UITheme;

/// <summary>
/// The guide of a mission: the path manager with its see-through ribbon material, and the HUD's
/// "Show the way" button (also the G key) that lays the ribbon from the player to the active
/// place and says so in a small notification.
/// </summary>
internal static class GuideButton
{
    public const string ButtonName = "ShowTheWay";
    public const string Label = "Show the way";
    public const string Notice = "Follow the <color=yellow>ribbon</color> on the ground";
    public const string NothingToShow = "No place to head for just now: see the mission card";

    public static PathManager Build(World world, Transform hud)
    {
        Material ribbon = Material.Create("Guide Ribbon", new Color(1f, 0.86f, 0.2f), transparent: true);
        ribbon.AlphaProperty = PathManager.AlphaProperty;
        ribbon.SetColor(Material.EmissionColor, new Color(0.5f, 0.4f, 0.05f));
        SceneObject guide = world.CreateObject("PathManager");
        PathManager manager = guide.AddComponent<PathManager>();
        manager.pathMaterial = ribbon;
        manager.pathOffset = 0.12f;
        manager.pathWidth = 0.75f;
        manager.pathTime = 6f;
        manager.pathAlpha = 0.75f;

        UIButton button = CreateButton(hud, ButtonName, Label, Right, new Vector2(-40f, 150f), new Vector2(330f, 110f), Secondary, 40);
        button.OnClick.Add(manager.FindPath);
        GuideNotice notice = guide.AddComponent<GuideNotice>();
        notice.found = Notice;
        notice.nothing = NothingToShow;
        button.OnClick.Add(notice.Show);
        ButtonKey shortcut = guide.AddComponent<ButtonKey>();
        shortcut.button = button;
        shortcut.key = Funfair.Platform.Input.Key.G;
        return manager;
    }
}
