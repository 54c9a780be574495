using Funfair.Platform.Scenes;

/// <summary>Marks its object as a place the guide can show the way to; only the active ones are found.</summary>
public sealed class PathTarget : Component
{
}
