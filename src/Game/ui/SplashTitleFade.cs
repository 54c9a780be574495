using Funfair.Platform.Scenes;
using Funfair.Platform.UI;

/// <summary>Fades the title in over its first moments on screen, easing out.</summary>
public sealed class SplashTitleFade : Component
{
    public UIGroup? group;
    public float delay = 0.15f;
    public float seconds = 0.9f;

    protected override void Start() => Apply();

    protected override void Update() => Apply();

    private void Apply()
    {
        if (group is null) return;
        float t = Math.Clamp((Clock.Time - delay) / seconds, 0f, 1f);
        group.Alpha = 1f - (1f - t) * (1f - t);
        if (t >= 1f) Enabled = false;
    }
}
