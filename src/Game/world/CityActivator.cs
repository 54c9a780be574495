using Funfair.Platform.Scenes;

/// <summary>Shows the city beyond the park when play begins.</summary>
public sealed class CityActivator : Component
{
    public SceneObject? city;

    protected override void Start() => city!.SetActive(true);
}
