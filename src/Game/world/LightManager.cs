using Funfair.Platform.Scenes;

/// <summary>The kind of crossroads a crowd's lights stand at, for the scene set-up; nothing in the game reads it.</summary>
public sealed class LightManager : Component
{
    public bool TCrossroad;
    public bool standardCrossroad;
}
