using System.Numerics;
using Funfair.Platform.Input;
using Funfair.Platform.Scenes;
using Funfair.Platform.UI;

/// <summary>
/// Presses on-screen buttons with the pointer as a player does: onto the button's centre, down the
/// next frame, up the frame after. Only a button a pointer could reach there is pressed.
/// </summary>
public sealed class BotClicker
{
    private Vector2 _at;
    private int _step;

    /// <summary>Whether a press is still under way; <see cref="Apply"/> goes on with it.</summary>
    public bool Busy => _step > 0;

    /// <summary>Starts pressing the button named <paramref name="name"/>; false when none can be pressed now.</summary>
    public bool Click(World world, string name)
    {
        if (Busy) return false;
        ClickTarget target = UIQuery.FindClickTarget(world, name);
        if (!target.CanClick) return false;
        ClickAt(target.Centre);
        return true;
    }

    /// <summary>Starts a press at a point of the screen.</summary>
    public void ClickAt(Vector2 point)
    {
        _at = point;
        _step = 3;
    }

    /// <summary>Plays this frame's part of the press under way.</summary>
    public void Apply(InputState input)
    {
        switch (_step)
        {
            case 3:
                input.SetPointerPosition(_at);
                break;
            case 2:
                input.SetPointerPosition(_at);
                input.SetPointerButton(0, true);
                break;
            case 1:
                input.SetPointerButton(0, false);
                break;
            default:
                return;
        }
        _step--;
    }
}
