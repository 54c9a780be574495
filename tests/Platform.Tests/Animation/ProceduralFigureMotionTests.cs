/*
 * Pins down the procedural walk, run and jump poses by sampling them at chosen inputs. Evaluate
 * turns a stride phase, a speed, a grounded flag and a time into a FigurePose, and poses are
 * compared with each other or with exact values. The phase counts cycles from 0 up to 1, with 0
 * where the legs pass and 0.25 where they are far apart. CycleRate and AdvancePhase are tested
 * apart from the poses, as they carry that phase from frame to frame.
 */
using Funfair.Platform.Animation;

namespace Funfair.Platform.Tests.Animation;

public class ProceduralFigureMotionTests
{
    [Fact]
    public void Standing_still_the_limbs_do_not_swing_and_the_figure_only_breathes_and_sways()
    {
        // Phase 0.25 has the legs wide apart at walking speed, so zero swing here must come from
        // the zero speed.
        for (float time = 0f; time < 10f; time += 0.37f)
        {
            FigurePose pose = ProceduralFigureMotion.Evaluate(0.25f, 0f, grounded: true, time);
            Assert.Equal(0f, pose.LeftLeg);
            Assert.Equal(0f, pose.RightLeg);
            Assert.Equal(0f, pose.BodyLean);
            Assert.InRange(pose.BodyBob, 0f, 0.02f);
            Assert.InRange(MathF.Abs(pose.BodyRoll), 0f, 2f);
        }
        Assert.NotEqual(ProceduralFigureMotion.Evaluate(0f, 0f, true, 0f), ProceduralFigureMotion.Evaluate(0f, 0f, true, 1.3f));
    }

    [Theory]
    [InlineData(0.25f)]
    [InlineData(0.6f)]
    [InlineData(0.9f)]
    public void Legs_swing_in_opposition_and_each_arm_against_its_own_leg(float phase)
    {
        // The phases avoid 0 and 0.5, where the legs pass and the product below could be zero
        // instead of negative.
        FigurePose pose = ProceduralFigureMotion.Evaluate(phase, ProceduralFigureMotion.WalkSpeed, true, 3f);
        Assert.Equal(-pose.LeftLeg, pose.RightLeg, 1e-4f);
        Assert.Equal(-pose.LeftArm, pose.RightArm, 1e-4f);
        Assert.True(pose.LeftLeg * pose.LeftArm < 0f);
    }

    [Fact]
    public void Half_a_cycle_later_the_stride_is_mirrored()
    {
        FigurePose a = ProceduralFigureMotion.Evaluate(0.2f, 2f, true, 0f);
        FigurePose b = ProceduralFigureMotion.Evaluate(0.7f, 2f, true, 0f);
        Assert.Equal(a.LeftLeg, b.RightLeg, 1e-3f);
        Assert.Equal(a.BodyBob, b.BodyBob, 1e-5f);
    }

    [Fact]
    public void The_body_is_highest_when_the_legs_pass_and_lowest_with_the_feet_apart()
    {
        float speed = ProceduralFigureMotion.WalkSpeed;
        FigurePose passing = ProceduralFigureMotion.Evaluate(0f, speed, true, 0f);
        FigurePose apart = ProceduralFigureMotion.Evaluate(0.25f, speed, true, 0f);
        Assert.True(passing.BodyBob > apart.BodyBob);
        Assert.Equal(0f, apart.BodyBob, 1e-5f);
        Assert.True(MathF.Abs(apart.LeftLeg) > MathF.Abs(passing.LeftLeg));
    }

    [Fact]
    public void Running_swings_wider_leans_further_and_steps_faster_than_walking()
    {
        FigurePose walk = ProceduralFigureMotion.Evaluate(0.25f, ProceduralFigureMotion.WalkSpeed, true, 0f);
        FigurePose run = ProceduralFigureMotion.Evaluate(0.25f, ProceduralFigureMotion.RunSpeed, true, 0f);
        // The leg is compared with its sign, the arm by size, because the left arm swings against
        // the left leg.
        Assert.True(run.LeftLeg > walk.LeftLeg);
        Assert.True(MathF.Abs(run.LeftArm) > MathF.Abs(walk.LeftArm));
        Assert.True(run.BodyLean > walk.BodyLean);
        Assert.True(ProceduralFigureMotion.CycleRate(ProceduralFigureMotion.RunSpeed) > ProceduralFigureMotion.CycleRate(ProceduralFigureMotion.WalkSpeed));
        Assert.Equal(0f, ProceduralFigureMotion.CycleRate(0f));
    }

    [Fact]
    public void Off_the_ground_the_figure_takes_the_jump_pose_whatever_the_stride()
    {
        FigurePose a = ProceduralFigureMotion.Evaluate(0.1f, 3f, grounded: false, 1f);
        FigurePose b = ProceduralFigureMotion.Evaluate(0.8f, 0f, grounded: false, 7f);
        // Phase, speed and time all differ between the two, so equal poses show that none of them
        // reaches the airborne pose.
        Assert.Equal(a, b);
        Assert.True(a.LeftArm > 90f && a.RightArm > 90f);
        Assert.NotEqual(a.LeftLeg, a.RightLeg);
    }

    [Theory]
    [InlineData(0f, 2f, 0.5f)]
    [InlineData(0.9f, 2f, 0.5f)]
    [InlineData(0.3f, -2f, 0.5f)]
    [InlineData(0.5f, 0f, 10f)]
    public void The_phase_advances_with_the_distance_covered_and_stays_in_one_cycle(float phase, float speed, float seconds)
    {
        float next = ProceduralFigureMotion.AdvancePhase(phase, speed, seconds);
        Assert.InRange(next, 0f, 0.99999f);
        float expected = phase + MathF.Sign(speed) * ProceduralFigureMotion.CycleRate(speed) * seconds;
        // Taking off the floor wraps both ways: 1.2 becomes 0.2, and a backward step to -0.2
        // becomes 0.8.
        expected -= MathF.Floor(expected);
        Assert.Equal(expected, next, 1e-5f);
    }

    [Fact]
    public void Stepping_the_phase_frame_by_frame_matches_one_long_step()
    {
        float phase = 0f;
        // Sixty steps of 1/60 s cover the same second as the single step, so the tolerance is only
        // there for accumulated rounding.
        for (int i = 0; i < 60; i++) phase = ProceduralFigureMotion.AdvancePhase(phase, 3f, 1f / 60f);
        Assert.Equal(ProceduralFigureMotion.AdvancePhase(0f, 3f, 1f), phase, 1e-4f);
    }
}
