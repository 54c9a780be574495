using Funfair.Platform.Scenes;

/// <summary>A marker the scene set-up places; it has no behaviour.</summary>
public sealed class DynamicLightsActivator : Component
{
}
