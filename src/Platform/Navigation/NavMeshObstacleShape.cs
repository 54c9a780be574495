namespace Funfair.Platform.Navigation;

/// <summary>The footprint of an obstacle on the ground.</summary>
public enum NavMeshObstacleShape
{
    /// <summary>A rectangle, turned about the vertical with its object.</summary>
    Box,

    /// <summary>A disc (an upright cylinder or capsule seen from above).</summary>
    Circle,
}
