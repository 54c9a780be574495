using System.Numerics;
using Funfair.Platform.Animation;
using Funfair.Platform.Scenes;

namespace Funfair.Platform.Crowds;

/// <summary>
/// Someone walking a <see cref="CrowdRoute"/> by themselves, at <see cref="Speed"/>, keeping
/// <see cref="Lane"/> metres to the right of the route's line. At a crossing whose light is red
/// they stop at the kerb and go on once it turns green. They turn smoothly at corners, and an
/// <see cref="Animator"/>, when given, gets "Speed" (metres per second) so a figure walks or stands.
/// </summary>
public sealed class Passerby : Component
{
    public const string SpeedParameter = "Speed";

    public CrowdRoute? Route;
    public float Speed = 1.3f;

    /// <summary>Metres along the route; set a start to spread the crowd out.</summary>
    public float Distance;
    public float Lane;
    public float TurnSpeed = 240f;
    public Animator? Animator;

    /// <summary>Whether the passer-by is standing at a kerb for a green light.</summary>
    public bool IsWaiting { get; private set; }

    protected override void Start() => Place(0f);

    protected override void Update()
    {
        if (Route is null || Route.Length <= 0f) return;
        float dt = Clock.DeltaTime;
        int stretch = Route.Locate(Distance, out float into);
        float step = Speed * dt;
        int next = (stretch + 1) % Route.Points.Length;
        float toCorner = Route.DistanceTo(stretch + 1) - Route.DistanceTo(stretch) - into;
        // Coming up to a kerb whose light is red: stop there.
        IsWaiting = false;
        if (step >= toCorner && Route.CrossingAt(next) is { } light && !light.IsGreen)
        {
            step = MathF.Max(0f, toCorner - 1e-3f);
            IsWaiting = true;
        }
        Distance = Route.Wrap(Distance + step);
        Place(dt);
        Animator?.SetFloat(SpeedParameter, IsWaiting || dt <= 0f ? 0f : step / dt);
    }

    private void Place(float dt)
    {
        if (Route is null || Route.Length <= 0f) return;
        int stretch = Route.Locate(Distance, out float into);
        Vector3 on = Route.PointOn(stretch, into, out Vector3 direction);
        Vector3 right = Vector3.Normalize(new Vector3(direction.Z, 0f, -direction.X));
        Transform.Position = on + right * Lane;
        if (dt <= 0f) Transform.Rotation = Transform.LookRotation(direction, Vector3.UnitY);
        else Transform.TurnTowards(direction, TurnSpeed * dt);
    }
}
