using Funfair.Platform.Animation;
using Funfair.Platform.Scenes;

/// <summary>
/// How fast an attraction's scenery moves: full speed while its animator plays "Start" (someone is
/// riding), <see cref="idle"/> otherwise, eased so a ride spins up and slows down instead of
/// jumping. The scenery motion components of the attraction read <see cref="Value"/>.
/// </summary>
public sealed class RideTempo : Component
{
    public Animator? animator;

    /// <summary>Fraction of full speed while nobody rides.</summary>
    public float idle = 0.5f;

    /// <summary>How quickly the tempo follows, in full-speed fractions per second.</summary>
    public float response = 0.5f;

    /// <summary>The fraction of full speed the scenery moves at now.</summary>
    public float Value { get; private set; }

    protected override void Awake() => Value = idle;

    protected override void Update()
    {
        float target = animator is { IsAlive: true } a && a.IsActiveAndEnabled && a.GetCurrentAnimatorStateInfo(0).IsName(Ride.StartState) ? 1f : idle;
        float step = response * Clock.DeltaTime;
        Value = Value < target ? MathF.Min(target, Value + step) : MathF.Max(target, Value - step);
    }

    /// <summary>The tempo of <paramref name="tempo"/>, or full speed for scenery that follows no ride.</summary>
    public static float Of(RideTempo? tempo) => tempo is { IsAlive: true } t ? t.Value : 1f;
}
