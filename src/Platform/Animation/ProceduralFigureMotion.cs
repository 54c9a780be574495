namespace Funfair.Platform.Animation;

/// <summary>
/// Walk, run, idle and jump motion of the park's figures as pure functions, so the renderer and
/// the figures pose the same way and tests can check it. The gait blends from standing through a
/// walk at <see cref="WalkSpeed"/> to a run at <see cref="RunSpeed"/>. The stride phase is
/// integrated by the caller with <see cref="AdvancePhase"/>, so a change of speed never makes the
/// limbs jump.
/// </summary>
public static class ProceduralFigureMotion
{
    /// <summary>Metres per second of a full walk.</summary>
    public const float WalkSpeed = 1.4f;

    /// <summary>Metres per second of a full run.</summary>
    public const float RunSpeed = 4.5f;

    // Distance covered by one full cycle (two steps).
    private const float WalkCycleLength = 1.5f;
    private const float RunCycleLength = 2.7f;

    private const float WalkLegSwing = 25f, RunLegSwing = 45f;
    private const float WalkArmSwing = 18f, RunArmSwing = 50f;
    private const float WalkBob = 0.035f, RunBob = 0.08f;
    private const float WalkLean = 3f, RunLean = 12f;

    private const float BreathRate = 0.25f, BreathBob = 0.012f;
    private const float SwayRate = 0.17f, SwayRoll = 1.5f, SwayArm = 3f;

    private const float TwoPi = 2f * MathF.PI;

    /// <summary>Cycles per second of the stride at <paramref name="speed"/> (its size; backwards is the same rate).</summary>
    public static float CycleRate(float speed)
    {
        float s = MathF.Abs(speed);
        float run = RunBlend(s);
        return s / (WalkCycleLength + (RunCycleLength - WalkCycleLength) * run);
    }

    /// <summary>The stride phase, in [0, 1), after moving for <paramref name="deltaTime"/> at <paramref name="speed"/>; a negative speed runs the cycle backwards.</summary>
    public static float AdvancePhase(float phase, float speed, float deltaTime)
    {
        float next = phase + MathF.Sign(speed) * CycleRate(speed) * deltaTime;
        next -= MathF.Floor(next);
        return next >= 1f ? 0f : next;
    }

    /// <summary>
    /// The pose at stride <paramref name="phase"/> and <paramref name="speed"/>; standing still it
    /// breathes and sways with <paramref name="time"/>. Off the ground it takes the jump pose:
    /// legs split and tucked, arms raised, whatever the stride.
    /// </summary>
    public static FigurePose Evaluate(float phase, float speed, bool grounded, float time)
    {
        if (!grounded) return new FigurePose(0f, 6f, 0f, 35f, -15f, 150f, 150f);

        float s = MathF.Abs(speed);
        float move = SmoothStep(0f, WalkSpeed, s);
        float run = RunBlend(s);
        float idle = 1f - move;

        float stride = MathF.Sin(TwoPi * phase);
        float leg = move * Lerp(WalkLegSwing, RunLegSwing, run) * stride;
        float arm = move * Lerp(WalkArmSwing, RunArmSwing, run) * stride;
        // Highest when the legs pass each other, lowest with the feet apart: twice per cycle.
        float bob = move * Lerp(WalkBob, RunBob, run) * (0.5f + 0.5f * MathF.Cos(2f * TwoPi * phase));
        float lean = move * Lerp(WalkLean, RunLean, run) * MathF.Sign(speed);

        float breath = idle * BreathBob * (0.5f + 0.5f * MathF.Sin(TwoPi * BreathRate * time));
        float sway = MathF.Sin(TwoPi * SwayRate * time);
        float roll = idle * SwayRoll * sway;
        float idleArm = idle * SwayArm * sway;

        return new FigurePose(bob + breath, lean, roll, leg, -leg, -arm + idleArm, arm - idleArm);
    }

    private static float RunBlend(float speed) => SmoothStep(WalkSpeed, RunSpeed, speed);

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;

    private static float SmoothStep(float edge0, float edge1, float x)
    {
        float t = Math.Clamp((x - edge0) / (edge1 - edge0), 0f, 1f);
        return t * t * (3f - 2f * t);
    }
}
