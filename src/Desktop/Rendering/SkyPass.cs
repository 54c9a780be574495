using System.Numerics;
using Raylib_cs;
using PColor = Funfair.Platform.Rendering.Color;

namespace Funfair.Desktop.Rendering;

/// <summary>
/// The sky behind the 3D pass: horizontal bands whose colours follow the elevation of the view
/// ray at each band edge (the top colour overhead, the horizon colour at eye level, the ground
/// colour below), the horizon line moving with the camera's pitch (roll is ignored). The bands
/// are a screen of quads just inside the far plane, drawn after the opaque meshes with the depth
/// test on and depth writes off, so that software GL shades only the pixels no mesh covered, and
/// through a shader that only passes the colour on: drawn first over the whole screen through
/// raylib's texture-sampling shader, the sky took about 14 ms of one rasteriser thread a frame.
/// Bands of the horizon colour alone, which the screen was cleared to, are left out (in the park,
/// everything below the horizon).
/// </summary>
internal sealed class SkyPass : IDisposable
{
    private const int Bands = 10;

    // Just inside the far plane: with a 24-bit depth buffer the park's far plane still tells
    // this apart from geometry a metre nearer, and fog has long hidden anything that far.
    private const float FarShare = 0.9995f;

    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec4 fragColor;
        void main()
        {
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentSource = """
        #version 330
        in vec4 fragColor;
        out vec4 finalColor;
        void main()
        {
            finalColor = fragColor;
        }
        """;

    private readonly Shader _shader;
    private Vector3 _eye, _forward, _up, _right;
    private float _verticalFov, _aspect, _far;
    private int _height;
    private PColor _top, _horizon, _ground;

    public SkyPass()
    {
        _shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        if (!Raylib.IsShaderValid(_shader)) throw new InvalidOperationException("The sky shader did not compile (needs OpenGL 3.3).");
    }

    /// <summary>This frame's view: a camera at <paramref name="eye"/> with these axes, all in platform space, and the sky's colours.</summary>
    public void SetView(Vector3 eye, Vector3 forward, Vector3 up, Vector3 right, float verticalFovDegrees, float aspect, float far,
        int height, PColor top, PColor horizon, PColor ground)
    {
        (_eye, _forward, _up, _right) = (eye, forward, up, right);
        (_verticalFov, _aspect, _far, _height) = (verticalFovDegrees, aspect, far, height);
        (_top, _horizon, _ground) = (top, horizon, ground);
    }

    /// <summary>Draws the bands of the view last set, inside an open 3D mode.</summary>
    public void Draw()
    {
        int height = _height;
        float pitch = MathF.Asin(Math.Clamp(_forward.Y, -1f, 1f));
        float tanHalf = MathF.Tan(_verticalFov * MathF.PI / 360f);
        float horizonY = height * 0.5f * (1f + MathF.Tan(pitch) / tanHalf);

        // Evenly spaced band edges, plus one exactly on the horizon so the colour turns there.
        Span<int> edges = stackalloc int[Bands + 2];
        int count = 0;
        for (int band = 0; band <= Bands; band++)
        {
            int y = height * band / Bands;
            if (count > 0 && edges[count - 1] < horizonY && horizonY < y) edges[count++] = (int)horizonY;
            edges[count++] = y;
        }

        // A touch wider than the view, so that no column at either edge is left out.
        float distance = _far * FarShare, halfWidth = distance * tanHalf * _aspect * 1.05f;
        Vector3 centre = _eye + _forward * distance, across = _right * halfWidth;
        Color clear = RaylibSpace.Color(_horizon);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        Raylib.BeginShaderMode(_shader);
        Rlgl.Begin(DrawMode.Quads);
        for (int i = 1; i < count; i++)
        {
            int y0 = edges[i - 1], y1 = edges[i];
            if (y1 <= y0) continue;
            Vector3 upper = centre + _up * (Ndc(y0, height) * tanHalf * distance);
            Vector3 lower = centre + _up * (Ndc(y1, height) * tanHalf * distance);
            Color c0 = RaylibSpace.Color(At(y0, height, pitch, tanHalf));
            Color c1 = RaylibSpace.Color(At(y1, height, pitch, tanHalf));
            // The screen was cleared to the horizon colour: a band of that colour only would repaint it.
            if (RaylibSpace.Same(c0, clear) && RaylibSpace.Same(c1, clear)) continue;
            Vertex(upper - across, c0);
            Vertex(lower - across, c1);
            Vertex(lower + across, c1);
            Vertex(upper + across, c0);
        }
        Rlgl.End();
        Raylib.EndShaderMode();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    public void Dispose() => Raylib.UnloadShader(_shader);

    private static float Ndc(int y, int height) => 1f - 2f * y / height;

    private static void Vertex(Vector3 platformPoint, Color color)
    {
        Vector3 p = RaylibSpace.Point(platformPoint);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    private PColor At(int y, int height, float pitch, float tanHalf)
    {
        float elevation = pitch + MathF.Atan(Ndc(y, height) * tanHalf);
        if (elevation >= 0f) return PColor.Lerp(_horizon, _top, MathF.Sqrt(elevation / (MathF.PI / 2f)));
        // Slowly below the horizon, so the far edge of a fogged ground meets a sky of its colour.
        return PColor.Lerp(_horizon, _ground, -elevation / (MathF.PI / 6f));
    }
}
