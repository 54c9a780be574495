using Funfair.Platform.Audio;
using Funfair.Platform.Scenes;
using Funfair.Platform.UI;

/// <summary>
/// The interface's sounds in a scene: every button of the scene clicks when pressed (those built
/// with the scene, found before its first frame), panels that slide whoosh, and cash coming in
/// rings. One source each, restarted on every use.
/// </summary>
public sealed class UISounds : Component
{
    public AudioSource? click;
    public AudioSource? slide;
    public AudioSource? coin;

    private readonly List<UIButton> _buttons = new();

    protected override void Start()
    {
        Action playClick = PlayClick;
        _buttons.Clear();
        World.FindAll(_buttons, includeInactive: true);
        foreach (UIButton button in _buttons) button.OnClick.Add(playClick);
        _buttons.Clear();
    }

    public void PlayClick() => click?.Play();
    public void PlaySlide() => slide?.Play();
    public void PlayCoin() => coin?.Play();
}
