using Funfair.Platform.Scenes;
using Funfair.Platform.Tweening;

namespace Funfair.Platform.UI;

/// <summary>
/// Alpha, interactivity and hit blocking for an object and everything below it. Nested groups
/// multiply their alphas and must all allow interaction and blocking. A group at alpha 0 that
/// still blocks raycasts still catches the pointer: hide a panel from input with
/// <see cref="BlocksRaycasts"/>, not by fading it.
/// </summary>
public sealed class UIGroup : Component, IAlphaTarget
{
    [CopyOnInstantiate] private float _alpha = 1f;

    public bool Interactable = true;
    public bool BlocksRaycasts = true;

    /// <summary>0..1; values outside are clamped.</summary>
    public float Alpha
    {
        get => _alpha;
        set => _alpha = Math.Clamp(value, 0f, 1f);
    }
}
