using Funfair.Platform.Scenes;

namespace Funfair.Platform.UI;

/// <summary>
/// Lays canvases out on the current screen. Nothing is cached: every walk and every query works
/// from the rectangles, transforms and groups as they are at that moment, so what is drawn, what
/// is hit and what a script clicks always agree.
/// </summary>
public static class UILayout
{
    /// <summary>
    /// Visits the canvas object and every active object below it in hierarchy order, parents before
    /// children, which is drawing order (the last visited is on top). The visitor is a struct
    /// passed by reference so a walk allocates nothing.
    /// </summary>
    public static void Walk<TVisitor>(Canvas canvas, ref TVisitor visitor) where TVisitor : struct, IUIVisitor
    {
        if (!canvas.IsActiveAndEnabled) return;
        UIFrame root = UIFrame.Root(canvas.World.Screen.Width, canvas.World.Screen.Height, canvas.ScaleFactor);
        WalkNode(canvas.SceneObject, root, 1f, true, true, ref visitor);
    }

    private static void WalkNode<TVisitor>(SceneObject obj, in UIFrame frame, float alpha, bool interactable, bool blocks, ref TVisitor visitor)
        where TVisitor : struct, IUIVisitor
    {
        ApplyGroup(obj, ref alpha, ref interactable, ref blocks);
        if (!visitor.Visit(obj, new UINode(frame.ScreenRect, frame.PixelScale, alpha, interactable, blocks))) return;
        Transform t = obj.Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            Transform child = t.GetChild(i);
            SceneObject c = child.SceneObject;
            if (!c.ActiveInHierarchy) continue;
            UIFrame childFrame = frame.Child(c.GetComponent<UIRect>(), child.LocalPosition, child.LocalScale);
            WalkNode(c, childFrame, alpha, interactable, blocks, ref visitor);
        }
    }

    /// <summary>The object's rectangle on screen now, or an empty one when it is not under a canvas.</summary>
    public static Rect GetScreenRect(SceneObject obj) => TryGetFrame(obj, out UIFrame frame) ? frame.ScreenRect : default;

    internal static bool TryGetFrame(SceneObject obj, out UIFrame frame)
    {
        Canvas? canvas = RootCanvasOf(obj);
        if (canvas is null)
        {
            frame = default;
            return false;
        }
        frame = FrameBelow(canvas.SceneObject, obj, UIFrame.Root(obj.World.Screen.Width, obj.World.Screen.Height, canvas.ScaleFactor));
        return true;
    }

    private static UIFrame FrameBelow(SceneObject root, SceneObject obj, in UIFrame rootFrame)
    {
        if (obj == root) return rootFrame;
        UIFrame parent = FrameBelow(root, obj.Parent!, rootFrame);
        return parent.Child(obj.GetComponent<UIRect>(), obj.Transform.LocalPosition, obj.Transform.LocalScale);
    }

    /// <summary>The outermost canvas above the object (or on it), or null.</summary>
    public static Canvas? RootCanvasOf(SceneObject obj)
    {
        Canvas? found = null;
        for (SceneObject? o = obj; o is not null; o = o.Parent)
        {
            Canvas? c = o.GetComponent<Canvas>();
            if (c is not null) found = c;
        }
        return found;
    }

    /// <summary>Alpha (product), interactable and blocks-raycasts (both and-ed) of the enabled groups on the object and above it.</summary>
    public static void ResolveGroups(SceneObject obj, out float alpha, out bool interactable, out bool blocksRaycasts)
    {
        alpha = 1f;
        interactable = true;
        blocksRaycasts = true;
        for (SceneObject? o = obj; o is not null; o = o.Parent) ApplyGroup(o, ref alpha, ref interactable, ref blocksRaycasts);
    }

    /// <summary>
    /// Whether a widget that is <paramref name="interactable"/> itself takes input now: enabled on an
    /// active object, and allowed by every group on its object and above it.
    /// </summary>
    internal static bool AcceptsInput(Component widget, bool interactable)
    {
        if (!interactable || !widget.IsActiveAndEnabled) return false;
        ResolveGroups(widget.SceneObject, out _, out bool allowed, out _);
        return allowed;
    }

    private static void ApplyGroup(SceneObject obj, ref float alpha, ref bool interactable, ref bool blocks)
    {
        UIGroup? group = obj.GetComponent<UIGroup>();
        if (group is null || !group.Enabled) return;
        alpha *= group.Alpha;
        interactable &= group.Interactable;
        blocks &= group.BlocksRaycasts;
    }
}
