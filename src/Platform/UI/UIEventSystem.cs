using System.Numerics;
using Funfair.Platform.Input;
using Funfair.Platform.Scenes;

namespace Funfair.Platform.UI;

/// <summary>
/// The interface's input, one per world. Each frame, after the updates and timed sequences (it is
/// a frame system), it hit-tests the mouse for hover and every finger for presses, moves and
/// releases, and sends them to the widgets; so click listeners run after that frame's updates.
/// The hit queries (<see cref="IsOverUI"/>, <see cref="Raycast"/>) work from the layout as it is
/// when they are asked, so game code can ignore input that lands on the interface in the very
/// frame it happens.
/// </summary>
public sealed class UIEventSystem : IFrameSystem
{
    private readonly World _world;
    private readonly List<Canvas> _canvases = new();
    private readonly List<UIButton> _buttons = new();
    private readonly List<PointerRecord> _pointers = new();
    private IPointerTarget? _hovered;
    private long _enableSequence;

    private UIEventSystem(World world) => _world = world;

    /// <summary>The world's event system, made on first use.</summary>
    public static UIEventSystem For(World world) => world.GetOrAdd(static w => new UIEventSystem(w));

    /// <summary>The active root canvases in drawing order: lowest sort order first.</summary>
    public IReadOnlyList<Canvas> Canvases => _canvases;

    /// <summary>The mouse pointer is over a widget that catches it.</summary>
    public bool IsPointerOverUI => IsOverUI(_world.Input.PointerPosition);

    public bool IsOverUI(Vector2 screenPosition) => Raycast(screenPosition) is not null;

    /// <summary>
    /// The finger's press began on a widget (so its moves belong to the interface until it lifts),
    /// or, for a finger the event system has not seen yet this frame, it is over one now.
    /// </summary>
    public bool IsTouchOnUI(int fingerId)
    {
        int index = IndexOf(fingerId);
        if (index >= 0) return _pointers[index].BeganOnUI;
        IReadOnlyList<Touch> touches = _world.Input.Touches;
        for (int i = 0; i < touches.Count; i++)
        {
            if (touches[i].FingerId == fingerId) return IsOverUI(touches[i].Position);
        }
        return false;
    }

    /// <summary>The top-most object under the point whose image or text catches the pointer, or null.</summary>
    public SceneObject? Raycast(Vector2 screenPosition)
    {
        for (int i = _canvases.Count - 1; i >= 0; i--)
        {
            var hit = new HitVisitor(screenPosition);
            UILayout.Walk(_canvases[i], ref hit);
            if (hit.Hit is not null) return hit.Hit;
        }
        return null;
    }

    /// <summary>The widget a press at the point would go to: the nearest pointer target at or above the top-most raycast target there.</summary>
    public IPointerTarget? PointerTargetAt(Vector2 screenPosition)
    {
        SceneObject? hit = Raycast(screenPosition);
        return hit is null ? null : TargetOf(hit);
    }

    public void Tick(float deltaTime)
    {
        InputState input = _world.Input;
        UpdateHover(input.PointerPosition);
        IReadOnlyList<Touch> touches = input.Touches;
        for (int i = 0; i < touches.Count; i++) Process(touches[i]);
        for (int i = 0; i < _buttons.Count; i++) _buttons[i].RefreshTint();
    }

    internal void AddCanvas(Canvas canvas)
    {
        canvas.EnableSequence = ++_enableSequence;
        _canvases.Add(canvas);
        SortCanvases();
    }

    internal void RemoveCanvas(Canvas canvas) => _canvases.Remove(canvas);

    internal void SortCanvases() => _canvases.Sort(static (a, b) =>
        a.SortOrder != b.SortOrder ? a.SortOrder.CompareTo(b.SortOrder) : a.EnableSequence.CompareTo(b.EnableSequence));

    /// <summary>The enabled buttons on active objects, in the order they were enabled.</summary>
    internal IReadOnlyList<UIButton> Buttons => _buttons;

    internal void AddButton(UIButton button) => _buttons.Add(button);

    internal void RemoveButton(UIButton button) => _buttons.Remove(button);

    private void UpdateHover(Vector2 position)
    {
        IPointerTarget? target = PointerTargetAt(position);
        if (ReferenceEquals(target, _hovered)) return;
        if (_hovered is not null && IsLive(_hovered)) _hovered.OnPointerExit();
        _hovered = target;
        target?.OnPointerEnter();
    }

    private void Process(in Touch touch)
    {
        int index = IndexOf(touch.FingerId);
        switch (touch.Phase)
        {
            case TouchPhase.Began:
            {
                SceneObject? hit = Raycast(touch.Position);
                IPointerTarget? target = hit is null ? null : TargetOf(hit);
                if (target is not null && !target.AcceptsPointer) target = null;
                var record = new PointerRecord(touch.FingerId, target, touch.Position, hit is not null);
                if (index >= 0) _pointers[index] = record;
                else _pointers.Add(record);
                target?.OnPointerDown(new UIPointerEvent(touch.FingerId, touch.Position, touch.Position, true));
                break;
            }
            case TouchPhase.Moved or TouchPhase.Stationary:
            {
                if (index < 0)
                {
                    // A finger already down when the interface appeared: not the interface's.
                    _pointers.Add(new PointerRecord(touch.FingerId, null, touch.Position, false));
                    break;
                }
                PointerRecord record = _pointers[index];
                if (record.Target is null) break;
                if (!IsLive(record.Target))
                {
                    _pointers[index] = record with { Target = null };
                    break;
                }
                bool over = ReferenceEquals(PointerTargetAt(touch.Position), record.Target);
                record.Target.OnPointerMove(new UIPointerEvent(touch.FingerId, touch.Position, record.PressPosition, over));
                break;
            }
            default:
            {
                if (index < 0) break;
                PointerRecord record = _pointers[index];
                _pointers.RemoveAt(index);
                if (record.Target is null || !IsLive(record.Target)) break;
                bool over = touch.Phase == TouchPhase.Ended && ReferenceEquals(PointerTargetAt(touch.Position), record.Target);
                record.Target.OnPointerUp(new UIPointerEvent(touch.FingerId, touch.Position, record.PressPosition, over));
                break;
            }
        }
    }

    private int IndexOf(int fingerId)
    {
        for (int i = 0; i < _pointers.Count; i++)
        {
            if (_pointers[i].FingerId == fingerId) return i;
        }
        return -1;
    }

    /// <summary>The nearest live pointer target on the hit object or above it.</summary>
    private static IPointerTarget? TargetOf(SceneObject hit)
    {
        for (SceneObject? o = hit; o is not null; o = o.Parent)
        {
            IReadOnlyList<Component> components = o.Components;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is IPointerTarget target && components[i].IsActiveAndEnabled) return target;
            }
        }
        return null;
    }

    private static bool IsLive(IPointerTarget target) => target is Component c && c.IsActiveAndEnabled;

    private struct HitVisitor : IUIVisitor
    {
        private readonly Vector2 _point;

        public HitVisitor(Vector2 point)
        {
            _point = point;
            Hit = null;
        }

        public SceneObject? Hit { get; private set; }

        public bool Visit(SceneObject obj, in UINode node)
        {
            if (!node.BlocksRaycasts) return false;
            if (node.ScreenRect.Contains(_point) && CatchesPointer(obj)) Hit = obj;
            return true;
        }

        private static bool CatchesPointer(SceneObject obj)
        {
            IReadOnlyList<Component> components = obj.Components;
            for (int i = 0; i < components.Count; i++)
            {
                Component c = components[i];
                if (c is UIImage { RaycastTarget: true } or UIText { RaycastTarget: true } && c.Enabled && c.IsAlive) return true;
            }
            return false;
        }
    }
}
