/*
 * Builds the park's HUD in code and hands its live parts to one PlayerCanvas, which the caller
 * gets back. Build creates the canvas and that component first, because the later steps either
 * return a part for it to store or write into it directly. The ride button hangs under the touch
 * overlay, while the other panels hang under the canvas itself. Inventory slots leave through the
 * out parameter, not through the PlayerCanvas.
 */
using System.Numerics;
using Funfair.Platform.Input;
using Funfair.Platform.Rendering;
using Funfair.Platform.Scenes;
using Funfair.Platform.Tweening;
using Funfair.Platform.UI;
using static UITheme;

/// <summary>
/// The park's heads-up display on the canvas "HUDCanvas": score and target at the top left, cash at
/// the top right beside the pause button, the mission card between them, the touch controls with
/// the ride button, the inventory bar, the dialogue panel, the offline notice and the instruction
/// card, all wired to its <see cref="PlayerCanvas"/>.
/// </summary>
internal static class GameplayHud
{
    /// <summary>
    /// These names are given to the created objects; code that looks one up by name should use the
    /// constant, so that a rename reaches both sides.
    /// </summary>
    public const string CanvasName = "HUDCanvas";
    public const string RideButtonName = "RideButton";
    public const string CloseButtonName = "CloseInstruction";

    public static PlayerCanvas Build(World world, out ItemSlot[] inventory)
    {
        Canvas canvas = UIFactory.CreateCanvas(world, CanvasName);
        // Must exist before BuildScore and BuildInstructionPanel, which fill its fields and bind
        // its close handler.
        var hud = canvas.SceneObject.AddComponent<PlayerCanvas>();
        TouchInputOverlay overlay = TouchInputOverlay.Create(canvas.Transform);
        hud.TpsUI = overlay.Group;
        // Parented to the overlay, so the button belongs to the same group that TpsUI holds.
        hud.interactionBtn = BuildRideButton(overlay.Transform);
        BuildScore(canvas.Transform, hud);
        hud.cashText = BuildCash(canvas.Transform);
        hud.missionText = BuildMissionCard(canvas.Transform);
        inventory = InventoryBar.Build(canvas.Transform);
        // The returned manager is not kept: it sits on a world object of its own, outside this
        // canvas.
        DialoguePanel.Build(world, canvas.Transform);
        hud.internetPanel = OfflineNotice.Build(canvas.Transform);
        hud.InstructionPanel = BuildInstructionPanel(canvas.Transform, hud);
        return hud;
    }

    /// <summary>Works "Fire1" like the action button, so boarding reads as what it is; shown while a ride is current.</summary>
    private static SceneObject BuildRideButton(Transform overlay)
    {
        UIButton button = CreateButton(overlay, RideButtonName, "Board the ride", BottomRight, new Vector2(-70f, 310f), new Vector2(420f, 110f), Accent, 46);
        // No click handler is bound here; the press is reported as the Fire1 button through
        // TouchButton.
        button.SceneObject.AddComponent<TouchButton>().ButtonName = TouchInput.Fire1;
        // Starts inactive, and the object itself is returned so that the PlayerCanvas can switch
        // it on.
        button.SceneObject.SetActive(false);
        return button.SceneObject;
    }

    private static void BuildScore(Transform canvas, PlayerCanvas hud)
    {
        UIImage panel = CreateBackdrop(canvas, "Score", TopLeft, new Vector2(40f, -40f), new Vector2(460f, 120f));
        panel.CornerRadius = 30f;
        AddIcon(panel.Transform, "Icon", GameIcons.Star, Left, new Vector2(20f, 0f), 70f, Gold);
        // Columns are 160 wide, so 110 and 290 leave a gap of 20 and end at 450 inside the 460
        // panel.
        hud.scoreText = AddFigure(panel.Transform, "ScoreFigure", "Score", 110f);
        hud.targetScore = AddFigure(panel.Transform, "TargetFigure", "Target", 290f);
    }

    /// <summary>
    /// Stacks a fixed caption over a value starting at "0" and returns only the value, the part
    /// that changes in play.
    /// </summary>
    private static UIText AddFigure(Transform panel, string name, string caption, float x)
    {
        UIRect column = UIFactory.CreateRect(panel, name, Left, new Vector2(x, 0f), new Vector2(160f, 110f));
        CreateLabel(column.Transform, "Caption", caption, Top, new Vector2(0f, -6f), new Vector2(160f, 36f), 28, Gold, TextAnchor.MiddleLeft);
        return CreateLabel(column.Transform, "Value", "0", Bottom, new Vector2(0f, 6f), new Vector2(160f, 66f), 56, Text, TextAnchor.MiddleLeft, bold: true);
    }

    private static UIText BuildCash(Transform canvas)
    {
        UIImage pill = CreateBackdrop(canvas, "Cash", TopRight, new Vector2(-190f, -50f), new Vector2(300f, 100f));
        // Half the height of 100, which rounds the ends fully.
        pill.CornerRadius = 50f;
        AddIcon(pill.Transform, "Icon", GameIcons.Coin, Left, new Vector2(18f, 0f), 64f, Gold);
        return CreateLabel(pill.Transform, "Amount", "0", Left, new Vector2(100f, 0f), new Vector2(185f, 80f), 50, Text, TextAnchor.MiddleLeft, bold: true);
    }

    private static UIText BuildMissionCard(Transform canvas)
    {
        UIImage card = CreateBackdrop(canvas, "MissionCard", Top, new Vector2(0f, -40f), new Vector2(880f, 110f));
        card.CornerRadius = 30f;
        var mission = card.SceneObject.AddComponent<MissionCard>();
        mission.card = UIFactory.AddGroup(card.SceneObject, 0f);
        AddIcon(card.Transform, "Icon", GameIcons.MapPin, Left, new Vector2(24f, 0f), 64f, Accent);
        UIText line = CreateLabel(card.Transform, "MissionText", "", Left, new Vector2(100f, 0f), new Vector2(760f, 104f), 38, Text, TextAnchor.MiddleLeft, bold: true);
        line.RichText = true;
        // The card component and the PlayerCanvas share this one text, so a change made through
        // either shows in both.
        mission.line = line;
        return line;
    }

    /// <summary>
    /// The card slides down from above the screen. Its images in hierarchy order: the card itself,
    /// the picture (the one the canvas shows or clears), then the close button's.
    /// </summary>
    private static SceneObject BuildInstructionPanel(Transform canvas, PlayerCanvas hud)
    {
        // Slide and pop act on different objects: the panel carries the hidden offset, and the
        // card inside it takes the scale punch.
        UIRect panel = UIFactory.CreateRect(canvas, "InstructionPanel", Centre, new Vector2(0f, PlayerCanvas.PanelHiddenY), new Vector2(1300f, 340f));
        UIFactory.AddGroup(panel.SceneObject);
        UIImage card = UIFactory.CreateImage(panel.Transform, "Card", Centre, new Vector2(0f, 190f), new Vector2(1300f, 340f), UITheme.Panel, null, 44f);

        UIImage picture = UIFactory.CreateImage(card.Transform, "Picture", Left, new Vector2(50f, 0f), new Vector2(210f, 210f), Color.Clear);
        // Keeps the picture from catching taps.
        picture.RaycastTarget = false;

        UIRect textBox = UIFactory.CreateStretched(card.Transform, "Message");
        // Relative to the stretched parent: 1300 − 580 leaves 720 in width, a margin of 290 on
        // each side that clears the picture (ending at 260) and the close button.
        textBox.SizeDelta = new Vector2(-580f, -60f);
        var text = textBox.SceneObject.AddComponent<UIText>();
        text.FontSize = 46;
        text.Color = Text;
        text.Alignment = TextAnchor.MiddleCenter;
        text.RichText = true;
        hud.instructionText = text;

        var pop = card.SceneObject.AddComponent<TweenAnimation>();
        pop.Kind = TweenKind.PunchScale;
        pop.EndValue = new Vector3(0.06f, 0.06f, 0f);
        pop.Duration = 0.35f;
        pop.Vibrato = 4;
        pop.Elasticity = 0.5f;
        // The punch waits until it is played explicitly, as the card is built off screen.
        pop.AutoPlay = false;

        UIButton close = CreateIconButton(card.Transform, CloseButtonName, GameIcons.Cross, TopRight, new Vector2(-30f, -30f), 100f, Muted);
        // Closing goes through the PlayerCanvas, which also receives this panel from Build.
        close.OnClick.Add(hud.HideInstructionPanel);
        return panel.SceneObject;
    }
}
