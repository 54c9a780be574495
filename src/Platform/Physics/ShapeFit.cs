using System.Numerics;

namespace Funfair.Platform.Physics;

/// <summary>
/// Where a solid collider's shape sits on its body (offset and turn in the body's frame) and how
/// large it is. Computed from local transforms only, so a moving body does not change it; a change
/// means the shape has to be rebuilt.
/// </summary>
internal readonly record struct ShapeFit(Vector3 Offset, Quaternion Rotation, Vector3 Dimensions);
