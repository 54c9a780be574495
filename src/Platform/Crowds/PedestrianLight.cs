using Funfair.Platform.Scenes;

namespace Funfair.Platform.Crowds;

/// <summary>
/// A pedestrian light that changes by itself on the game clock: green (walk) for
/// <see cref="GreenSeconds"/>, then red for <see cref="RedSeconds"/>, round and round,
/// <see cref="Offset"/> seconds into its cycle at time 0. It shows its state by switching its
/// walk and stop lamps; passers-by ask <see cref="IsGreen"/> before they step off the kerb.
/// </summary>
public sealed class PedestrianLight : Component
{
    public float GreenSeconds = 8f;
    public float RedSeconds = 10f;
    public float Offset;
    public SceneObject? WalkLamp;
    public SceneObject? StopLamp;

    /// <summary>Whether walking is allowed now.</summary>
    public bool IsGreen
    {
        get
        {
            float cycle = GreenSeconds + RedSeconds;
            if (cycle <= 0f) return true;
            double at = (Clock.TimeAsDouble + Offset) % cycle;
            if (at < 0) at += cycle;
            return at < GreenSeconds;
        }
    }

    protected override void Update()
    {
        bool green = IsGreen;
        if (WalkLamp is { IsAlive: true } walk && walk.ActiveSelf != green) walk.SetActive(green);
        if (StopLamp is { IsAlive: true } stop && stop.ActiveSelf == green) stop.SetActive(!green);
    }
}
