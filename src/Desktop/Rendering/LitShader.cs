using System.Numerics;
using Raylib_cs;

namespace Funfair.Desktop.Rendering;

/// <summary>
/// The surface shader: vertex colour × material colour, lit by a hemisphere ambient, one sun and
/// (per fragment only) up to <see cref="MaxPointLights"/> point lights, plus emission, then
/// exponential distance fog. One variant lights each vertex: software GL pays for every fragment
/// and for every value handed from vertex to fragment, a flat face looks the same either way, and
/// a rounded one nearly so, since the light is diffuse only and blends smoothly between corners.
/// The other lights each fragment, for the pools of lamp light, which a ground of few, large
/// triangles would lose between its corners. Fog is worked out per fragment in both, so a large
/// ground triangle fades right. Back faces light as their front, so
/// ribbons read the same from both sides. All vectors are in raylib's (mirrored) space. raylib
/// fills mvp, matModel, matNormal and colDiffuse itself.
/// </summary>
internal sealed unsafe class LitShader : IDisposable
{
    // The fragment shader's light arrays are sized 8 to match.
    public const int MaxPointLights = Funfair.Platform.Rendering.Light.MaxPointLights;

    // Shared by both stages: the light of the sky and the sun on a surface facing n.
    private const string CommonSource = """
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 ambientSky;
        uniform vec3 ambientGround;
        uniform vec3 viewPosition;
        uniform vec3 emission;
        uniform float unlit;
        vec3 skyAndSun(vec3 n)
        {
            return mix(ambientGround, ambientSky, n.y * 0.5 + 0.5) + sunColor * max(dot(n, sunDirection), 0.0);
        }
        """;

    /// <summary>What raylib feeds a mesh's vertex shader: the attributes, the matrices and the material colour.</summary>
    public const string MeshInputs = """
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec4 colDiffuse;

        """;

    private const string VertexSource = MeshInputs + """
        out vec3 fragPosition;
        out vec4 fragColor;
        #ifdef PER_FRAGMENT
        out vec3 fragNormal;
        #else
        uniform float twoSided;
        #endif
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            vec4 base = vertexColor * colDiffuse;
        #ifdef PER_FRAGMENT
            fragNormal = mat3(matNormal) * vertexNormal;
            fragColor = base;
        #else
            vec3 n = normalize(mat3(matNormal) * vertexNormal);
            // A vertex has no facing to ask: a two-sided surface turns its normal to the eye.
            if (twoSided > 0.5 && dot(n, viewPosition - fragPosition) < 0.0) n = -n;
            vec3 light = unlit < 0.5 ? skyAndSun(n) : vec3(1.0);
            fragColor = vec4(base.rgb * light + emission, base.a);
        #endif
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentSource = """
        in vec3 fragPosition;
        in vec4 fragColor;
        #ifdef PER_FRAGMENT
        in vec3 fragNormal;
        uniform int pointCount;
        uniform vec4 pointPositions[8];
        uniform vec3 pointColors[8];
        #endif
        uniform float fogDensity;
        uniform vec3 fogColor;
        out vec4 finalColor;
        void main()
        {
        #ifdef PER_FRAGMENT
            vec3 light = vec3(1.0);
            if (unlit < 0.5)
            {
                vec3 n = normalize(fragNormal);
                if (!gl_FrontFacing) n = -n;
                light = skyAndSun(n);
                for (int i = 0; i < pointCount; i++)
                {
                    // Out of range a light adds exactly nothing: skip the rest, which neighbouring
                    // pixels mostly do together (a lamp's pool is small on a large ground).
                    vec3 d = pointPositions[i].xyz - fragPosition;
                    float range = pointPositions[i].w;
                    float distSquared = dot(d, d);
                    if (distSquared >= range * range) continue;
                    float dist = sqrt(distSquared);
                    float fade = 1.0 - dist / range;
                    light += pointColors[i] * fade * fade * max(dot(n, d / max(dist, 0.0001)), 0.0);
                }
            }
            vec3 color = fragColor.rgb * light + emission;
        #else
            vec3 color = fragColor.rgb;
        #endif
            float fog = exp(-fogDensity * length(viewPosition - fragPosition));
            finalColor = vec4(mix(fogColor, color, fog), fragColor.a);
        }
        """;

    private readonly int _emission, _unlit, _twoSided = -1, _sunDirection, _sunColor, _ambientSky, _ambientGround;
    private readonly int _pointCount = -1, _pointPositions = -1, _pointColors = -1;
    private readonly int _viewPosition, _fogDensity, _fogColor;
    private Vector3 _lastEmission = new(-1f);
    private FrameValues _lastFrame = new()
    {
        TowardsSun = new(float.NaN), SunColor = new(float.NaN), AmbientSky = new(float.NaN),
        AmbientGround = new(float.NaN), Eye = new(float.NaN), FogColor = new(float.NaN), FogDensity = float.NaN,
    };
    private bool _lastUnlit = true, _lastTwoSided = true;

    /// <param name="perFragment">The variant that lights each fragment, with the point lights given to <see cref="SetPointLights"/>.</param>
    public LitShader(bool perFragment)
    {
        string header = (perFragment ? "#version 330\n#define PER_FRAGMENT\n" : "#version 330\n") + CommonSource + "\n";
        Shader = Raylib.LoadShaderFromMemory(header + VertexSource, header + FragmentSource);
        if (!Raylib.IsShaderValid(Shader)) throw new InvalidOperationException("The surface shader did not compile (needs OpenGL 3.3).");
        PerFragment = perFragment;
        _emission = Raylib.GetShaderLocation(Shader, "emission");
        _unlit = Raylib.GetShaderLocation(Shader, "unlit");
        _sunDirection = Raylib.GetShaderLocation(Shader, "sunDirection");
        _sunColor = Raylib.GetShaderLocation(Shader, "sunColor");
        _ambientSky = Raylib.GetShaderLocation(Shader, "ambientSky");
        _ambientGround = Raylib.GetShaderLocation(Shader, "ambientGround");
        _viewPosition = Raylib.GetShaderLocation(Shader, "viewPosition");
        _fogDensity = Raylib.GetShaderLocation(Shader, "fogDensity");
        _fogColor = Raylib.GetShaderLocation(Shader, "fogColor");
        // Each variant is asked only for the uniforms it has: raylib warns about missing ones.
        if (perFragment)
        {
            _pointCount = Raylib.GetShaderLocation(Shader, "pointCount");
            _pointPositions = Raylib.GetShaderLocation(Shader, "pointPositions");
            _pointColors = Raylib.GetShaderLocation(Shader, "pointColors");
        }
        else
        {
            _twoSided = Raylib.GetShaderLocation(Shader, "twoSided");
        }
        SetSurface(Vector3.Zero, unlit: false, twoSided: false);
    }

    public Shader Shader { get; }

    public bool PerFragment { get; }

    /// <summary>The per-frame values: sun (direction towards it), ambient, fog and the eye.</summary>
    public void SetFrame(Vector3 towardsSun, Vector3 sunColor, Vector3 ambientSky, Vector3 ambientGround,
        Vector3 eye, float fogDensity, Vector3 fogColor)
    {
        // Only what changed is sent: in most frames the eye alone moves, or nothing does.
        Set(_sunDirection, towardsSun, ref _lastFrame.TowardsSun);
        Set(_sunColor, sunColor, ref _lastFrame.SunColor);
        Set(_ambientSky, ambientSky, ref _lastFrame.AmbientSky);
        Set(_ambientGround, ambientGround, ref _lastFrame.AmbientGround);
        Set(_viewPosition, eye, ref _lastFrame.Eye);
        Set(_fogColor, fogColor, ref _lastFrame.FogColor);
        if (fogDensity == _lastFrame.FogDensity) return;
        Raylib.SetShaderValue(Shader, _fogDensity, fogDensity, ShaderUniformDataType.Float);
        _lastFrame.FogDensity = fogDensity;
    }

    /// <summary>Point lights as (position, range) and colour × intensity; only the point-light variant has them.</summary>
    public void SetPointLights(ReadOnlySpan<Vector4> positionsAndRanges, ReadOnlySpan<Vector3> colors)
    {
        if (!PerFragment) throw new InvalidOperationException("This variant of the surface shader has no point lights.");
        int count = Math.Min(Math.Min(positionsAndRanges.Length, colors.Length), MaxPointLights);
        Raylib.SetShaderValue(Shader, _pointCount, count, ShaderUniformDataType.Int);
        if (count == 0) return;
        fixed (Vector4* p = positionsAndRanges) Raylib.SetShaderValueV(Shader, _pointPositions, p, ShaderUniformDataType.Vec4, count);
        fixed (Vector3* c = colors) Raylib.SetShaderValueV(Shader, _pointColors, c, ShaderUniformDataType.Vec3, count);
    }

    /// <summary>The per-draw values; unchanged ones are not sent again. The point-light variant tells the sides apart itself.</summary>
    public void SetSurface(Vector3 emission, bool unlit, bool twoSided)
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
        if (!PerFragment && twoSided != _lastTwoSided)
        {
            Raylib.SetShaderValue(Shader, _twoSided, twoSided ? 1f : 0f, ShaderUniformDataType.Float);
            _lastTwoSided = twoSided;
        }
    }

    public void Dispose() => Raylib.UnloadShader(Shader);

    private void Set(int location, Vector3 value) => Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec3);

    private void Set(int location, Vector3 value, ref Vector3 last)
    {
        if (value == last) return;
        Set(location, value);
        last = value;
    }

    /// <summary>The per-frame values last sent; NaN at first, which equals nothing, so the first frame sends them all.</summary>
    private struct FrameValues
    {
        public Vector3 TowardsSun, SunColor, AmbientSky, AmbientGround, Eye, FogColor;
        public float FogDensity;
    }
}
