using System.Numerics;
using Funfair.Platform.Animation;
using Funfair.Platform.Physics;
using Funfair.Platform.Rendering;
using Funfair.Platform.Scenes;
using Funfair.Platform.UI;

namespace Funfair.Game.Tests.rides;

/// <summary>
/// A bare ride built into a running scene: an animator with "Play" and a "Start" of the given
/// length, a 3 m trigger cube, and a race task (a mini-game whose score only the test moves)
/// holding the ride camera and, outside the camera's part, a canvas with the ride-time slider.
/// </summary>
internal sealed class FixtureRide
{
    public const float TriggerSize = 3f;

    public FixtureRide(World world, string name, Vector3 position, int cost = 10, float startLength = 17f, int targetScore = 5)
    {
        world.Build(() =>
        {
            SceneObject root = world.CreateObject(name);
            root.Transform.Position = position;
            Animator = root.AddComponent<Animator>();
            Animator.AddState(Ride.PlayState, 20f, loop: true);
            Animator.AddState(Ride.StartState, startLength, loop: false, next: Ride.PlayState);
            BoxCollider trigger = root.AddComponent<BoxCollider>();
            trigger.Center = new Vector3(0f, TriggerSize * 0.5f, 0f);
            trigger.Size = new Vector3(TriggerSize);
            trigger.IsTrigger = true;

            SceneObject gameObject = world.CreateObject("Game", root.Transform);
            Game = gameObject.AddComponent<RaceTask>();
            Game.targetScore = targetScore;
            SceneObject cameraObject = world.CreateObject("RideCamera", gameObject.Transform);
            cameraObject.Transform.LocalPosition = new Vector3(0f, 4f, 10f);
            Camera = cameraObject.AddComponent<Camera>();
            Camera.Depth = 1f;
            // Hidden from the start, as in the park, so the ride's set-up takes the player's camera as the main one.
            cameraObject.SetActive(false);
            Canvas canvas = UIFactory.CreateCanvas(world, "Canvas");
            canvas.Transform.SetParent(gameObject.Transform, worldPositionStays: false);
            Slider = UIFactory.CreateSlider(canvas.Transform, "RideTime", Vector2.Zero, Vector2.Zero, new Vector2(400f, 40f), Color.Black, Color.White);

            Ride = root.AddComponent<Ride>();
            Ride.cost = cost;
            Ride.games = [Game];
            Ride.OnRideStart.Add(() => Started++);
            Ride.OnRideCompleted.Add(() => Completed++);
            Ride.OnRideFailed.Add(() => Failed++);
        });
    }

    public Ride Ride { get; private set; } = null!;
    public RaceTask Game { get; private set; } = null!;
    public Animator Animator { get; private set; } = null!;
    public Camera Camera { get; private set; } = null!;
    public UISlider Slider { get; private set; } = null!;

    public int Started { get; private set; }
    public int Completed { get; private set; }
    public int Failed { get; private set; }
}
