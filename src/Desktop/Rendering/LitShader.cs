using System.Numerics;
using Raylib_cs;

namespace Funfair.Desktop.Rendering;

/// <summary>
/// The one surface shader: vertex colour × material colour, lit by a hemisphere ambient, one sun
/// and up to <see cref="MaxPointLights"/> point lights, plus emission, then exponential distance
/// fog. Back faces light as their front, so ribbons read the same from both sides. All vectors
/// are in raylib's (mirrored) space. raylib fills mvp, matModel, matNormal and colDiffuse itself.
/// </summary>
internal sealed unsafe class LitShader : IDisposable
{
    // The fragment shader's light arrays are sized 8 to match.
    public const int MaxPointLights = Funfair.Platform.Rendering.Light.MaxPointLights;

    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 fragPosition;
        out vec3 fragNormal;
        out vec4 fragColor;
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragNormal = mat3(matNormal) * vertexNormal;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentSource = """
        #version 330
        in vec3 fragPosition;
        in vec3 fragNormal;
        in vec4 fragColor;
        uniform vec4 colDiffuse;
        uniform vec3 emission;
        uniform float unlit;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 ambientSky;
        uniform vec3 ambientGround;
        uniform int pointCount;
        uniform vec4 pointPositions[8];
        uniform vec3 pointColors[8];
        uniform vec3 viewPosition;
        uniform float fogDensity;
        uniform vec3 fogColor;
        out vec4 finalColor;
        void main()
        {
            vec4 base = fragColor * colDiffuse;
            vec3 light = vec3(1.0);
            if (unlit < 0.5)
            {
                vec3 n = normalize(fragNormal);
                if (!gl_FrontFacing) n = -n;
                light = mix(ambientGround, ambientSky, n.y * 0.5 + 0.5);
                light += sunColor * max(dot(n, sunDirection), 0.0);
                for (int i = 0; i < pointCount; i++)
                {
                    vec3 d = pointPositions[i].xyz - fragPosition;
                    float dist = length(d);
                    float fade = clamp(1.0 - dist / pointPositions[i].w, 0.0, 1.0);
                    light += pointColors[i] * fade * fade * max(dot(n, d / max(dist, 0.0001)), 0.0);
                }
            }
            vec3 color = base.rgb * light + emission;
            float fog = exp(-fogDensity * length(viewPosition - fragPosition));
            finalColor = vec4(mix(fogColor, color, fog), base.a);
        }
        """;

    private readonly int _emission, _unlit, _sunDirection, _sunColor, _ambientSky, _ambientGround;
    private readonly int _pointCount, _pointPositions, _pointColors, _viewPosition, _fogDensity, _fogColor;
    private Vector3 _lastEmission = new(-1f);
    private bool _lastUnlit = true;

    public LitShader()
    {
        Shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        if (!Raylib.IsShaderValid(Shader)) throw new InvalidOperationException("The surface shader did not compile (needs OpenGL 3.3).");
        _emission = Raylib.GetShaderLocation(Shader, "emission");
        _unlit = Raylib.GetShaderLocation(Shader, "unlit");
        _sunDirection = Raylib.GetShaderLocation(Shader, "sunDirection");
        _sunColor = Raylib.GetShaderLocation(Shader, "sunColor");
        _ambientSky = Raylib.GetShaderLocation(Shader, "ambientSky");
        _ambientGround = Raylib.GetShaderLocation(Shader, "ambientGround");
        _pointCount = Raylib.GetShaderLocation(Shader, "pointCount");
        _pointPositions = Raylib.GetShaderLocation(Shader, "pointPositions");
        _pointColors = Raylib.GetShaderLocation(Shader, "pointColors");
        _viewPosition = Raylib.GetShaderLocation(Shader, "viewPosition");
        _fogDensity = Raylib.GetShaderLocation(Shader, "fogDensity");
        _fogColor = Raylib.GetShaderLocation(Shader, "fogColor");
        SetSurface(Vector3.Zero, unlit: false);
    }

    public Shader Shader { get; }

    /// <summary>The per-frame values: sun (direction towards it), ambient, fog and the eye.</summary>
    public void SetFrame(Vector3 towardsSun, Vector3 sunColor, Vector3 ambientSky, Vector3 ambientGround,
        Vector3 eye, float fogDensity, Vector3 fogColor)
    {
        Set(_sunDirection, towardsSun);
        Set(_sunColor, sunColor);
        Set(_ambientSky, ambientSky);
        Set(_ambientGround, ambientGround);
        Set(_viewPosition, eye);
        Raylib.SetShaderValue(Shader, _fogDensity, fogDensity, ShaderUniformDataType.Float);
        Set(_fogColor, fogColor);
    }

    /// <summary>Point lights as (position, range) and colour × intensity.</summary>
    public void SetPointLights(ReadOnlySpan<Vector4> positionsAndRanges, ReadOnlySpan<Vector3> colors)
    {
        int count = Math.Min(Math.Min(positionsAndRanges.Length, colors.Length), MaxPointLights);
        Raylib.SetShaderValue(Shader, _pointCount, count, ShaderUniformDataType.Int);
        if (count == 0) return;
        fixed (Vector4* p = positionsAndRanges) Raylib.SetShaderValueV(Shader, _pointPositions, p, ShaderUniformDataType.Vec4, count);
        fixed (Vector3* c = colors) Raylib.SetShaderValueV(Shader, _pointColors, c, ShaderUniformDataType.Vec3, count);
    }

    /// <summary>The per-draw values; unchanged ones are not sent again.</summary>
    public void SetSurface(Vector3 emission, bool unlit)
    {
        if (emission != _lastEmission)
        {
            Set(_emission, emission);
            _lastEmission = emission;
        }
        if (unlit != _lastUnlit)
        {
            Raylib.SetShaderValue(Shader, _unlit, unlit ? 1f : 0f, ShaderUniformDataType.Float);
            _lastUnlit = unlit;
        }
    }

    public void Dispose() => Raylib.UnloadShader(Shader);

    private void Set(int location, Vector3 value) => Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec3);
}
