namespace Funfair.Platform.Scenes;

/// <summary>A world-wide system ticked once per frame, after the timed sequences and before the late updates.</summary>
public interface IFrameSystem
{
    void Tick(float deltaTime);
}
