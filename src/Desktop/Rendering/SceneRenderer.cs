using System.Numerics;
using System.Runtime.InteropServices;
using Funfair.Platform.Rendering;
using Funfair.Platform.Scenes;
using Raylib_cs;
using PCamera = Funfair.Platform.Rendering.Camera;
using PColor = Funfair.Platform.Rendering.Color;
using PMaterial = Funfair.Platform.Rendering.Material;
using PMesh = Funfair.Platform.Rendering.Mesh;
using Transform = Funfair.Platform.Scenes.Transform;

namespace Funfair.Desktop.Rendering;

/// <summary>
/// The 3D pass: every visible renderer through the main camera, opaque before blended and in
/// render-queue order, the sky behind the opaque ones before the first blended one, then the
/// particles. With no enabled camera only the sky's horizon colour is shown. Needs the window's
/// GL context; one per window. The driver is flushed every few thousand triangles, so software
/// GL fills the pixels drawn so far on its other threads while this one transforms the next meshes.
/// </summary>
internal sealed unsafe class SceneRenderer : IDisposable
{
    private static readonly PMaterial DefaultMaterial = PMaterial.Create("Default-Material", new PColor(0.85f, 0.85f, 0.85f));
    private static readonly RenderSettings DefaultSettings = new();

    // Measured on the park (65,000 triangles) under llvmpipe against its bare copy, 15 threads:
    // 6,000 0.75–0.78, 20,000 0.83–0.85, 30,000 0.89–0.91, 45,000 0.90–0.91, only at the end of
    // the pass 0.82. Each flush costs this thread a fixed toll, so one in the middle of the pass
    // and one at its end keep the others busy for the least.
    private const int TrianglesPerFlush = 45000;

    // Surfaces are lit per vertex, those a visible point light reaches per fragment (see LitShader).
    private readonly LitShader _shader = new(perFragment: false);
    private readonly LitShader _fragmentShader = new(perFragment: true);
    private readonly GpuMeshCache _meshes = new();
    private readonly ParticleBatch _particles = new();
    private readonly SkyPass _sky = new();
    private readonly Raylib_cs.Material _material;
    private readonly Raylib_cs.Material _fragmentMaterial;

    private readonly DrawnComponents _drawn = new();
    private readonly List<DrawItem> _items = new();
    private readonly Dictionary<PolylineRenderer, Ribbon> _ribbons = new(ReferenceEqualityComparer.Instance);
    private readonly Vector4[] _pointPositions = new Vector4[LitShader.MaxPointLights];
    private readonly Vector3[] _pointColors = new Vector3[LitShader.MaxPointLights];
    private readonly float[] _pointDistances = new float[LitShader.MaxPointLights];
    private readonly Vector4[] _usedPositions = new Vector4[LitShader.MaxPointLights];
    private readonly Vector3[] _usedColors = new Vector3[LitShader.MaxPointLights];
    private int _lightsInUse = -1;
    private int _pointCount;
    private Vector3 _towardsSun, _sunColor;
    private long _frame;

    private sealed class Ribbon
    {
        public readonly PMesh Mesh = new("Ribbon");
        public int Version = -1;
        public Vector3 Viewer;
    }

    public SceneRenderer()
    {
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = _shader.Shader;
        _fragmentMaterial = Raylib.LoadMaterialDefault();
        _fragmentMaterial.Shader = _fragmentShader.Shader;
    }

    /// <summary>Triangles sent to the GPU in the last frame, for benchmarks.</summary>
    public int LastTriangleCount { get; private set; }

    /// <summary>Meshes drawn in the last frame's 3D pass.</summary>
    public int LastDrawCount { get; private set; }

    /// <summary>Set, the next frame's 3D pass is written into it, and it is cleared again.</summary>
    public FrameRecord? RecordNext { get; set; }

    public void Draw(World world, int width, int height)
    {
        _frame++;
        RenderSettings settings = RenderSettings.Find(world) ?? DefaultSettings;
        PColor horizon = settings.Fog ? settings.FogColor : settings.SkyHorizonColor;
        // Clears the depth buffer as well; the sky then paints over the colour wherever no mesh did.
        Raylib.ClearBackground(RaylibSpace.Color(horizon));
        PCamera? camera = PCamera.MainFor(world);
        if (camera is null)
        {
            LastTriangleCount = 0;
            LastDrawCount = 0;
            return;
        }

        _drawn.Refresh(world);
        Transform view = camera.Transform;
        Vector3 eye = view.Position, forward = view.Forward, up = view.Up, right = view.Right;
        float aspect = (float)width / Math.Max(1, height);

        var camera3D = new Camera3D
        {
            Position = RaylibSpace.Point(eye),
            Target = RaylibSpace.Point(eye + forward),
            Up = RaylibSpace.Point(up),
            FovY = camera.FieldOfView,
            Projection = CameraProjection.Perspective,
        };
        Raylib.BeginMode3D(camera3D);
        float near = Math.Max(0.01f, camera.NearClipPlane), far = Math.Max(near * 2, camera.FarClipPlane);
        SetProjection(camera.FieldOfView, near, far, aspect);
        _sky.SetView(eye, forward, up, right, camera.FieldOfView, aspect, far, height, settings.SkyTopColor, horizon, settings.SkyGroundColor);
        SetLights(camera, aspect, settings, eye);
        Collect(camera, aspect, eye, forward);
        CollectionsMarshal.AsSpan(_items).Sort(DrawOrder.Comparison);
        if (RecordNext is { } record) Record(record, camera3D, near, far, settings, horizon, eye);
        DrawItems();
        DrawParticles(right, up);
        Raylib.EndMode3D();
        GlFlush.Now();

        _meshes.Reap(_frame);
        ReapRibbons();
    }

    public void Dispose()
    {
        _particles.Dispose();
        _sky.Dispose();
        _meshes.Dispose();
        // UnloadMaterial would free the shader too; only the map array is the material's own.
        Raylib.MemFree(_material.Maps);
        Raylib.MemFree(_fragmentMaterial.Maps);
        _shader.Dispose();
        _fragmentShader.Dispose();
    }

    /// <summary>BeginMode3D fixes the clip planes at raylib's defaults; the camera's own ones replace them.</summary>
    internal static void SetProjection(float fieldOfView, float near, float far, float aspect)
    {
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        double top = near * Math.Tan(fieldOfView * Math.PI / 360.0);
        double side = top * aspect;
        Rlgl.Frustum(-side, side, -top, top, near, far);
        Rlgl.MatrixMode(MatrixMode.ModelView);
    }

    private void Record(FrameRecord record, Camera3D camera, float near, float far, RenderSettings settings, PColor horizon, Vector3 eye)
    {
        RecordNext = null;
        record.Camera = camera;
        record.FieldOfView = camera.FovY;
        record.Near = near;
        record.Far = far;
        record.Clear = RaylibSpace.Color(horizon);
        record.TowardsSun = _towardsSun;
        record.SunColor = _sunColor;
        record.AmbientSky = RaylibSpace.Rgb(settings.AmbientSkyColor);
        record.AmbientGround = RaylibSpace.Rgb(settings.AmbientGroundColor);
        record.FogColor = RaylibSpace.Rgb(settings.FogColor);
        record.FogDensity = settings.Fog ? settings.FogDensity : 0f;
        record.Eye = RaylibSpace.Point(eye);
        record.Items.Clear();
        record.Items.AddRange(_items);
    }

    private void SetLights(PCamera camera, float aspect, RenderSettings settings, Vector3 eye)
    {
        Light? sun = null;
        int points = 0;
        foreach (Light light in _drawn.Lights)
        {
            if (!light.IsActiveAndEnabled || light.Intensity <= 0f) continue;
            if (light.Type == LightType.Directional)
            {
                if (sun is null || light.Intensity > sun.Intensity) sun = light;
                continue;
            }
            Vector3 position = light.Transform.Position;
            if (light.Range <= 0f || !camera.IsVisible(position, light.Range, light.SceneObject.Layer, aspect)) continue;
            // Keep the nearest few: insertion into a short sorted list.
            float distance = Vector3.Distance(position, eye);
            int slot = points < LitShader.MaxPointLights ? points++ : LitShader.MaxPointLights;
            while (slot > 0 && _pointDistances[slot - 1] > distance)
            {
                if (slot < LitShader.MaxPointLights)
                {
                    _pointDistances[slot] = _pointDistances[slot - 1];
                    _pointPositions[slot] = _pointPositions[slot - 1];
                    _pointColors[slot] = _pointColors[slot - 1];
                }
                slot--;
            }
            if (slot >= LitShader.MaxPointLights) continue;
            _pointDistances[slot] = distance;
            _pointPositions[slot] = new Vector4(RaylibSpace.Point(position), light.Range);
            _pointColors[slot] = RaylibSpace.Rgb(light.Color) * light.Intensity;
        }

        Vector3 towardsSun = _towardsSun = sun is null ? Vector3.UnitY : RaylibSpace.Point(-sun.Transform.Forward);
        Vector3 sunColor = _sunColor = sun is null ? Vector3.Zero : RaylibSpace.Rgb(sun.Color) * sun.Intensity;
        Vector3 sky = RaylibSpace.Rgb(settings.AmbientSkyColor), ground = RaylibSpace.Rgb(settings.AmbientGroundColor);
        Vector3 fogColor = RaylibSpace.Rgb(settings.FogColor);
        float fogDensity = settings.Fog ? settings.FogDensity : 0f;
        _shader.SetFrame(towardsSun, sunColor, sky, ground, RaylibSpace.Point(eye), fogDensity, fogColor);
        _fragmentShader.SetFrame(towardsSun, sunColor, sky, ground, RaylibSpace.Point(eye), fogDensity, fogColor);
        _pointCount = points;
        // The lights' places may have changed since the last frame: the first draw sends its set anew.
        _lightsInUse = -1;
    }

    private void Collect(PCamera camera, float aspect, Vector3 eye, Vector3 forward)
    {
        _items.Clear();
        foreach (Renderer renderer in _drawn.Renderers)
        {
            if (!renderer.IsActiveAndEnabled) continue;
            (Vector3 centre, float radius) = renderer.WorldBounds;
            if (!camera.IsVisible(centre, radius, renderer.SceneObject.Layer, aspect)) continue;

            PMaterial material = renderer.SharedMaterial ?? DefaultMaterial;
            float fade = renderer.Alpha;
            if (fade <= 0f) continue;
            PColor colour = material.DrawColor;
            var item = new DrawItem
            {
                Tint = RaylibSpace.Color(fade < 1f ? colour with { A = colour.A * fade } : colour),
                Emission = RaylibSpace.Rgb(material.Emission),
                Queue = fade < 1f ? Math.Max(material.RenderQueue, PMaterial.DefaultTransparentQueue) : material.RenderQueue,
                Depth = Vector3.Dot(centre - eye, forward),
                Transparent = material.IsTransparent || fade < 1f,
                Lights = LightsReaching(centre, radius),
            };
            if (item.Transparent && item.Tint.A == 0) continue;

            switch (renderer)
            {
                case MeshRenderer meshRenderer:
                    Add(item, meshRenderer.Mesh, renderer.Transform.LocalToWorldMatrix);
                    break;
                case SkinnedMeshRenderer skinned:
                    // One material for the whole figure; each part rides its bone.
                    for (int i = 0; i < skinned.PartCount; i++) Add(item, skinned.Meshes[i], skinned.Bones[i].LocalToWorldMatrix);
                    break;
                case PolylineRenderer line:
                    item.TwoSided = true;
                    Add(item, RibbonOf(line, eye), Matrix4x4.Identity);
                    break;
            }
        }
    }

    /// <summary>Which of this frame's point lights reach into a platform-space sphere, one bit each.</summary>
    private byte LightsReaching(Vector3 centre, float radius)
    {
        Vector3 c = RaylibSpace.Point(centre);
        int reached = 0;
        for (int i = 0; i < _pointCount; i++)
        {
            Vector4 light = _pointPositions[i];
            float reach = radius + light.W;
            if (Vector3.DistanceSquared(c, new Vector3(light.X, light.Y, light.Z)) < reach * reach) reached |= 1 << i;
        }
        return (byte)reached;
    }

    /// <summary>
    /// Hands the point-light shader only the lights that reach the next mesh: a light beyond its
    /// range adds nothing to a pixel, so the picture is the same, and a fragment loops over one or
    /// two lights instead of all eight. Sent again only when the set changes from the last draw.
    /// </summary>
    private void UseLights(byte lights)
    {
        if (lights == _lightsInUse) return;
        _lightsInUse = lights;
        int count = 0;
        for (int i = 0; i < _pointCount; i++)
        {
            if ((lights & (1 << i)) == 0) continue;
            _usedPositions[count] = _pointPositions[i];
            _usedColors[count] = _pointColors[i];
            count++;
        }
        _fragmentShader.SetPointLights(_usedPositions.AsSpan(0, count), _usedColors.AsSpan(0, count));
    }

    private void Add(DrawItem item, PMesh? mesh, in Matrix4x4 model)
    {
        if (mesh is null || !_meshes.TryGet(mesh, _frame, out item.Gpu)) return;
        item.Model = RaylibSpace.Model(model);
        _items.Add(item);
    }

    private PMesh RibbonOf(PolylineRenderer line, Vector3 eye)
    {
        if (!_ribbons.TryGetValue(line, out Ribbon? ribbon))
        {
            ribbon = new Ribbon();
            _ribbons[line] = ribbon;
        }
        bool viewChanged = line.Alignment == PolylineAlignment.View && ribbon.Viewer != eye;
        if (ribbon.Version != line.Version || viewChanged)
        {
            line.BuildRibbon(ribbon.Mesh, eye);
            ribbon.Version = line.Version;
            ribbon.Viewer = eye;
        }
        return ribbon.Mesh;
    }

    private void DrawItems()
    {
        int triangles = 0, unflushed = 0;
        bool skyDrawn = false;
        var state = new RasterState();
        foreach (DrawItem item in _items)
        {
            if (item.Transparent && !skyDrawn)
            {
                DrawSky(state.Culling);
                skyDrawn = true;
            }
            if (unflushed >= TrianglesPerFlush)
            {
                GlFlush.Now();
                unflushed = 0;
            }
            state.Prepare(item);
            (LitShader shader, Raylib_cs.Material material) = item.PerFragment ? (_fragmentShader, _fragmentMaterial) : (_shader, _material);
            if (item.PerFragment) UseLights(item.Lights);
            shader.SetSurface(item.Emission, unlit: false, item.TwoSided);
            material.Maps[(int)MaterialMapIndex.Albedo].Color = item.Tint;
            Raylib.DrawMesh(item.Gpu, material, item.Model);
            triangles += item.Gpu.TriangleCount;
            unflushed += item.Gpu.TriangleCount;
        }
        if (!skyDrawn) DrawSky(state.Culling);
        state.Restore();
        LastDrawCount = _items.Count;
        _items.Clear();
        LastTriangleCount = triangles;
    }

    /// <summary>The sky behind whatever opaque meshes were drawn, before the blended ones, which must show it through them.</summary>
    private void DrawSky(bool culling)
    {
        _sky.Draw();
        // The sky leaves culling on; the item that turned it off expects it still off.
        if (!culling) Rlgl.DisableBackfaceCulling();
    }

    private void DrawParticles(Vector3 cameraRight, Vector3 cameraUp)
    {
        _particles.Clear();
        foreach (ParticleBurst burst in _drawn.Bursts)
        {
            if (!burst.IsActiveAndEnabled) continue;
            foreach (Particle p in burst.Particles)
            {
                float progress = p.Progress;
                _particles.Add(p.Position, burst.SizeAt(progress), burst.ColorAt(progress), cameraRight, cameraUp);
            }
        }
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        _shader.SetSurface(Vector3.Zero, unlit: true, twoSided: false);
        _particles.Draw(_material);
        _shader.SetSurface(Vector3.Zero, unlit: false, twoSided: false);
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    private void ReapRibbons()
    {
        if (_frame % 120 != 0) return;
        foreach (PolylineRenderer line in _ribbons.Keys)
        {
            if (!line.IsAlive) _ribbons.Remove(line);
        }
    }
}
