namespace Funfair.Platform.Rendering;

/// <summary>
/// The built-in shapes. Sizes and origins follow the usual engine primitives: cube, sphere and
/// quad are 1 across and centred; cylinder and capsule are 2 tall with radius 0.5, centred;
/// the plane is 10 × 10 at y = 0 facing up; the quad faces −z. The two shapes that engine lacks
/// fit the unit cube, centred: the cone (1 tall, base radius 0.5, apex up) and the torus (lying
/// flat around the y axis, outer radius 0.5, tube radius 0.1).
/// </summary>
public enum PrimitiveMesh
{
    Cube,
    Sphere,
    Cylinder,
    Capsule,
    Plane,
    Quad,
    Cone,
    Torus,
}
