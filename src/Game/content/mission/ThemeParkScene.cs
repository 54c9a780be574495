using System.Numerics;
using Funfair.Platform.Audio;
using Funfair.Platform.Control;
using Funfair.Platform.Input;
using Funfair.Platform.Navigation;
using Funfair.Platform.Rendering;
using Funfair.Platform.Scenes;
using Funfair.Platform.UI;

/// <summary>
/// The "ThemeParkScene" scene: the park, the eleven playable characters at the gate, the camera
/// rig (or, with the classic controls, the figures' own camera pivots), the on-screen controls, the
/// guide, the notification stacks, the ride handler, the mission flow with its panels and the quests
/// of the ten levels. Nothing here depends on the level played: what does is done when the scene runs.
/// </summary>
internal static class ThemeParkScene
{
    public const float SmallPropsDistance = 60f;

    public static void Build(World world)
    {
        CommonObjects.Add(world);
        ThemeParkBuilder.Build(world);

        FreeLookCameraRig rig = BuildCameraRig(world);

        int rosterSize = new GameData().gunsData.Length;
        bool classic = ControlScheme.IsClassic(world);
        SceneObject[] characters = PlayerFigures.Build(world, rosterSize, SpawnPoints.GatePosition, Quaternion.Identity, rig, classic);
        // The classic controls' figure carries its own camera pivot.
        rig.Enabled = !classic;
        foreach (Camera view in world.FindAll<Camera>(includeInactive: true)) AddCulling(view);
        // The puppy trots at the player's heel, beside and a little ahead, where the camera sees it.
        SceneObject heel = world.CreateObject("Puppy Heel");
        heel.AddComponent<PlayerHeel>().offset = new Vector3(1.1f, 0f, 0.9f);
        world.FindObject(ParkWalkers.PuppyName, includeInactive: true)!.GetComponent<SampleNavMesh>()!.Target = heel.Transform;

        PlayerCanvas hud = GameplayHud.Build(world, out ItemSlot[] inventory);
        UIGroup banner = LevelBanner.Build(hud.Transform);
        NotificationStacks.Build(world, hud.Transform);
        // On the touch controls, so it makes way for a ride's panel with them.
        GuideButton.Build(world, hud.TpsUI!.Transform);
        var pickups = new PickupFactory(world);
        ParkPickups.Build(pickups, inventory);
        InstructionMarkers.Build(pickups);
        ParkPeople.Build(pickups);

        var manager = world.CreateObject("GameManager").AddComponent<GameManager>();
        manager.playerCam = rig;
        manager.characters = characters;
        AudioSource theme = SceneAudio.Music(world, GameSounds.ParkTheme);
        SceneAudio.Interface(world);
        MissionPanels.Build(world, manager, theme).hiddenWhilePaused = [banner];
        world.CreateObject("RideHandler").AddComponent<RideHandler>();
        TutorialHud.AddRunButton(TutorialHud.Overlay(hud));
        ParkMissions.Build(world, hud, pickups);
        PlayNotices.Build(world);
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

    /// <summary>The rig that follows the player, with its "Main Camera" child, tuned for the park.</summary>
    public static FreeLookCameraRig BuildCameraRig(World world)
    {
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
        return rig;
    }
}
