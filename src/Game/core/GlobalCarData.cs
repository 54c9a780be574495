using System.Text.Json.Serialization;
using Funfair.Platform.Physics;
using Funfair.Platform.Rendering;
using Funfair.Platform.Scenes;

/// <summary>
/// Vehicle-physics settings shipped as the resource "GlobalCarDataObject". The game carries them and
/// reads none; the asset is loaded on first use and held for the life of the running world
/// (<see cref="World.Current"/>).
/// </summary>
public sealed class GlobalCarData
{
    public const string ResourceName = "GlobalCarDataObject";

    public float wheelMass = 20f;
    public float wheelRaduis = 0.3f;
    public float wheelDampingRate = 0.25f;
    public float wheelSuspensionDistance = 0.46f;
    public float forceAtPointDIsatance;
    public float spring = 65000f;
    public float damper = 2500f;
    public float targetPos;
    public float forwardStiffness = 2f;
    public float sideStiffness = 0.4f;

    // Scene objects cannot live in a data file: these stay unset until a scene hands them over.
    [JsonIgnore] public ParticleBurst? asphaltSkid;
    [JsonIgnore] public ParticleBurst? dirtSkid;
    [JsonIgnore] public ParticleBurst? grassSkid;
    [JsonIgnore] public SceneObject? skidPrefab;
    [JsonIgnore] public SceneObject? chassisJoint;

    public ColorPallets[] colorPallets = Array.Empty<ColorPallets>();
    public PhysicsMaterial[] glabalPhysicsMats = Array.Empty<PhysicsMaterial>();

    public static GlobalCarData? Instance => ResourceLoader.For(World.Running).Load<GlobalCarData>(ResourceName);
}
