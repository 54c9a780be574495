using System.Numerics;
using Funfair.Platform.Animation;
using Funfair.Platform.Rendering;
using Funfair.Platform.Scenes;

/// <summary>
/// The parts every attraction has besides its looks: the object named after it with its animator
/// ("Play" while it waits, "Start" for one ride), the tempo its moving scenery follows, the
/// "BoardingGate" that marks where riders board (the ride's trigger volume stands there), and the
/// "MiniGamePanel" that holds the ride's mini-game with the "RideCamera" that frames the attraction
/// during a ride (its object starts hidden; the ride shows it).
/// </summary>
internal static class AttractionParts
{
    public const string BoardingGate = "BoardingGate";
    public const string RideCamera = "RideCamera";
    public const string MiniGamePanel = "MiniGamePanel";

    /// <summary>Side of the boarding gate's trigger cube, in metres.</summary>
    public const float GateSize = 3f;

    /// <summary>Waiting loops for this long; a ride's "Start" runs for its ride time, then waits again.</summary>
    public const float PlayLength = 20f;

    /// <summary>The attraction's object at its spot, turned to face the square.</summary>
    public static SceneObject Create(ParkKit kit, AttractionSpot spot, float rideSeconds, float idleTempo)
    {
        SceneObject root = kit.Object(spot.Name, null, spot.Position, spot.Yaw);
        Animator animator = root.AddComponent<Animator>();
        animator.AddState(Ride.PlayState, PlayLength, loop: true);
        animator.AddState(Ride.StartState, rideSeconds, loop: false, next: Ride.PlayState);
        RideTempo tempo = root.AddComponent<RideTempo>();
        tempo.animator = animator;
        tempo.idle = idleTempo;

        kit.Object(BoardingGate, root.Transform, new Vector3(0f, GateSize * 0.5f, spot.GateDistance));
        kit.Object(MiniGamePanel, root.Transform, Vector3.Zero).AddComponent<MiniGamePanelSwitch>();
        return root;
    }

    /// <summary>The ride's camera in the mini-game panel, at a point of the attraction's frame, looking at another.</summary>
    public static Camera AddCamera(ParkKit kit, SceneObject root, Vector3 localPosition, Vector3 localTarget, float fieldOfView = 55f)
    {
        SceneObject o = kit.Object(RideCamera, root.Transform.Find(MiniGamePanel), localPosition);
        o.Transform.LocalRotation = Transform.LookRotation(localTarget - localPosition, Vector3.UnitY);
        Camera camera = o.AddComponent<Camera>();
        camera.FieldOfView = fieldOfView;
        // Above the player's camera, so it wins as soon as the ride shows it.
        camera.Depth = 1f;
        o.SetActive(false);
        return camera;
    }

    public static RideTempo TempoOf(SceneObject root) => root.GetComponent<RideTempo>()!;
}
