using System.Numerics;
using Funfair.Platform.Rendering;
using Funfair.Platform.Scenes;
using Funfair.Platform.UI;
using static UITheme;

/// <summary>
/// The random-button game's panel: a round star button that jumps about the middle of the screen,
/// carrying its time bar and its seconds left with it.
/// </summary>
internal static class RandomButtonPanel
{
    public const string ButtonName = "RandomButton";
    private const float ButtonSize = 210f;

    private static readonly Color ButtonFace = new(1f, 0.78f, 0.2f);
    private static readonly Color BarTrack = new(0.05f, 0.06f, 0.14f, 0.85f);
    private static readonly Color BarFill = new(0.45f, 0.95f, 0.5f);

    public static Ride Build(SceneObject attraction, string rideName, int cost, int targetScore, int scoreIncreament, float taskTime)
    {
        var game = MiniGamePanelBuilder.AddGame<RandomButtonTask>(attraction, targetScore, scoreIncreament);
        game.taskTime = taskTime;
        Transform ui = MiniGamePanelBuilder.Build(game, rideName, "Tap the star (or press Space) before its time runs out");

        // The limits keep the holder clear of the score card, the word and the hint.
        UIRect holder = UIFactory.CreateRect(ui, "PressObject", Centre, new Vector2(0f, -40f), new Vector2(ButtonSize, ButtonSize + 70f));
        game.pressObject = holder;
        game.xPosMinLimit = -480f;
        game.xPosMaxLimit = 480f;
        UIButton button = UIFactory.CreateButton(holder.Transform, ButtonName, "", Top, Vector2.Zero, new Vector2(ButtonSize),
            ButtonFace, Text, 40, ButtonSize * 0.5f);
        AddIcon(button.Transform, "Star", GameIcons.Star, Centre, new Vector2(0f, 6f), ButtonSize * 0.62f, Color.White);
        game.fillText = CreateLabel(button.Transform, "SecondsLeft", "0", Centre, new Vector2(0f, 4f), new Vector2(ButtonSize, 80f), 54, DarkText, bold: true);
        button.OnClick.Add(game.PressurePress);
        game.pressureBtn = button;
        game.punchSlider = UIFactory.CreateSlider(holder.Transform, "TaskTimeBar", Bottom, new Vector2(0f, 10f), new Vector2(ButtonSize, 36f), BarTrack, BarFill);

        return RideBuilder.Add(attraction, rideName, cost, game);
    }
}
