using System.Numerics;
using Funfair.Platform.Animation;
using Funfair.Platform.Navigation;
using Funfair.Platform.Scenes;

/// <summary>Tells a walker's figure how fast its agent carries it: "Speed" in metres per second along the figure's facing.</summary>
public sealed class AgentAnimation : Component
{
    public const string SpeedParameter = "Speed";

    public NavMeshAgent? agent;
    public Animator? animator;

    /// <summary>The way the figure's model faces, when it is turned inside the walker.</summary>
    public Transform? model;

    protected override void LateUpdate()
    {
        if (agent is null || animator is null) return;
        Vector3 facing = (model ?? Transform).Forward;
        animator.SetFloat(SpeedParameter, MathF.Max(0f, Vector3.Dot(agent.Velocity, facing)));
    }
}
