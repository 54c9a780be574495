using Funfair.Platform.Scenes;

/// <summary>Shows a loading overlay for the first four seconds of its scene, then hides it.</summary>
public sealed class load : Component
{
    public const float Delay = 4f;

    protected override void Start() => Invoke(NOW, Delay);

    public void NOW() => SceneObject.SetActive(false);
}
