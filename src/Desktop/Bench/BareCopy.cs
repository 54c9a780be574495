using Funfair.Desktop.Rendering;
using Raylib_cs;

namespace Funfair.Desktop.Bench;

/// <summary>
/// Draws a recorded frame the plainest way: one shader lighting each vertex by the sun and a flat
/// ambient, the same exponential fog per fragment, the horizon colour for a sky, no UI; the same
/// meshes, matrices, colours, camera and face and depth state as the game drew. What the game's
/// frame costs over this is what its own drawing adds.
/// </summary>
internal sealed unsafe class BareCopy : IDisposable
{
    private const string VertexSource = "#version 330\n" + LitShader.MeshInputs + """
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 ambient;
        out vec3 fragPosition;
        out vec4 fragColor;
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            vec3 n = normalize(mat3(matNormal) * vertexNormal);
            vec4 base = vertexColor * colDiffuse;
            fragColor = vec4(base.rgb * (ambient + sunColor * max(dot(n, sunDirection), 0.0)), base.a);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentSource = """
        #version 330
        in vec3 fragPosition;
        in vec4 fragColor;
        uniform vec3 viewPosition;
        uniform float fogDensity;
        uniform vec3 fogColor;
        out vec4 finalColor;
        void main()
        {
            float fog = exp(-fogDensity * length(viewPosition - fragPosition));
            finalColor = vec4(mix(fogColor, fragColor.rgb, fog), fragColor.a);
        }
        """;

    private readonly FrameRecord _record;
    private readonly Shader _shader;
    private readonly Material _material;

    public BareCopy(FrameRecord record)
    {
        _record = record;
        _shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        if (!Raylib.IsShaderValid(_shader)) throw new InvalidOperationException("The bare copy's shader did not compile.");
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = _shader;
        Raylib.SetShaderValue(_shader, Raylib.GetShaderLocation(_shader, "sunDirection"), record.TowardsSun, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, Raylib.GetShaderLocation(_shader, "sunColor"), record.SunColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, Raylib.GetShaderLocation(_shader, "ambient"), (record.AmbientSky + record.AmbientGround) * 0.5f, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, Raylib.GetShaderLocation(_shader, "viewPosition"), record.Eye, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, Raylib.GetShaderLocation(_shader, "fogDensity"), record.FogDensity, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(_shader, Raylib.GetShaderLocation(_shader, "fogColor"), record.FogColor, ShaderUniformDataType.Vec3);
    }

    public void DrawFrame()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(_record.Clear);
        Raylib.BeginMode3D(_record.Camera);
        SceneRenderer.SetProjection(_record.FieldOfView, _record.Near, _record.Far, (float)Raylib.GetRenderWidth() / Math.Max(1, Raylib.GetRenderHeight()));
        var state = new RasterState();
        foreach (DrawItem item in _record.Items)
        {
            state.Prepare(item);
            _material.Maps[(int)MaterialMapIndex.Albedo].Color = item.Tint;
            Raylib.DrawMesh(item.Gpu, _material, item.Model);
        }
        state.Restore();
        Raylib.EndMode3D();
        Raylib.EndDrawing();
    }

    public void Dispose()
    {
        // UnloadMaterial would free the shader as well; the map array is the material's own.
        Raylib.MemFree(_material.Maps);
        Raylib.UnloadShader(_shader);
    }
}
