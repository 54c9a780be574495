using Funfair.Platform.Input;
using Funfair.Platform.Scenes;

/// <summary>
/// Binds a held touch-input button (the run button, or Left Shift that works it) to a hold step:
/// its press calls <c>UpDown(true)</c> and its release <c>UpDown(false)</c>.
/// </summary>
public sealed class HoldButtonRelay : Component
{
    public HoldButtonTutorial? step;
    public string buttonName = TouchInput.Run;

    private bool _held;

    protected override void Update()
    {
        bool held = TouchInput.For(World).GetButton(buttonName);
        if (held == _held) return;
        _held = held;
        step?.UpDown(held);
    }
}
