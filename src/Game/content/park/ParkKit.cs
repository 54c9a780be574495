using System.Numerics;
using Funfair.Platform.Navigation;
using Funfair.Platform.Physics;
using Funfair.Platform.Rendering;
using Funfair.Platform.Scenes;

/// <summary>
/// What every builder of the park shares while the scene is built: the world, the few materials
/// (most of the park is vertex-coloured geometry under one white material), the layer of the
/// small props that a camera may cull early, and the walkable ground that solid things are cut
/// out of.
/// </summary>
internal sealed class ParkKit
{
    public const int SmallPropsLayer = 8;
    public const string SmallPropsLayerName = "SmallProps";

    /// <summary>
    /// The layer of shapes only the camera meets: crowns, awnings and roof signs that people walk
    /// under but that would hide the player if the camera went behind them. Ordinary ray casts skip
    /// it, and nothing collides with it; the camera rig adds it to its mask.
    /// </summary>
    public const int CameraBlockerLayer = Layers.IgnoreRaycast;

    public ParkKit(World world)
    {
        World = world;
        Layers.Name(SmallPropsLayer, SmallPropsLayerName);
        PhysicsWorld physics = PhysicsWorld.For(world);
        for (int layer = 0; layer < Layers.Count; layer++) physics.IgnoreLayerCollision(CameraBlockerLayer, layer);
        Painted = Material.Create("Park Painted", Color.White);
        Water = Material.Create("Park Water", ParkPalette.Water, transparent: true);
        Bulb = Material.Create("Park Bulb", ParkPalette.Glow);
        Bulb.SetColor(Material.EmissionColor, new Color(0.75f, 0.68f, 0.45f));
        Window = Material.Create("Park Lit Window", new Color(0.3f, 0.26f, 0.12f));
        Window.SetColor(Material.EmissionColor, new Color(0.85f, 0.7f, 0.3f));
    }

    public World World { get; }

    /// <summary>The walkable ground; solids made after it is set are left out of it.</summary>
    public NavMeshSurface? Ground { get; set; }

    /// <summary>White, so the vertex colours of the built meshes show as they are.</summary>
    public Material Painted { get; }
    public Material Water { get; }
    public Material Bulb { get; }
    public Material Window { get; }

    public SceneObject Object(string name, Transform? parent, Vector3 localPosition, float yawDegrees = 0f)
    {
        SceneObject o = World.CreateObject(name, parent);
        o.Transform.LocalPosition = localPosition;
        if (yawDegrees != 0f) o.Transform.LocalRotation = EulerAngles.YawRotation(yawDegrees);
        return o;
    }

    /// <summary>Gives an object a renderer of <paramref name="mesh"/>; the painted material unless told otherwise.</summary>
    public MeshRenderer Show(SceneObject o, Mesh mesh, Material? material = null) => SceneParts.Show(o, mesh, material ?? Painted);

    /// <summary>
    /// A child object drawing the batch (built in the parent's frame) on the given layer. The
    /// object sits in the middle of what it draws, so culling by distance and view is tight.
    /// </summary>
    public SceneObject Batch(string name, Transform parent, MeshCombiner batch, int layer = Layers.Default, Material? material = null)
    {
        Vector3 centre = batch.BoundsCentre;
        SceneObject o = World.CreateObject(name, parent);
        o.Transform.LocalPosition = centre;
        o.Layer = layer;
        Show(o, batch.ToMesh(name, centre), material);
        return o;
    }

    /// <summary>
    /// A solid box standing on <paramref name="foot"/> (in the parent's frame), turned by
    /// <paramref name="yawDegrees"/>: walkers are stopped by it and paths go round it.
    /// </summary>
    public SceneObject SolidBox(Transform parent, Vector3 foot, Vector3 size, float yawDegrees = 0f)
    {
        SceneObject o = Object("Solid", parent, foot + new Vector3(0f, size.Y * 0.5f, 0f), yawDegrees);
        o.AddComponent<BoxCollider>().Size = size;
        LeaveOut(NavMeshShape.Box(o.Transform.Position, new Vector2(size.X, size.Z), EulerAngles.YawOf(o.Transform.Forward)));
        return o;
    }

    /// <summary>A solid upright post (a trunk, a lamp post, a column) standing on <paramref name="foot"/>.</summary>
    public SceneObject SolidPost(Transform parent, Vector3 foot, float radius, float height)
    {
        SceneObject o = Object("Solid", parent, foot + new Vector3(0f, height * 0.5f, 0f));
        CapsuleCollider capsule = o.AddComponent<CapsuleCollider>();
        capsule.Radius = radius;
        capsule.Height = MathF.Max(height, 2f * radius);
        LeaveOut(NavMeshShape.Circle(o.Transform.Position, radius));
        return o;
    }

    /// <summary>A solid round base (a ride's platform, a basin), as an octagon of two crossed boxes.</summary>
    public SceneObject SolidRound(Transform parent, Vector3 foot, float radius, float height)
    {
        // Two squares whose sides touch the circle at 0.93 of its radius make a near-round octagon.
        var size = new Vector3(2f * radius * 0.93f, height, 2f * radius * 0.93f);
        SceneObject o = Object("Solid", parent, foot + new Vector3(0f, height * 0.5f, 0f));
        o.AddComponent<BoxCollider>().Size = size;
        Object("Solid", o.Transform, Vector3.Zero, 45f).AddComponent<BoxCollider>().Size = size;
        LeaveOut(NavMeshShape.Circle(o.Transform.Position, radius));
        return o;
    }

    /// <summary>A solid ring (a basin's rim) of <paramref name="segments"/> boxes round <paramref name="foot"/>.</summary>
    public void SolidRing(Transform parent, Vector3 foot, float radius, float thickness, float height, int segments)
    {
        float chord = 2f * radius * MathF.Tan(MathF.PI / segments) + thickness;
        for (int i = 0; i < segments; i++)
        {
            float yaw = 360f * i / segments;
            Vector3 out_ = Vector3.Transform(Vector3.UnitZ, EulerAngles.YawRotation(yaw)) * (radius - thickness * 0.5f);
            SceneObject o = Object("Solid", parent, foot + out_ + new Vector3(0f, height * 0.5f, 0f), yaw);
            o.AddComponent<BoxCollider>().Size = new Vector3(chord, height, thickness);
        }
    }

    /// <summary>A box only the camera meets (see <see cref="CameraBlockerLayer"/>), centred at <paramref name="centre"/>.</summary>
    public void CameraBox(Transform parent, Vector3 centre, Vector3 size, float yawDegrees = 0f)
    {
        SceneObject o = Object("Camera Blocker", parent, centre, yawDegrees);
        o.Layer = CameraBlockerLayer;
        o.AddComponent<BoxCollider>().Size = size;
    }

    /// <summary>A ball only the camera meets, such as the core of a tree's crown.</summary>
    public void CameraSphere(Transform parent, Vector3 centre, float radius)
    {
        SceneObject o = Object("Camera Blocker", parent, centre);
        o.Layer = CameraBlockerLayer;
        o.AddComponent<SphereCollider>().Radius = radius;
    }

    /// <summary>Puts an object and everything under it on <paramref name="layer"/>.</summary>
    public static void SetLayer(Transform t, int layer)
    {
        t.SceneObject.Layer = layer;
        for (int i = 0; i < t.ChildCount; i++) SetLayer(t.GetChild(i), layer);
    }

    /// <summary>Ground that walkers keep off though nothing solid stands there, such as water.</summary>
    public void LeaveOut(NavMeshShape area) => Ground?.NotWalkableAreas.Add(area);

}
