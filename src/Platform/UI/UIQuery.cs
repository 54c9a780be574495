using System.Globalization;
using System.Numerics;
using Funfair.Platform.Scenes;

namespace Funfair.Platform.UI;

/// <summary>Lookups for input scripts and tests that press the interface by name.</summary>
public static class UIQuery
{
    /// <summary>
    /// Where to click the button named <paramref name="name"/> (its object name, or the plain text
    /// of a label on it or below it), as a pointer would meet it: among the active, interactable
    /// buttons of that name (canvases from the top one down, each in hierarchy order), the first
    /// whose centre is on screen and not covered by another widget that catches the pointer. A
    /// button under a group that is not interactable or does not block raycasts is not a candidate.
    /// When no candidate can be pressed, the refusal says why for the first of them.
    /// </summary>
    public static ClickTarget FindClickTarget(World world, string name)
    {
        UIEventSystem events = UIEventSystem.For(world);
        IReadOnlyList<Canvas> canvases = events.Canvases;
        var candidates = new List<(UIButton Button, Rect Rect)>();
        for (int i = canvases.Count - 1; i >= 0; i--)
        {
            var finder = new ButtonFinder(name, candidates);
            UILayout.Walk(canvases[i], ref finder);
        }
        if (candidates.Count == 0) return ClickTarget.Refused($"no active, interactable button named \"{name}\"");

        string? firstRefusal = null;
        foreach ((UIButton button, Rect rect) in candidates)
        {
            string? refusal = WhyNotPressable(world, events, button, rect.Center, name);
            if (refusal is null) return ClickTarget.At(rect.Center);
            firstRefusal ??= refusal;
        }
        return ClickTarget.Refused(firstRefusal!);
    }

    private static string? WhyNotPressable(World world, UIEventSystem events, UIButton button, Vector2 centre, string name)
    {
        if (centre.X < 0f || centre.Y < 0f || centre.X >= world.Screen.Width || centre.Y >= world.Screen.Height)
        {
            return string.Create(CultureInfo.InvariantCulture, $"the button \"{name}\" is off screen (its centre is at {centre.X:0}, {centre.Y:0})");
        }
        if (ReferenceEquals(events.PointerTargetAt(centre), button)) return null;
        SceneObject? cover = events.Raycast(centre);
        return cover is null
            ? $"the button \"{name}\" does not catch the pointer at its centre"
            : $"the button \"{name}\" is covered by \"{cover.Name}\"";
    }

    private static bool HasLabel(SceneObject obj, string name)
    {
        var texts = new List<UIText>();
        obj.GetComponentsInChildren(texts);
        foreach (UIText text in texts)
        {
            if (text.Enabled && text.PlainText.Trim() == name) return true;
        }
        return false;
    }

    private readonly struct ButtonFinder : IUIVisitor
    {
        private readonly string _name;
        private readonly List<(UIButton, Rect)> _found;

        public ButtonFinder(string name, List<(UIButton, Rect)> found)
        {
            _name = name;
            _found = found;
        }

        public bool Visit(SceneObject obj, in UINode node)
        {
            if (!node.Interactable || !node.BlocksRaycasts) return false;
            UIButton? button = obj.GetComponent<UIButton>();
            if (button is not null && button.Interactable && button.IsActiveAndEnabled && (obj.Name == _name || HasLabel(obj, _name)))
            {
                _found.Add((button, node.ScreenRect));
                return false;
            }
            return true;
        }
    }
}
