namespace Funfair.Platform.Navigation;

/// <summary>
/// A walkable rectangle of the mesh in world x and z, the connected component it belongs to
/// (rectangles of one component reach each other), and its slice of the link table.
/// </summary>
internal readonly record struct NavRect(float MinX, float MinZ, float MaxX, float MaxZ, int Component, int FirstLink, int LinkCount);
