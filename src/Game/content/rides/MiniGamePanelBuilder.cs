using System.Numerics;
using Funfair.Platform.Rendering;
using Funfair.Platform.Scenes;
using Funfair.Platform.UI;
using static UITheme;

/// <summary>
/// The parts every ride's mini-game panel shares, built into the attraction's "MiniGamePanel"
/// beside its "RideCamera": a canvas with the ride's name and its ride-time bar across the top (the
/// first slider a ride finds in the panel, so it must stay the first one built), the score card,
/// the word of the moment, and a confetti burst in front of the camera for every completed task.
/// </summary>
internal static class MiniGamePanelBuilder
{
    /// <summary>Above the HUD, below the mission's pause and end panels.</summary>
    public const int SortOrder = 10;
    public const string CanvasName = "MiniGameCanvas";
    public const string RideTimeBarName = "RideTimeBar";

    private static readonly Color BarTrack = new(0.05f, 0.06f, 0.14f, 0.85f);
    private static readonly Color BarFill = new(0.33f, 0.8f, 1f);

    /// <summary>The panel's object: where the mini-game component goes, holding the ride camera.</summary>
    public static SceneObject PanelOf(SceneObject attraction) => attraction.Transform.Find(AttractionParts.MiniGamePanel)!.SceneObject;

    /// <summary>Builds the shared parts for <paramref name="game"/> (already on the panel) and returns the canvas for its own widgets.</summary>
    public static Transform Build(MiniGame game, string rideName, string hint)
    {
        SceneObject panel = game.SceneObject;
        Camera camera = panel.GetComponentInChildren<Camera>(includeInactive: true)!;
        game.taskCompleteEffect = Confetti(camera.Transform);

        Canvas canvas = UIFactory.CreateCanvas(panel.World, CanvasName, SortOrder);
        canvas.Transform.SetParent(panel.Transform, worldPositionStays: false);
        Transform ui = canvas.Transform;

        // Over the HUD's mission card.
        UIImage top = Backdrop(ui, "TopBar", Top, new Vector2(0f, -24f), new Vector2(900f, 150f));
        CreateLabel(top.Transform, "RideName", rideName, TopLeft, new Vector2(40f, -14f), new Vector2(560f, 64f), 46, Gold, TextAnchor.MiddleLeft, bold: true);
        CreateLabel(top.Transform, "RideTimeCaption", "Ride time", TopRight, new Vector2(-40f, -14f), new Vector2(300f, 64f), 32, Text, TextAnchor.MiddleRight);
        UISlider rideTime = UIFactory.CreateSlider(top.Transform, RideTimeBarName, Bottom, new Vector2(0f, 26f), new Vector2(820f, 36f), BarTrack, BarFill);
        rideTime.Value = rideTime.MaxValue;

        UIImage card = Backdrop(ui, "ScoreCard", Left, new Vector2(36f, 230f), new Vector2(330f, 230f));
        CreateLabel(card.Transform, "ScoreCaption", "Ride score", TopLeft, new Vector2(30f, -18f), new Vector2(270f, 44f), 34, Text, TextAnchor.MiddleLeft);
        game.scoreText = CreateLabel(card.Transform, "Score", "0", Centre, new Vector2(0f, 8f), new Vector2(270f, 90f), 80, Gold, TextAnchor.MiddleCenter, bold: true);
        CreateLabel(card.Transform, "TargetCaption", "Target", BottomLeft, new Vector2(30f, 22f), new Vector2(150f, 50f), 34, Text, TextAnchor.MiddleLeft);
        game.targetScoreText = CreateLabel(card.Transform, "TargetScore", "0", BottomRight, new Vector2(-30f, 22f), new Vector2(130f, 50f), 44, Text, TextAnchor.MiddleRight, bold: true);

        game.taskText = CreateLabel(ui, "TaskWord", "", Centre, new Vector2(0f, 250f), new Vector2(800f, 130f), 104, Color.White, bold: true);

        UIImage hintBack = Backdrop(ui, "Hint", Bottom, new Vector2(0f, 14f), new Vector2(1180f, 64f));
        CreateLabel(hintBack.Transform, "HintText", hint, Centre, Vector2.Zero, new Vector2(1140f, 56f), 32, Text);
        return ui;
    }

    /// <summary>
    /// A panel's backdrop, solid rather than see-through: the panel lies over the HUD, whose cards
    /// (the mission line, a tutorial step, an open conversation) would otherwise show through it.
    /// </summary>
    public static UIImage Backdrop(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        UIImage image = CreateBackdrop(parent, name, anchor, position, size);
        image.Color = UITheme.Panel.WithAlpha(1f);
        return image;
    }

    // Gold confetti, fading to pink, thrown out a few metres in front of the ride camera.
    private static ParticleBurst Confetti(Transform camera)
    {
        SceneObject o = camera.SceneObject.World.CreateObject("TaskCompleteEffect", camera);
        o.Transform.LocalPosition = new Vector3(0f, 0.6f, 5f);
        var burst = o.AddComponent<ParticleBurst>();
        burst.Count = 48;
        burst.Lifetime = 1.1f;
        burst.Speed = 4.5f;
        burst.SpeedVariation = 0.5f;
        burst.SpreadAngle = 180f;
        burst.Gravity = 0.6f;
        burst.StartSize = 0.22f;
        burst.EndSize = 0.06f;
        burst.StartColor = Gold;
        burst.EndColor = new Color(1f, 0.45f, 0.7f, 0f);
        return burst;
    }
}
