namespace Funfair.Platform.Scenes;

/// <summary>A world-wide system stepped once per fixed step, after the components' fixed updates.</summary>
public interface IFixedStepSystem
{
    void FixedStep(float deltaTime);
}
