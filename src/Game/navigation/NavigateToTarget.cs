using System.Numerics;
using Funfair.Platform.Navigation;
using Funfair.Platform.Scenes;
using Funfair.Platform.Services;

/// <summary>
/// Walks its agent between <see cref="targets"/>, choosing the next at random once it has (nearly)
/// arrived. The draw never picks the last target, so a scene that wants every real target visited
/// ends the list with a dummy. With <see cref="pauseAtDestinationDuration"/> the arrival test runs
/// once per pause window, so an arrived walker lingers. With <see cref="rotationFix"/> the figure
/// is turned by hand, a quarter turn past looking at its target, for models built facing sideways.
/// All walkers of a run share one generator, seeded from the run's random numbers so a seeded run
/// repeats.
/// </summary>
public sealed class NavigateToTarget : Component
{
    public const float ArrivalDistance = 1f;
    public const float RotationFixDegrees = 90f;

    public Transform?[]? targets;
    public float testInterval = 1f;
    public float elapsedInterval;
    public bool rotationFix;
    public float pauseAtDestinationDuration;
    public bool isPaused;
    public float pauseElapsed;

    private NavMeshAgent? _agent;

    // The world's one generator of the walkers, kept with the world under a type of its own.
    private sealed class SharedGenerator(RandomSource source)
    {
        public readonly RandomSource Source = source;
    }

    public RandomSource random => World.GetOrAdd(static world => new SharedGenerator(new RandomSource(world.Random.NextUInt()))).Source;

    protected override void Awake()
    {
        if (targets is null || targets.Length == 0 || targets[0] is not { } first || !first.SceneObject.IsAlive) Enabled = false;
    }

    protected override void Start()
    {
        _agent = GetComponent<NavMeshAgent>();
        UpdateDestination();
        foreach (Transform? target in targets!) target?.SetParent(null, worldPositionStays: true);
    }

    public void UpdateDestination()
    {
        // Below the count less one: the last target never comes out (one target: always the first).
        int index = (int)(random.Value * (targets!.Length - 1));
        NavMeshAgent agent = _agent ??= GetComponent<NavMeshAgent>()!;
        if (agent.RemainingDistance >= ArrivalDistance) return;
        Transform target = targets[index]!;
        agent.SetDestination(target.Position);
        if (!rotationFix) return;
        Vector3 towards = target.Position - Transform.Position;
        if (towards.LengthSquared() > 1e-8f) Transform.Rotation = Transform.LookRotation(towards, Vector3.UnitY);
        Transform.RotateAround(Transform.Position, Vector3.UnitY, RotationFixDegrees);
        agent.UpdateRotation = false;
    }

    protected override void Update()
    {
        if (elapsedInterval > testInterval)
        {
            if (pauseAtDestinationDuration != 0f) isPaused = true;
            else UpdateDestination();
            testInterval = 0f;
            elapsedInterval = 0f;
        }
        float dt = Clock.DeltaTime;
        if (isPaused)
        {
            pauseElapsed += dt;
            if (pauseElapsed > pauseAtDestinationDuration)
            {
                isPaused = false;
                pauseElapsed = 0f;
                UpdateDestination();
            }
        }
        else
        {
            elapsedInterval += dt;
        }
    }
}
