using System.Numerics;
using Funfair.Platform.Control;
using Funfair.Platform.Input;
using Funfair.Platform.Navigation;
using Funfair.Platform.Rendering;
using Funfair.Platform.Scenes;
using Funfair.Platform.UI;

/// <summary>
/// The "ThemeParkScene" scene: the park, the eleven playable characters at the selected level's
/// spawn point, the camera rig, the on-screen controls, the ride handler and the mission flow with
/// its panels.
/// </summary>
internal static class ThemeParkScene
{
    public const float SmallPropsDistance = 60f;

    public static void Build(World world)
    {
        CommonObjects.Add(world);
        ThemeParkBuilder.Build(world);

        SceneObject rigObject = world.CreateObject("FreeLookCameraRig");
        var rig = rigObject.AddComponent<FreeLookCameraRig>();
        SceneObject cameraObject = world.CreateObject("Main Camera", rigObject.Transform);
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 55f;
        // A near plane of 0.1 m needs a sphere of 0.15 m round the camera to stay out of walls, and
        // lets the camera fit over the player's shoulder with their back to a wall.
        camera.NearClipPlane = 0.1f;
        rig.Camera = camera;
        rig.CollisionRadius = 0.15f;
        rig.CollisionMask = Layers.DefaultRaycastMask | 1 << ParkKit.CameraBlockerLayer;
        rig.Distance = 6f;

        int level = DataHandler.Instance?.SelectedLevelIndex ?? 0;
        SceneObject? spawn = world.FindObject(SpawnPoints.NameOf(level), includeInactive: true);
        Vector3 at = spawn?.Transform.Position ?? SpawnPoints.PositionOf(level);
        Quaternion facing = spawn?.Transform.Rotation ?? Quaternion.Identity;
        rig.Yaw = EulerAngles.FromQuaternion(facing).Y;
        int rosterSize = new GameData().gunsData.Length;
        bool classic = ControlScheme.IsClassic(world);
        SceneObject[] characters = PlayerFigures.Build(world, rosterSize, at, facing, camera, classic);
        // The classic controls' figure carries its own camera pivot.
        rig.Enabled = !classic;
        foreach (Camera view in world.FindAll<Camera>(includeInactive: true)) AddCulling(view);
        int selected = Math.Clamp(DataHandler.Instance?.SelectedCharacterIndex ?? 0, 0, rosterSize - 1);
        // The puppy trots at the player's heel, beside and a little ahead, where the camera sees it.
        SceneObject heel = world.CreateObject("Puppy Heel", characters[selected].Transform);
        heel.Transform.LocalPosition = new Vector3(1.1f, 0f, 0.9f);
        world.FindObject(ParkWalkers.PuppyName, includeInactive: true)!.GetComponent<SampleNavMesh>()!.Target = heel.Transform;
        GuidePlaces.Build(world, level);

        PlayerCanvas hud = GameplayHud.Build(world, out ItemSlot[] inventory);
        UIGroup banner = LevelBanner.Build(hud.Transform, level);
        NotificationStacks.Build(world, hud.Transform);
        GuideButton.Build(world, hud.Transform);
        PlayNotices.Build(world);

        var manager = world.CreateObject("GameManager").AddComponent<GameManager>();
        manager.playerCam = rig;
        manager.characters = characters;
        MissionPanels.Build(world, manager).hiddenWhilePaused = [banner];
        world.CreateObject("RideHandler").AddComponent<RideHandler>();
        world.CreateObject("ScreenResolutionHandler").AddComponent<ScreenResolutionHandler>();
        // Last, once the ground and everything cut out of it are in place.
        world.CreateObject("NavMeshBaker").AddComponent<NavMeshBaker>();
    }

    /// <summary>Small props drop out of a camera's view beyond <see cref="SmallPropsDistance"/>.</summary>
    private static void AddCulling(Camera camera)
    {
        DistanceCulling culling = camera.SceneObject.AddComponent<DistanceCulling>();
        culling.layerIndex = ParkKit.SmallPropsLayer;
        culling.distance = SmallPropsDistance;
    }
}
