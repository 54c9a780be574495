using System.Numerics;
using Funfair.Platform.Scenes;

/// <summary>
/// Keeps its object at <see cref="offset"/> in the frame of the mission's player, whichever
/// character that turns out to be, as a place for a companion to follow.
/// </summary>
public sealed class PlayerHeel : Component
{
    public Vector3 offset;

    protected override void LateUpdate()
    {
        if (GameManager.Instance?.mainPlayer is { IsAlive: true } player) Transform.Position = player.Transform.TransformPoint(offset);
    }
}
