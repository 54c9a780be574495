using System.Numerics;
using Funfair.Platform.Audio;
using Funfair.Platform.Control;
using Funfair.Platform.Input;
using Funfair.Platform.Rendering;
using Funfair.Platform.Scenes;
using Funfair.Platform.UI;

/// <summary>
/// The "ThemeParkScene" scene: the park, the eleven playable characters at the gate, the camera
/// rig, the on-screen controls, the ride handler, the mission flow with its panels and the quests of
/// the ten levels. Nothing here depends on the level played: what does is done when the scene runs.
/// </summary>
internal static class ThemeParkScene
{
    public static void Build(World world)
    {
        CommonObjects.Add(world);
        ThemeParkBuilder.Build(world);

        FreeLookCameraRig rig = BuildCameraRig(world);

        int rosterSize = new GameData().gunsData.Length;
        SceneObject[] characters = PlayerFigures.Build(world, rosterSize, SpawnPoints.GatePosition, Quaternion.Identity, rig);

        PlayerCanvas hud = GameplayHud.Build(world, out ItemSlot[] inventory);
        UIGroup banner = LevelBanner.Build(hud.Transform);
        NotificationStacks.Build(world, hud.Transform);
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
        world.CreateObject("ScreenResolutionHandler").AddComponent<ScreenResolutionHandler>();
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
