using System.Numerics;
using Funfair.Platform.Scenes;

namespace Funfair.Platform.UI;

/// <summary>
/// The root of an on-screen interface drawn over the 3D view. The objects below it are its
/// widgets, drawn in hierarchy order (later siblings on top). Canvases with a higher
/// <see cref="SortOrder"/> are drawn over, and hit first, before lower ones. A canvas below another
/// canvas is an ordinary part of the outer one.
/// </summary>
public sealed class Canvas : Component
{
    [CopyOnInstantiate] private int _sortOrder;
    private UIEventSystem? _registeredWith;

    public int SortOrder
    {
        get => _sortOrder;
        set
        {
            if (_sortOrder == value) return;
            _sortOrder = value;
            _registeredWith?.SortCanvases();
        }
    }

    /// <summary>Screen pixels per canvas unit: the scaler's factor, or 1 without a scaler.</summary>
    public float ScaleFactor
    {
        get
        {
            CanvasScaler? scaler = GetComponent<CanvasScaler>();
            return scaler is null ? 1f : scaler.ScaleFactorFor(World.Screen.Width, World.Screen.Height);
        }
    }

    /// <summary>The canvas rectangle in canvas units: the screen divided by the scale factor.</summary>
    public Vector2 Size
    {
        get
        {
            float scale = ScaleFactor;
            return new Vector2(World.Screen.Width / scale, World.Screen.Height / scale);
        }
    }

    /// <summary>Order among canvases of equal sort order: first enabled, first drawn.</summary>
    internal long EnableSequence { get; set; }

    internal bool IsRoot => SceneObject.Parent?.GetComponentInParent<Canvas>() is null;

    protected override void OnEnable()
    {
        if (!IsRoot) return;
        _registeredWith = UIEventSystem.For(World);
        _registeredWith.AddCanvas(this);
    }

    protected override void OnDisable()
    {
        _registeredWith?.RemoveCanvas(this);
        _registeredWith = null;
    }
}
