using Funfair.Platform.Animation;
using Funfair.Platform.Physics;
using Funfair.Platform.Rendering;
using Funfair.Platform.Scenes;
using Funfair.Platform.UI;

/// <summary>
/// An attraction the player can board. Standing in its trigger volume makes it the scene's current
/// ride; <see cref="RideHandler"/> takes the cash and calls <see cref="TakeOnRide"/>. For
/// <see cref="rideTime"/> seconds the player is hidden and the ride's camera shows the ride with
/// its mini-game; then the mini-game's score is held against its target. A completed ride adds the
/// score to the mission's and is used up (this component goes); a failed one can be boarded again.
/// </summary>
public sealed class Ride : Component, ITriggerHandler
{
    public const string PlayState = "Play";
    public const string StartState = "Start";

    public EventList OnRideStart = new();
    public EventList OnRideCompleted = new();
    public EventList OnRideFailed = new();
    public int gameIndex;
    public int cost = 10;
    public bool ridding;
    public string rideName = "";
    public MiniGame[] games = [];
    public UISlider? rideTimeSlider;
    public Camera? rideCamera;
    public MiniGame? game;
    public RideHandler? rideHandler;
    public Camera? mainCam;
    public SceneObject? playerObj;
    public Animator? anim;
    public float rideTime;
    public float rideTimer;

    /// <summary>Raised after every successful ride, before its <see cref="OnRideCompleted"/>; nothing in this game listens.</summary>
    public static event RideComplete? OnRideComplete
    {
        add => WorldEvent<Ride, RideComplete>.Add(value);
        remove => WorldEvent<Ride, RideComplete>.Remove(value);
    }

    protected override void Start()
    {
        rideHandler = World.FindFirst<RideHandler>(includeInactive: true);
        anim = GetComponent<Animator>();
        anim?.Play(PlayState);
        mainCam = Camera.MainFor(World);
        FindMiniGame();
    }

    /// <summary>The chosen mini-game, its camera (whose object is then hidden) and the first slider still showing in it.</summary>
    public void FindMiniGame()
    {
        game = games[gameIndex];
        rideCamera = game.GetComponentInChildren<Camera>(includeInactive: true);
        rideCamera!.SceneObject.SetActive(false);
        rideTimeSlider = game.GetComponentInChildren<UISlider>();
    }

    public void OnTriggerEnter(Collider other)
    {
        if (!other.SceneObject.CompareTag(GameTags.Player)) return;
        playerObj = other.SceneObject;
        rideHandler!.currentRide = this;
    }

    public void OnTriggerExit(Collider other)
    {
        if (!other.SceneObject.CompareTag(GameTags.Player)) return;
        playerObj = null;
        rideHandler!.currentRide = null;
    }

    /// <summary>Starts the ride, paid for already.</summary>
    public void TakeOnRide()
    {
        anim!.Play(StartState);
        if (rideTime == 0f) rideTime = anim.GetCurrentAnimatorStateInfo(0).Length;
        rideTimeSlider!.MaxValue = rideTime;
        ridding = true;
        rideTimer = rideTime;
        playerObj?.SetActive(false);
        mainCam!.Enabled = false;
        rideCamera!.SceneObject.SetActive(true);
        PlayerCanvas.Instance?.HideTPSUI();
        OnRideStart.Invoke();
    }

    /// <summary>Runs the ride on by <paramref name="delta"/> seconds; it ends in the first tick that takes the time below 0.</summary>
    public void Tick(float delta)
    {
        if (!ridding) return;
        rideTimer -= delta;
        rideTimeSlider!.Value = rideTimer;
        if (rideTimer < 0f) TakeOffRide();
    }

    /// <summary>Puts the player back and tells the outcome.</summary>
    public void TakeOffRide()
    {
        ridding = false;
        playerObj?.SetActive(true);
        mainCam!.Enabled = true;
        rideCamera!.SceneObject.SetActive(false);
        playerObj = null;
        rideHandler!.currentRide = null;
        PlayerCanvas? canvas = PlayerCanvas.Instance;
        canvas?.ShowTPSUI();

        MiniGame played = game!;
        if (played.score < played.targetScore)
        {
            canvas?.ShowInstructionPanel(RideMessages.Failure(played.score, played.targetScore));
            OnRideFailed.Invoke();
            return;
        }
        canvas?.ShowInstructionPanel(RideMessages.Completion(played.score));
        played.EndMiniGame();
        WorldEvent<Ride, RideComplete>.Of(World)?.Invoke();
        OnRideCompleted.Invoke();
        Destroy(this);
    }
}
