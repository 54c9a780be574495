using System.Numerics;
using Funfair.Platform.Input;
using Funfair.Platform.Scenes;

/// <summary>
/// Follows the first day's tutorial as a new player does, doing what the step on the card asks:
/// walk, drag to look, the key to press or hold, the button to tap, the coin to walk into, the
/// stage to jump onto.
/// </summary>
public sealed class TutorialCoach
{
    private const float LookDragStep = 4f;
    private const float RunUp = 4f;
    private const float JumpWithin = 2.6f;

    private Tutorial? _step;
    private bool _dragging;
    private float _dragX;
    private bool _tapped;
    private bool _runUpDone;
    private Vector3 _runUp;

    public void Apply(World world, TutorialManager tutorial, BotWalker walker, BotClicker clicker)
    {
        InputState input = world.Input;
        Tutorial? step = tutorial.currentTutorial;
        if (step != _step) Begin(world, step, walker);
        if (step is null || step.completed) return;
        switch (step)
        {
            case MovementTutorial { Axis_X: "Mouse X" }:
                Drag(world);
                break;
            case MovementTutorial:
                input.SetKey(Key.W, true);
                break;
            case KeyTutorial keyStep:
                input.SetKey(keyStep.key, !input.GetKey(keyStep.key));
                break;
            case HoldButtonTutorial:
                input.SetKey(Key.LeftShift, true);
                break;
            case ButtonTutorial when !_tapped && step.tutorialBtns is [{ } control, ..]:
                _tapped = clicker.Click(world, control.Name);
                break;
            case PickUpTutorial when step.tutorialBtns is [{ } coin, ..]:
                walker.WalkTo(world, coin.Transform.Position, 0.3f);
                break;
            case PerformActionTutorial when step.tutorialBtns is [{ } stage, ..]:
                // A straight run-up from a few metres off, so the jump carries onto the stage.
                if (!_runUpDone) _runUpDone = walker.WalkTo(world, _runUp, 0.5f);
                else walker.WalkTo(world, stage.Transform.Position, 0.4f, JumpWithin);
                break;
        }
    }

    private void Begin(World world, Tutorial? step, BotWalker walker)
    {
        _step = step;
        walker.Stop(world.Input);
        if (_dragging) world.Input.SetPointerButton(0, false);
        _dragging = false;
        _tapped = false;
        _runUpDone = false;
        if (step?.tutorialBtns is [{ } target, ..] && GameManager.Instance?.mainPlayer is { } player)
        {
            Vector3 from = player.Transform.Position - target.Transform.Position;
            from.Y = 0f;
            if (from.LengthSquared() < 1e-4f) from = -Vector3.UnitZ;
            _runUp = target.Transform.Position + Vector3.Normalize(from) * RunUp;
        }
    }

    // A drag to the right on the right half of the screen, a few pixels a frame, pressed again at the start when it runs out.
    private void Drag(World world)
    {
        InputState input = world.Input;
        float y = world.Screen.Height * 0.45f, left = world.Screen.Width * 0.7f;
        if (!_dragging || _dragX > world.Screen.Width * 0.95f)
        {
            _dragX = left;
            input.SetPointerButton(0, false);
            input.SetPointerPosition(new Vector2(_dragX, y));
            _dragging = true;
            return;
        }
        _dragX += LookDragStep;
        input.SetPointerPosition(new Vector2(_dragX, y));
        input.SetPointerButton(0, true);
    }
}
