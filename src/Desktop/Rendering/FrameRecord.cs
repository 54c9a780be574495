using System.Numerics;
using Raylib_cs;

namespace Funfair.Desktop.Rendering;

/// <summary>
/// What the 3D pass drew in one frame: the camera, its projection, the sun, ambient and fog, and
/// every mesh with its matrix, colour and face and depth state, in the order drawn. The window
/// benchmark draws the same frame again the plainest way to see what the game's drawing costs
/// on top. The meshes stay the renderer's: the record is good while the renderer keeps them.
/// </summary>
internal sealed class FrameRecord
{
    public Camera3D Camera;
    public float FieldOfView, Near, Far;
    public Color Clear;
    public Vector3 TowardsSun, SunColor, AmbientSky, AmbientGround, FogColor, Eye;
    public float FogDensity;
    public readonly List<DrawItem> Items = new();

    public int Triangles
    {
        get
        {
            int triangles = 0;
            foreach (DrawItem item in Items) triangles += item.Gpu.TriangleCount;
            return triangles;
        }
    }
}
