using System.Numerics;
using Funfair.Platform.Control;
using Funfair.Platform.Input;
using Funfair.Platform.Rendering;
using Funfair.Platform.Scenes;
using Funfair.Platform.UI;

/// <summary>
/// The "ThemeParkScene" scene: the park, the eleven playable characters at the selected level's
/// spawn point, the camera rig, the on-screen controls and the mission flow with its panels.
/// </summary>
internal static class ThemeParkScene
{
    public const string GuideHint = "<size=40>Lost?</size>\nPress <color=yellow>G</color> or <color=yellow>Show the way</color>";
    public const float GuideHintAfter = 6f;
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
        rig.Camera = camera;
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

        Canvas hud = UIFactory.CreateCanvas(world, "HUDCanvas");
        TouchInputOverlay.Create(hud.Transform);
        LevelBanner.Build(hud.Transform, level);
        NotificationStacks.Build(world, hud.Transform);
        GuideButton.Build(world, hud.Transform);
        NotificationRequest hint = world.CreateObject("Guide Hint").AddComponent<NotificationRequest>();
        hint.main = true;
        hint.text = GuideHint;
        hint.showAfter = GuideHintAfter;

        var manager = world.CreateObject("GameManager").AddComponent<GameManager>();
        manager.playerCam = rig;
        manager.characters = characters;
        MissionPanels.Build(world, manager);
        world.CreateObject("ScreenResolutionHandler").AddComponent<ScreenResolutionHandler>();
    }

    /// <summary>Small props drop out of a camera's view beyond <see cref="SmallPropsDistance"/>.</summary>
    private static void AddCulling(Camera camera)
    {
        DistanceCulling culling = camera.SceneObject.AddComponent<DistanceCulling>();
        culling.layerIndex = ParkKit.SmallPropsLayer;
        culling.distance = SmallPropsDistance;
    }
}
