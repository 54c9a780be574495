using System.Numerics;
using Funfair.Platform.Scenes;

namespace Funfair.Platform.UI;

/// <summary>Lookups for input scripts and tests that press the interface by name.</summary>
public static class UIQuery
{
    /// <summary>
    /// Screen centre (pixels, y down) of the first active, interactable button whose object name,
    /// or the plain text of a label on it or below it, is <paramref name="name"/>; null when there
    /// is none. Canvases are searched from the top one down, each in hierarchy order. A button
    /// under a group that is not interactable or does not block raycasts cannot be clicked, so it
    /// is not found.
    /// </summary>
    public static Vector2? FindClickTarget(World world, string name)
    {
        IReadOnlyList<Canvas> canvases = UIEventSystem.For(world).Canvases;
        for (int i = canvases.Count - 1; i >= 0; i--)
        {
            var finder = new ButtonFinder(name);
            UILayout.Walk(canvases[i], ref finder);
            if (finder.Found is Rect rect) return rect.Center;
        }
        return null;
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

    private struct ButtonFinder : IUIVisitor
    {
        private readonly string _name;

        public ButtonFinder(string name)
        {
            _name = name;
            Found = null;
        }

        public Rect? Found { get; private set; }

        public bool Visit(SceneObject obj, in UINode node)
        {
            if (Found is not null || !node.Interactable || !node.BlocksRaycasts) return false;
            UIButton? button = obj.GetComponent<UIButton>();
            if (button is not null && button.Interactable && button.IsActiveAndEnabled && (obj.Name == _name || HasLabel(obj, _name)))
            {
                Found = node.ScreenRect;
                return false;
            }
            return true;
        }
    }
}
