using Funfair.Platform.Animation;
using Funfair.Platform.Scenes;

/// <summary>
/// Lets a figure posed by <see cref="FigurePoser"/> show what <see cref="charactermove"/> writes:
/// its "walk", "run" and "strafe" become the poser's ground speed (backwards walking runs the
/// stride backwards; turning on the spot shuffles the feet), and "grounded" its "Grounded".
/// </summary>
public sealed class CharacterMoveAnimation : Component
{
    private const float ShuffleSpeed = 0.4f;

    public Animator? animator;

    protected override void Update()
    {
        if (animator is null) return;
        float walk = animator.GetFloat("walk");
        float strafe = animator.GetFloat("strafe");
        bool run = animator.GetBool("run");
        float speed = walk > 0f ? (run ? charactermove.RunSpeed : charactermove.WalkSpeed)
            : walk < 0f ? -(run ? charactermove.BackRunSpeed : charactermove.WalkSpeed)
            : strafe != 0f ? (MathF.Abs(strafe) > 1f ? charactermove.StrafeRunSpeed : charactermove.WalkSpeed)
            : animator.GetFloat("turn") != 0f ? ShuffleSpeed
            : 0f;
        animator.SetFloat(FigurePoser.SpeedParameter, speed);
        animator.SetBool(FigurePoser.GroundedParameter, animator.GetBool("grounded"));
    }
}
