using Funfair.Platform.Scenes;
using Funfair.Platform.UI;

namespace Funfair.Platform.Input;

/// <summary>
/// Makes the button on this object work the virtual button <see cref="ButtonName"/> of
/// <see cref="TouchInput"/> while a finger (or the mouse) holds it. Adds a button when the object
/// has none.
/// </summary>
public sealed class TouchButton : Component
{
    private UIButton? _button;
    private TouchInput? _input;

    public string ButtonName = TouchInput.Fire1;

    public bool IsHeld => IsActiveAndEnabled && _button is not null && _button.IsHeld;

    protected override void Awake() => _button = GetComponent<UIButton>() ?? SceneObject.AddComponent<UIButton>();

    protected override void OnEnable()
    {
        _input = TouchInput.For(World);
        _input.Add(this);
    }

    protected override void OnDisable()
    {
        _input?.Remove(this);
        _input = null;
    }
}
