using System.Numerics;
using Funfair.Platform.Input;
using Funfair.Platform.Physics;
using Funfair.Platform.Rendering;
using Funfair.Platform.Scenes;
using Funfair.Platform.UI;
using static UITheme;

/// <summary>
/// Level 0's tutorial, under its quest so it plays only there: walk, look, jump, run, the use
/// button, a coin to pick up, a stage to climb and the guide that shows the way. The HUD's touch controls start hidden and each
/// step brings back the one it teaches, with a ring pointing at it; the coin and the stage get a
/// beacon while their step is in play.
/// </summary>
internal static class FirstDayTutorial
{
    public static readonly Vector3 CoinSpot = new(-4f, 0f, -80f);
    public static readonly Vector3 StageSpot = new(5f, 0f, -80f);
    public static readonly Vector3 StageSize = new(3f, 0.6f, 3f);
    public const int CoinAmount = 10;

    public static TutorialManager Build(QuestKit kit, Transform quest, PlayerCanvas hud, PickupFactory pickups)
    {
        World world = kit.World;
        TouchInputOverlay overlay = TutorialHud.Overlay(hud);
        SceneObject run = hud.TpsUI!.Transform.Find(TutorialHud.RunButtonName)!.SceneObject;
        SceneObject guide = hud.TpsUI.Transform.Find(GuideButton.ButtonName)!.SceneObject;

        SceneObject holder = world.CreateObject("TutorialManager", quest);
        var manager = holder.AddComponent<TutorialManager>();
        manager.expText = TutorialHud.AddExplanationCard(hud);
        SceneObject joystick = overlay.Joystick!.SceneObject, jump = overlay.JumpButton!.SceneObject, use = overlay.FireButton!.SceneObject;
        manager.disableBtns = [joystick, jump, run, use, guide];

        var walk = Step<MovementTutorial>(world, holder, 0, "Walk: hold <color=yellow>W</color> or push the stick up.");
        walk.movementTime = 1.5f;
        Reveal(walk, joystick, TutorialHud.AddRing(joystick, 400f));

        var look = Step<MovementTutorial>(world, holder, 1, "Look around: drag to the right on the right half of the screen.");
        look.Axis_X = look.Axis_Y = "Mouse X";
        look.movementTime = 0.4f;
        look.tutorialIndicator = LookPointer(hud);

        var hop = Step<KeyTutorial>(world, holder, 2, "Jump: press <color=yellow>Space</color> or the jump button.");
        hop.keys = [TouchInput.Jump];
        hop.key = Key.Space;
        Reveal(hop, jump, TutorialHud.AddRing(jump, 260f));

        var dash = Step<HoldButtonTutorial>(world, holder, 3, "Run: hold <color=yellow>Left Shift</color> or the run button for two seconds.");
        dash.ButtonName = TouchInput.Run;
        dash.movementTime = 2f;
        Reveal(dash, run, TutorialHud.AddRing(run, 220f));
        holder.AddComponent<HoldButtonRelay>().step = dash;

        var board = Step<ButtonTutorial>(world, holder, 4, "Tap or click the hand button: at a ride's gate it takes you on board.");
        Reveal(board, use, TutorialHud.AddRing(use, 240f));

        var pick = Step<PickUpTutorial>(world, holder, 5, "Walk into the coin by the beacon to pick it up.");
        ItemPickup coin = pickups.Coin(quest, CoinSpot, CoinAmount);
        coin.SceneObject.AddComponent<PlayerContact>().OnPlayerEnter.Add(pick.OnItemPicked);
        coin.SceneObject.SetActive(false);
        Reveal(pick, coin.SceneObject, kit.Beacon(quest, CoinSpot, 1.5f));

        var climb = Step<PerformActionTutorial>(world, holder, 6, "Climb onto the stage by the beacon: jump up onto it.");
        climb.actionToPerform = PerformActions.climbWall;
        SceneObject top = Stage(world, quest);
        top.GetComponent<PlayerContact>()!.OnPlayerEnter.Add(() => climb.OnActionPerformed(PerformActions.climbWall));
        Reveal(climb, top, kit.Beacon(quest, StageSpot, 2.2f));

        var way = Step<ButtonTutorial>(world, holder, 7, "Lost? Tap <color=yellow>Show the way</color> (or press <color=yellow>G</color>): a ribbon leads to the next place.");
        Reveal(way, guide, TutorialHud.AddRing(guide, 380f));
        return manager;
    }

    private static T Step<T>(World world, SceneObject manager, int order, string explanation) where T : Tutorial, new()
    {
        var step = world.CreateObject(typeof(T).Name + " " + order, manager.Transform).AddComponent<T>();
        step.order = order;
        step.explanation = explanation;
        return step;
    }

    /// <summary>The step shows <paramref name="shown"/> and its indicator when it begins, and takes the indicator away when it ends.</summary>
    private static void Reveal(Tutorial step, SceneObject shown, SceneObject indicator)
    {
        step.tutorialBtns = [shown];
        step.tutorialIndicator = indicator;
        indicator.SetActive(false);
        step.OnTutorialEnd.Add(() => indicator.SetActive(false));
    }

    /// <summary>A pulsing arrow on the right half of the screen, where a drag turns the view.</summary>
    private static SceneObject LookPointer(PlayerCanvas hud)
    {
        UIImage arrow = AddIcon(hud.TpsUI!.Transform, "LookIndicator", GameIcons.ArrowRight, Right, new Vector2(-420f, 0f), 200f, Gold);
        SceneObject pointer = arrow.SceneObject;
        TutorialHud.Pulse(pointer);
        pointer.SetActive(false);
        return pointer;
    }

    /// <summary>A low stage to jump onto, with a switched-off volume on top that tells when the player stands there.</summary>
    private static SceneObject Stage(World world, Transform quest)
    {
        SceneObject stage = world.CreateObject("Tutorial Stage", quest);
        stage.Transform.Position = StageSpot + new Vector3(0f, StageSize.Y * 0.5f, 0f);
        stage.AddComponent<BoxCollider>().Size = StageSize;
        SceneObject model = world.CreateObject("Model", stage.Transform);
        model.Transform.LocalScale = StageSize;
        SceneParts.Show(model, PrimitiveMeshes.Get(PrimitiveMesh.Cube), Material.Create("Tutorial Stage", new Color(0.55f, 0.3f, 0.85f)));

        SceneObject top = world.CreateObject("Stage Top", quest);
        top.Transform.Position = StageSpot + new Vector3(0f, StageSize.Y + 0.5f, 0f);
        var volume = top.AddComponent<BoxCollider>();
        volume.Size = new Vector3(StageSize.X - 0.8f, 1f, StageSize.Z - 0.8f);
        volume.IsTrigger = true;
        top.AddComponent<PlayerContact>();
        top.SetActive(false);
        return top;
    }
}
