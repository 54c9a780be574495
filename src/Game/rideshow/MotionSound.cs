using Funfair.Platform.Scenes;

namespace RideShow;

/// <summary>
/// A ride vehicle's motion turned into sound: once per <see cref="SampleInterval"/> of the game
/// clock it takes a motion measure of <see cref="car"/> into <see cref="speed"/>, sets the
/// volumes its kind sets at sampling and, if its kind does, writes the measure to the debug log;
/// every frame it then applies what its kind does with the last measure. The measure is taken only
/// at samples, so pitch and volume hold between them.
/// </summary>
public abstract class MotionSound : Component
{
    public float speed;
    public SceneObject? car;
    public float delayTime;

    /// <summary>Seconds of the game clock between samples.</summary>
    protected abstract float SampleInterval { get; }

    protected virtual bool WritesDebugLine => true;

    /// <summary>The motion measure of <see cref="car"/> in this frame.</summary>
    protected abstract float Measure();

    /// <summary>What this kind sets when a sample is taken.</summary>
    protected virtual void Sampled() { }

    /// <summary>What this kind sets every frame from the last measure.</summary>
    protected virtual void EveryFrame() { }

    protected override void Update()
    {
        float now = Clock.Time;
        if (now > delayTime)
        {
            delayTime = now + SampleInterval;
            speed = Measure();
            Sampled();
            if (WritesDebugLine && World.HasServices) World.Services.Log.Debug(DebugText.Of(speed));
        }
        EveryFrame();
    }
}
