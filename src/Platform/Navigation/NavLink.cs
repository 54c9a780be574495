using System.Numerics;

namespace Funfair.Platform.Navigation;

/// <summary>
/// The shared edge from one rectangle into a neighbour, in world (x, z). Left and right are as
/// seen when crossing in that direction, which is what the string pulling needs.
/// </summary>
internal readonly record struct NavLink(int Neighbor, Vector2 Left, Vector2 Right);
