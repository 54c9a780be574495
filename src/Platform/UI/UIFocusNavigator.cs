using System.Numerics;
using Funfair.Platform.Input;
using Funfair.Platform.Scenes;

namespace Funfair.Platform.UI;

/// <summary>
/// Menus without a mouse, one per world. The arrow keys (and a gamepad's d-pad or left stick) move
/// the focus to the nearest reachable button in their direction, Tab and Shift+Tab through the
/// buttons in reading order, Enter or Space (the pad's A) click the focused button and Escape (B)
/// runs the front panel's back action. The first such key shows the focus on the front panel's
/// <see cref="UIFocusScope.FirstSelected"/> without acting; from then on, whenever the focused button can no longer be reached (its panel slid away
/// or closed), the focus moves to the panel now in front. Moving or pressing the pointer hides it.
/// It is a frame system, so a click it makes runs after the frame's updates, as a pointer's does.
/// </summary>
public sealed class UIFocusNavigator : IFrameSystem
{
    // Buttons whose centres lie within this many pixels of each other vertically share a row for Tab.
    private const float RowTolerance = 24f;

    // How much a button off to the side of the direction counts against it, against one straight ahead.
    private const float SideWeight = 2f;

    private readonly World _world;
    private readonly List<UIFocusScope> _scopes = new();
    private bool _keyboardMode;

    private UIFocusNavigator(World world) => _world = world;

    /// <summary>The world's navigator, made on first use.</summary>
    public static UIFocusNavigator For(World world) => world.GetOrAdd(static w => new UIFocusNavigator(w));

    /// <summary>The button the keyboard would press, shown with a focus ring; null while the pointer is in use.</summary>
    public UIButton? Focused { get; private set; }

    public void Tick(float deltaTime)
    {
        InputState input = _world.Input;
        if (input.PointerDelta != Vector2.Zero || input.GetPointerButtonDown(0))
        {
            _keyboardMode = false;
            Focused = null;
        }

        if (input.GetKeyDown(Key.Escape) || input.GetPadButtonDown(PadButton.B)) Back();

        bool shift = input.GetKey(Key.LeftShift) || input.GetKey(Key.RightShift);
        bool submit = input.GetKeyDown(Key.Enter) || input.GetKeyDown(Key.Space);
        bool tab = input.GetKeyDown(Key.Tab);
        // The pad's d-pad presses the arrow keys; its left stick leans the same four ways.
        Vector2 direction =
            input.GetKeyDown(Key.Up) || input.GetPadButtonDown(PadButton.LeftStickUp) ? -Vector2.UnitY :
            input.GetKeyDown(Key.Down) || input.GetPadButtonDown(PadButton.LeftStickDown) ? Vector2.UnitY :
            input.GetKeyDown(Key.Left) || input.GetPadButtonDown(PadButton.LeftStickLeft) ? -Vector2.UnitX :
            input.GetKeyDown(Key.Right) || input.GetPadButtonDown(PadButton.LeftStickRight) ? Vector2.UnitX :
            Vector2.Zero;
        bool navigating = submit || tab || direction != Vector2.Zero;

        if (Focused is not null && !IsReachable(Focused)) Focused = null;
        if (Focused is null)
        {
            if (navigating) _keyboardMode = true;
            // The key that brings the focus up only shows it: the player sees what it would press first.
            if (_keyboardMode) Focused = FrontDefault();
            return;
        }

        if (submit) Focused.OnClick.Invoke();
        else if (tab) Focused = Step(Focused, shift ? -1 : 1);
        else if (direction != Vector2.Zero) Focused = Nearest(Focused, direction) ?? Focused;
    }

    internal void AddScope(UIFocusScope scope) => _scopes.Add(scope);

    internal void RemoveScope(UIFocusScope scope)
    {
        _scopes.Remove(scope);
        if (Focused is not null && ScopeOf(Focused) == scope) Focused = null;
    }

    /// <summary>
    /// Interactable, below an active scope, with its centre on screen and the button a press there
    /// would reach (so not covered by another panel).
    /// </summary>
    private bool IsReachable(UIButton button)
    {
        if (!button.IsAlive || !button.IsInteractable() || ScopeOf(button) is null) return false;
        Vector2 centre = UILayout.GetScreenRect(button.SceneObject).Center;
        if (centre.X < 0f || centre.Y < 0f || centre.X >= _world.Screen.Width || centre.Y >= _world.Screen.Height) return false;
        return ReferenceEquals(UIEventSystem.For(_world).PointerTargetAt(centre), button);
    }

    private void Back()
    {
        UIFocusScope? front = Focused is not null ? ScopeOf(Focused) : FrontScope();
        front?.OnBack.Invoke();
    }

    /// <summary>The latest enabled scope with a reachable button: a panel opened over another is enabled after it.</summary>
    private UIFocusScope? FrontScope()
    {
        for (int i = _scopes.Count - 1; i >= 0; i--)
        {
            if (Closest(_scopes[i], Vector2.Zero) is not null) return _scopes[i];
        }
        return null;
    }

    /// <summary>
    /// Where the focus lands: the first of the front panel's preferred buttons that can be pressed.
    /// While that button is still sliding in, nothing yet, so the focus does not stop on whatever
    /// came on screen first; when none can be pressed, the reachable button nearest to the first.
    /// </summary>
    private UIButton? FrontDefault()
    {
        for (int i = _scopes.Count - 1; i >= 0; i--)
        {
            UIFocusScope scope = _scopes[i];
            UIButton? near = Closest(scope, Vector2.Zero);
            if (near is null) continue;
            UIButton[] preferred = scope.FirstSelected;
            for (int p = 0; p < preferred.Length; p++)
            {
                UIButton b = preferred[p];
                if (b.IsAlive && b.IsInteractable()) return IsReachable(b) ? b : null;
            }
            return preferred.Length > 0 && preferred[0].IsAlive ? Closest(scope, CentreOf(preferred[0])) : near;
        }
        return null;
    }

    /// <summary>The scope's reachable button nearest to the point (the top-left corner: the first in reading order, near enough).</summary>
    private UIButton? Closest(UIFocusScope scope, Vector2 point)
    {
        UIButton? best = null;
        float bestDistance = float.MaxValue;
        IReadOnlyList<UIButton> buttons = UIEventSystem.For(_world).Buttons;
        for (int i = 0; i < buttons.Count; i++)
        {
            UIButton b = buttons[i];
            if (ScopeOf(b) != scope) continue;
            float distance = Vector2.DistanceSquared(CentreOf(b), point);
            if (distance < bestDistance && IsReachable(b))
            {
                best = b;
                bestDistance = distance;
            }
        }
        return best;
    }

    /// <summary>The next (or previous) reachable button of the focused one's scope in reading order, wrapping round.</summary>
    private UIButton Step(UIButton from, int sign)
    {
        UIFocusScope? scope = ScopeOf(from);
        UIButton? next = null, wrap = null;
        IReadOnlyList<UIButton> buttons = UIEventSystem.For(_world).Buttons;
        for (int i = 0; i < buttons.Count; i++)
        {
            UIButton b = buttons[i];
            if (ReferenceEquals(b, from) || ScopeOf(b) != scope || !IsReachable(b)) continue;
            bool after = sign > 0 ? ReadsBefore(from, b) : ReadsBefore(b, from);
            if (after && (next is null || (sign > 0 ? ReadsBefore(b, next) : ReadsBefore(next, b)))) next = b;
            if (wrap is null || (sign > 0 ? ReadsBefore(b, wrap) : ReadsBefore(wrap, b))) wrap = b;
        }
        return next ?? wrap ?? from;
    }

    /// <summary>
    /// The reachable button of the same scope whose centre lies most nearly straight ahead in the
    /// direction, preferring those in line with this one (their extents across the direction
    /// overlap), so Left from a bottom-right button goes along the bottom row rather than up to a
    /// nearer one above, and Down from a narrow button reaches the wide one under it.
    /// </summary>
    private UIButton? Nearest(UIButton from, Vector2 direction)
    {
        UIFocusScope? scope = ScopeOf(from);
        Rect fromRect = UILayout.GetScreenRect(from.SceneObject);
        Vector2 origin = fromRect.Center;
        UIButton? best = null;
        bool bestInLine = false;
        float bestScore = float.MaxValue;
        IReadOnlyList<UIButton> buttons = UIEventSystem.For(_world).Buttons;
        for (int i = 0; i < buttons.Count; i++)
        {
            UIButton b = buttons[i];
            if (ReferenceEquals(b, from) || ScopeOf(b) != scope) continue;
            Rect rect = UILayout.GetScreenRect(b.SceneObject);
            Vector2 offset = rect.Center - origin;
            float ahead = Vector2.Dot(offset, direction);
            if (ahead <= 1f) continue;
            float side = MathF.Abs(offset.X * direction.Y - offset.Y * direction.X);
            bool inLine = direction.X != 0f
                ? rect.Y < fromRect.Bottom && fromRect.Y < rect.Bottom
                : rect.X < fromRect.Right && fromRect.X < rect.Right;
            float score = ahead + side * SideWeight;
            if (bestInLine && !inLine) continue;
            if ((inLine && !bestInLine || score < bestScore) && IsReachable(b))
            {
                best = b;
                bestInLine = inLine;
                bestScore = score;
            }
        }
        return best;
    }

    private static bool ReadsBefore(UIButton a, UIButton b)
    {
        Vector2 ca = CentreOf(a), cb = CentreOf(b);
        if (MathF.Abs(ca.Y - cb.Y) > RowTolerance) return ca.Y < cb.Y;
        return ca.X < cb.X;
    }

    private static Vector2 CentreOf(UIButton button) => UILayout.GetScreenRect(button.SceneObject).Center;

    private static UIFocusScope? ScopeOf(UIButton button)
    {
        for (SceneObject? o = button.SceneObject; o is not null; o = o.Parent)
        {
            UIFocusScope? scope = o.GetComponent<UIFocusScope>();
            if (scope is not null && scope.IsActiveAndEnabled) return scope;
        }
        return null;
    }
}
