using System.Numerics;
using Funfair.Platform.Rendering;
using Funfair.Platform.Scenes;
using Funfair.Platform.UI;
using static UITheme;

/// <summary>
/// The swipe game's panel: for each direction a big arrow with its own time bar, one shown at a
/// time in the middle of the screen, and the swipe detector on the panel's object.
/// </summary>
internal static class SwipePanel
{
    private static readonly Color ArrowColor = new(0.4f, 0.85f, 1f);
    private static readonly Color BarTrack = new(0.05f, 0.06f, 0.14f, 0.85f);
    private static readonly Color BarFill = new(0.4f, 0.85f, 1f);

    public static Ride Build(SceneObject attraction, string rideName, int cost, int targetScore, int scoreIncreament, float taskTime)
    {
        SceneObject panel = MiniGamePanelBuilder.PanelOf(attraction);
        var game = panel.AddComponent<SwipeMiniGame>();
        game.targetScore = targetScore;
        game.scoreIncreament = scoreIncreament;
        game.taskTime = taskTime;
        game.swipeController = panel.AddComponent<Swipe>();
        Transform ui = MiniGamePanelBuilder.Build(game, rideName, "Swipe (or press the arrow key) the way the arrow points");

        game.swipeRightSLider = Arrow(ui, "SwipeRight", "Swipe right", GameIcons.ArrowRight);
        game.swipeLeftSlider = Arrow(ui, "SwipeLeft", "Swipe left", GameIcons.ArrowLeft);
        game.swipeUpSlider = Arrow(ui, "SwipeUp", "Swipe up", GameIcons.ArrowUp);
        game.swipeDownSlider = Arrow(ui, "SwipeDown", "Swipe down", GameIcons.ArrowDown);
        return RideBuilder.Add(attraction, rideName, cost, game);
    }

    // The slider is the time bar; the arrow and its caption ride on it, hidden until asked for.
    private static UISlider Arrow(Transform ui, string name, string caption, Icon icon)
    {
        UISlider bar = UIFactory.CreateSlider(ui, name, Centre, new Vector2(0f, -200f), new Vector2(520f, 40f), BarTrack, BarFill);
        AddIcon(bar.Transform, "Arrow", icon, Top, new Vector2(0f, 330f), 300f, ArrowColor);
        UIImage label = MiniGamePanelBuilder.Backdrop(bar.Transform, "Caption", Bottom, new Vector2(0f, -76f), new Vector2(320f, 64f));
        CreateLabel(label.Transform, "CaptionText", caption, Centre, Vector2.Zero, new Vector2(320f, 60f), 40, Text, bold: true);
        bar.SceneObject.SetActive(false);
        return bar;
    }
}
