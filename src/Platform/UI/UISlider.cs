using Funfair.Platform.Scenes;

namespace Funfair.Platform.UI;

/// <summary>
/// A value between a minimum and a maximum, shown left to right: the fill rectangle spans its
/// parent from the left edge to the value, the handle sits at the value. While interactable, a
/// press or drag on it sets the value from the finger's position along the handle's parent (else
/// the fill's parent, else the slider itself). <see cref="OnValueChanged"/> runs whenever the value
/// changes, by code or by finger; listeners read <see cref="Value"/>.
/// </summary>
public sealed class UISlider : Component, IPointerTarget
{
    [CopyOnInstantiate] private float _minValue;
    [CopyOnInstantiate] private float _maxValue = 1f;
    [CopyOnInstantiate] private float _value;

    public UIRect? FillRect;
    public UIRect? HandleRect;
    public bool Interactable = true;
    public EventList OnValueChanged = new();

    public float MinValue
    {
        get => _minValue;
        set
        {
            _minValue = value;
            Value = _value;
            UpdateVisuals();
        }
    }

    public float MaxValue
    {
        get => _maxValue;
        set
        {
            _maxValue = value;
            Value = _value;
            UpdateVisuals();
        }
    }

    /// <summary>Clamped to the range between <see cref="MinValue"/> and <see cref="MaxValue"/> (either may be the larger).</summary>
    public float Value
    {
        get => _value;
        set
        {
            float clamped = Clamp(value);
            if (clamped == _value) return;
            _value = clamped;
            UpdateVisuals();
            OnValueChanged.Invoke();
        }
    }

    /// <summary>Where the value lies in the range, 0..1; 0 when the range is empty.</summary>
    public float NormalizedValue
    {
        get => _maxValue == _minValue ? 0f : Math.Clamp((_value - _minValue) / (_maxValue - _minValue), 0f, 1f);
        set => Value = _minValue + (_maxValue - _minValue) * Math.Clamp(value, 0f, 1f);
    }

    public bool AcceptsPointer => UILayout.AcceptsInput(this, Interactable);

    public void OnPointerDown(in UIPointerEvent e) => SetFromPointer(e);

    public void OnPointerMove(in UIPointerEvent e) => SetFromPointer(e);

    public void OnPointerUp(in UIPointerEvent e) { }

    protected override void Awake() => UpdateVisuals();

    private float Clamp(float value) => Math.Clamp(value, MathF.Min(_minValue, _maxValue), MathF.Max(_minValue, _maxValue));

    private void SetFromPointer(in UIPointerEvent e)
    {
        SceneObject track = HandleRect?.SceneObject.Parent ?? FillRect?.SceneObject.Parent ?? SceneObject;
        if (!UILayout.TryGetFrame(track, out UIFrame frame) || frame.LocalSize.X <= 0f) return;
        NormalizedValue = (frame.ToLocal(e.Position).X - frame.LocalLeft) / frame.LocalSize.X;
    }

    private void UpdateVisuals()
    {
        float n = NormalizedValue;
        if (FillRect is not null && FillRect.IsAlive)
        {
            FillRect.AnchorMin = FillRect.AnchorMin with { X = 0f };
            FillRect.AnchorMax = FillRect.AnchorMax with { X = n };
        }
        if (HandleRect is not null && HandleRect.IsAlive)
        {
            HandleRect.AnchorMin = HandleRect.AnchorMin with { X = n };
            HandleRect.AnchorMax = HandleRect.AnchorMax with { X = n };
        }
    }
}
