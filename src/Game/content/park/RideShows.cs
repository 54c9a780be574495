using System.Numerics;
using Funfair.Platform.Audio;
using Funfair.Platform.Physics;
using Funfair.Platform.Rendering;
using Funfair.Platform.Scenes;
using RideShow;

/// <summary>
/// The attractions' sounds and cues: the coaster, cups, bumper cars, drop tower and ghost train
/// sound by their vehicles' motion (the first three with the crowd's cheering at the end of the
/// show), the bumper cars crash and beep as they touch, the carousel plays its organ tune round
/// and round, the ghost train screams, and a chime greets the visitor at the gate. Sounds are heard
/// everywhere at their volume, so the ambience is kept quiet.
/// </summary>
internal static class RideShows
{
    public const string BumperCarsLayerName = "BumperCars";
    public const int BumperCarsLayer = 10;
    private const float CheersVolume = 0.12f;

    public static void Build(ParkKit kit, SceneObject coaster, SceneObject bumperCars, SceneObject cups, SceneObject dropTower,
        SceneObject ghostTrain, SceneObject carousel, SceneObject gate)
    {
        Coaster(kit, coaster);
        Bumpers(kit, bumperCars);
        Cups(kit, cups);
        DropTower(kit, dropTower);
        GhostTrain(kit, ghostTrain);
        AudioSource organ = ParkAudio.Source(kit, carousel.Transform, RideSounds.Organ, 0.18f);
        organ.SceneObject.AddComponent<audioTimeLoop>().AudioFile = organ;
        AudioSource chime = ParkAudio.Source(kit, gate.Transform, RideSounds.Chime, 0.35f);
        AudioPlayer welcome = chime.SceneObject.AddComponent<AudioPlayer>();
        welcome.AudioFile = chime;
        // Any time of the game clock: the chime greets every visit once.
        welcome.Timer = int.MaxValue;
    }

    private static void Coaster(ParkKit kit, SceneObject root)
    {
        SceneObject sounds = kit.Object("Comet Sounds", root.Transform, Vector3.Zero);
        var show = sounds.AddComponent<VelocityPositionRC>();
        show.car = root.Transform.Find("Train/Car 0")!.SceneObject;
        // The station: the farther out on the track the train is, the louder its rush of air.
        show.FirstPosition = root.Transform.TransformPoint(new Vector3(-5f, 1.5f, 10f));
        Cheering(kit, show, sounds.Transform, RideSounds.Rush, RideSounds.CoasterRumble);
    }

    private static void Cheering(ParkKit kit, CheeringMotionSound show, Transform at, AudioClip volumeClip, AudioClip trainClip)
    {
        show.audioFile = ParkAudio.Source(kit, at, volumeClip, 0f, loop: true, playOnAwake: true);
        show.Train = ParkAudio.Source(kit, at, trainClip, 0.25f, loop: true, playOnAwake: true);
        show.Cheers = ParkAudio.Source(kit, at, RideSounds.Cheers, CheersVolume);
    }

    private static void Bumpers(ParkKit kit, SceneObject root)
    {
        Layers.Name(BumperCarsLayer, BumperCarsLayerName);
        // The cars only meet each other: the rink's solid box they run inside keeps walkers out, not them.
        PhysicsWorld physics = PhysicsWorld.For(kit.World);
        for (int layer = 0; layer < Layers.Count; layer++)
        {
            if (layer != BumperCarsLayer) physics.IgnoreLayerCollision(BumperCarsLayer, layer);
        }
        Transform cars = root.Transform.Find("Cars")!;
        for (int i = 0; i < cars.ChildCount; i++)
        {
            SceneObject car = cars.GetChild(i).SceneObject;
            car.Layer = BumperCarsLayer;
            Rigidbody body = car.AddComponent<Rigidbody>();
            body.UseGravity = false;
            body.Constraints = RigidbodyConstraints.FreezePositionY | RigidbodyConstraints.FreezeRotation;
            body.Drag = 20f;
            SphereCollider bumper = car.AddComponent<SphereCollider>();
            // A little wider than the driver's own bumping distance, so cars touch as they bump.
            bumper.Radius = 1.2f;
            bumper.Center = new Vector3(0f, 0.5f, 0f);
            car.AddComponent<Collisions>().Crash = ParkAudio.Source(kit, car.Transform, RideSounds.Crash, 0.3f);
            car.AddComponent<CollisionStay>().beep = ParkAudio.Source(kit, car.Transform, RideSounds.Beep, 0.2f);
        }
        SceneObject sounds = kit.Object("Bumper Car Sounds", root.Transform, Vector3.Zero);
        var show = sounds.AddComponent<VelocityPositionBumperCars>();
        show.car = cars.GetChild(0).SceneObject;
        show.FirstPosition = root.Transform.TransformPoint(new Vector3(-BumperCars.HalfSize.X, 0f, -BumperCars.HalfSize.Y));
        Cheering(kit, show, sounds.Transform, RideSounds.Hum, RideSounds.Hum);
    }

    private static void Cups(ParkKit kit, SceneObject root)
    {
        Transform plate = root.Transform.Find("Plate")!;
        SceneObject sounds = kit.Object("Cups Sounds", root.Transform, Vector3.Zero);
        var show = sounds.AddComponent<VelocityPositionTrumbleBug>();
        show.car = plate.GetChild(0).SceneObject;
        // Off the plate's centre, so the whirl swells and fades as the cup comes round.
        show.FirstPosition = plate.Position + new Vector3(8f, 0f, 0f);
        Cheering(kit, show, sounds.Transform, RideSounds.Whirl, RideSounds.Whirl);

        var spokes = new MeshCombiner();
        spokes.Beam(new Vector3(-0.3f, 0f, 0f), new Vector3(0.3f, 0f, 0f), 0.06f, ParkPalette.Gold);
        spokes.Beam(new Vector3(0f, -0.3f, 0f), new Vector3(0f, 0.3f, 0f), 0.06f, ParkPalette.Gold);
        Mesh mesh = spokes.ToMesh("Steering Spokes");
        for (int i = 0; i < plate.ChildCount; i++)
        {
            Transform cup = plate.GetChild(i);
            Transform? steering = cup.Find("Steering Wheel");
            if (steering is null) continue;
            // The wheel's column stands along the pivot's z, so a turn about z spins it flat.
            SceneObject pivot = kit.Object("Column", steering, new Vector3(0f, 0.6f, 0f));
            pivot.Transform.LocalRotation = EulerAngles.ToQuaternion(-90f, 0f, 0f);
            SceneObject wheel = kit.Object("Spokes", pivot.Transform, Vector3.Zero);
            wheel.Layer = ParkKit.SmallPropsLayer;
            kit.Show(wheel, mesh);
            wheel.AddComponent<WheelRotation>().target = cup;
        }
    }

    private static void DropTower(ParkKit kit, SceneObject root)
    {
        SceneObject sounds = kit.Object("Drop Tower Sounds", root.Transform, Vector3.Zero);
        var show = sounds.AddComponent<VelocityPosition>();
        show.car = root.Transform.Find("Seats")!.SceneObject;
        show.FirstPosition = root.Transform.Position;
        show.audioFile = ParkAudio.Source(kit, sounds.Transform, RideSounds.Rush, 0f, loop: true, playOnAwake: true);
        show.Train = ParkAudio.Source(kit, sounds.Transform, RideSounds.Hum, 0.12f, loop: true, playOnAwake: true);
        show.StopSoundTime = 3;
        // A scream from the top soon after the park opens.
        AudioSource scream = ParkAudio.Source(kit, sounds.Transform, RideSounds.Scream, 0.2f);
        sounds.AddComponent<audioTimer>().AudioFile = scream;
    }

    private static void GhostTrain(ParkKit kit, SceneObject root)
    {
        SceneObject sounds = kit.Object("Ghost Train Sounds", root.Transform, Vector3.Zero);
        var show = sounds.AddComponent<HorroVelocityPositionRC>();
        Transform car = root.Transform.Find("Train/Car 0")!;
        show.car = car.SceneObject;
        show.FirstPosition = root.Transform.Position;
        show.Train = ParkAudio.Source(kit, sounds.Transform, RideSounds.Rattle, 0f, loop: true, playOnAwake: true);
        AudioSource scream = ParkAudio.Source(kit, sounds.Transform, RideSounds.Scream, 0.25f);
        var timer = sounds.AddComponent<HorroaudioTimer>();
        timer.AudioFile = scream;
        timer.timer = 6f;

        // The leading car carries a small body so the door's trigger sees it come back in.
        car.SceneObject.AddComponent<Rigidbody>().IsKinematic = true;
        car.SceneObject.AddComponent<BoxCollider>().Size = new Vector3(1f, 1f, 1.4f);
        SceneObject door = kit.Object("Entrance Door", root.Transform, new Vector3(-5f, 1f, 4.5f));
        BoxCollider doorway = door.AddComponent<BoxCollider>();
        doorway.Size = new Vector3(2.6f, 2f, 1f);
        doorway.IsTrigger = true;
        door.AddComponent<RideShow.SoundPlayer>().Audio = scream;

        // A cackle a moment after a visitor steps among the graves.
        SceneObject graves = kit.Object("Graveyard", root.Transform, new Vector3(-16f, 1f, 1f));
        BoxCollider yard = graves.AddComponent<BoxCollider>();
        yard.Size = new Vector3(7f, 2f, 6f);
        yard.IsTrigger = true;
        var cackle = graves.AddComponent<global::SoundPlayer>();
        cackle.Audio = ParkAudio.Source(kit, graves.Transform, RideSounds.Scream, 0.18f);
        cackle.delayTime = true;
        cackle.timer = 1.5f;

        // The ghost and the glowing windows are drawn after the rest of the shed.
        root.Transform.Find("Roof Ghost")!.SceneObject.AddComponent<RideShow.Obscured>();
        root.Transform.Find("Ghost Train Windows")!.SceneObject.AddComponent<global::Obscured>();
    }
}
