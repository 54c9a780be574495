/*
 * Builds the pressure mini-game on an attraction's panel and returns the ride that runs it. Build
 * puts the game component on the panel object, copies the tuning values into it, then creates the
 * widgets and stores them in the game's fields. RideBuilder.Add comes last and ties the finished
 * game to the boarding gate.
 */
using System.Numerics;
using Funfair.Platform.Rendering;
using Funfair.Platform.Scenes;
using Funfair.Platform.UI;
using static UITheme;

/// <summary>
/// The pressure game's panel: a wide gauge along the bottom with its number, and a big round
/// "PUSH" button at the bottom right.
/// </summary>
internal static class PressurePanel
{
    public const string ButtonName = "PressureButton";

    private static readonly Color GaugeTrack = new(0.05f, 0.06f, 0.14f, 0.85f);
    private static readonly Color GaugeFill = new(1f, 0.42f, 0.3f);
    private static readonly Color ButtonFace = new(0.95f, 0.3f, 0.35f);

    public static Ride Build(SceneObject attraction, string rideName, int cost, int targetScore, int scoreIncreament, float pressFillAmount)
    {
        SceneObject panel = MiniGamePanelBuilder.PanelOf(attraction);
        var game = panel.AddComponent<PressureMiniGame>();
        game.targetScore = targetScore;
        game.scoreIncreament = scoreIncreament;
        game.pressFillAmount = pressFillAmount;
        Transform ui = MiniGamePanelBuilder.Build(game, rideName, "Tap PUSH (or press Space) to fill the gauge before it drains");

        UIImage back = MiniGamePanelBuilder.Backdrop(ui, "Gauge", Bottom, new Vector2(-120f, 100f), new Vector2(1100f, 170f));
        CreateLabel(back.Transform, "GaugeCaption", "Pressure", TopLeft, new Vector2(36f, -14f), new Vector2(400f, 50f), 34, Text, TextAnchor.MiddleLeft);
        // At 900 wide in a 1100 backdrop and shifted 60 left, the bar leaves room on the right for
        // the 110-wide number.
        game.pressureFill = UIFactory.CreateSlider(back.Transform, "PressureFill", Bottom, new Vector2(-60f, 26f), new Vector2(900f, 70f), GaugeTrack, GaugeFill, 8f);
        game.fillText = CreateLabel(back.Transform, "FillAmount", "0", BottomRight, new Vector2(-24f, 24f), new Vector2(110f, 74f), 56, Gold, TextAnchor.MiddleCenter, bold: true);

        // The corner radius of 150 is half the 300 side, which makes the square a circle.
        UIButton push = UIFactory.CreateButton(ui, ButtonName, "PUSH", BottomRight, new Vector2(-90f, 90f), new Vector2(300f, 300f),
            ButtonFace, Text, 64, 150f);
        push.GetComponentInChildren<UIText>(includeInactive: true)!.Bold = true;
        push.OnClick.Add(game.PressurePress);
        game.pressureBtn = push;

        // Add reads the MiniGamePanelSwitch from the game's object and dereferences it, so the
        // panel must already carry one here.
        return RideBuilder.Add(attraction, rideName, cost, game);
    }
}
