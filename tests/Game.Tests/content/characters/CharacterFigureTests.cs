/*
 * Builds roster figures in bare worlds and checks their structure, proportions and motion without
 * loading a scene. Tests of shape read the renderer's parts and bones straight after the build.
 * Tests of motion set parameters or states on the Animator, step the world at 60 frames a second,
 * and then read the limb transforms that result. Swing and HandHeight turn those transforms into
 * one number each, which the pose checks compare with a limit.
 */
using Funfair.Tests;
using System.Numerics;
using Funfair.Platform.Animation;
using Funfair.Platform.Rendering;
using Funfair.Platform.Scenes;

namespace Funfair.Game.Tests.content.characters;

public class CharacterFigureTests
{
    private const float Frame = 1f / 60f;
    private const int TriangleBudget = 2500;

    /// <summary>
    /// Yields one index per roster entry, so a theory using it covers a new character as soon as
    /// the roster grows.
    /// </summary>
    public static TheoryData<int> RosterIndices()
    {
        var data = new TheoryData<int>();
        for (int i = 0; i < new GameData().gunsData.Length; i++) data.Add(i);
        return data;
    }

    [Fact]
    public void There_is_one_look_per_roster_entry_named_as_the_roster()
    {
        CharacterData[] roster = new GameData().gunsData;
        Assert.Equal(roster.Length, CharacterLooks.Roster.Count);
        for (int i = 0; i < roster.Length; i++) Assert.Equal(roster[i].name, CharacterLooks.Roster[i].Name);
    }

    [Theory]
    [MemberData(nameof(RosterIndices))]
    public void A_figure_is_one_skinned_renderer_over_every_part_within_budget(int index)
    {
        var world = new World();
        SceneObject figure = CharacterFigureBuilder.Build(world, index, null);

        Assert.Equal(new GameData().gunsData[index].name, figure.Name);
        var renderers = new List<SkinnedMeshRenderer>();
        // Inactive children are searched too, so a hidden second renderer would also fail the
        // single-renderer check.
        figure.GetComponentsInChildren(renderers, includeInactive: true);
        SkinnedMeshRenderer renderer = Assert.Single(renderers);
        Assert.Same(renderer, figure.GetComponentInChildren<SkinnedMeshRenderer>(includeInactive: true));

        var meshRenderers = new List<MeshRenderer>();
        figure.GetComponentsInChildren(meshRenderers, includeInactive: true);
        Assert.Empty(meshRenderers);

        Assert.Equal(7, renderer.PartCount);
        // A bone outside the figure's own hierarchy would stay behind when the figure moves.
        foreach (Transform bone in renderer.Bones) Assert.True(bone.IsChildOf(figure.Transform));
        foreach (Mesh part in renderer.Meshes)
        {
            part.Validate();
            Assert.NotNull(part.Colors);
        }
        Assert.InRange(renderer.TriangleCount, 1, TriangleBudget);
        Assert.Equal(Color.White, renderer.SharedMaterial!.Color);
    }

    [Theory]
    [MemberData(nameof(RosterIndices))]
    public void A_figure_stands_on_the_ground_facing_forward_with_its_position_node_at_the_chest(int index)
    {
        var world = new World();
        SceneObject figure = CharacterFigureBuilder.Build(world, index, null);
        CharacterLook look = CharacterLooks.Roster[index];
        SkinnedMeshRenderer renderer = figure.GetComponentInChildren<SkinnedMeshRenderer>()!;

        // The extremes start at the far ends of the float range so the first vertex replaces them.
        // If no bone were called "Head", topOfHead would stay at its minimum and fail its range
        // check.
        float lowest = float.MaxValue, topOfHead = float.MinValue, frontOfFace = float.MinValue;
        for (int i = 0; i < renderer.PartCount; i++)
        {
            Transform bone = renderer.Bones[i];
            bool head = bone.SceneObject.Name == "Head";
            foreach (Vector3 v in renderer.Meshes[i].Vertices)
            {
                // Mesh vertices are stored relative to their bone, so each goes through that
                // bone's transform before being compared with the ground at y = 0.
                Vector3 w = bone.TransformPoint(v);
                lowest = MathF.Min(lowest, w.Y);
                if (!head) continue;
                topOfHead = MathF.Max(topOfHead, w.Y);
                frontOfFace = MathF.Max(frontOfFace, w.Z);
            }
        }
        Assert.InRange(look.Height, 1.7f, 1.9f);
        // The soles may sink 5 mm into the ground or hover 2 cm above it.
        Assert.InRange(lowest, -0.005f, 0.02f);
        // The hair reaches the look's height; a hat may add a little.
        Assert.InRange(topOfHead, look.Height - 0.03f, look.Height + 0.4f);
        Assert.True(frontOfFace > 0.1f, "the face looks along +z");

        Transform? node = figure.Transform.Find(CharacterFigureBuilder.PositionNodeName);
        Assert.NotNull(node);
        // For a look 1.8 m tall this allows a node height from 1.17 to 1.44 m.
        Assert.InRange(node.Position.Y, 0.65f * look.Height, 0.8f * look.Height);
    }

    [Fact]
    public void Looks_differ_in_outline_or_colours_from_every_other()
    {
        IReadOnlyList<CharacterLook> looks = CharacterLooks.Roster;
        for (int i = 0; i < looks.Count; i++)
        {
            // Starting j at i + 1 compares each pair once and no look with itself. Both asserts
            // must hold for a pair: top colours have to differ even where the headwear already
            // does.
            for (int j = i + 1; j < looks.Count; j++)
            {
                Assert.True(looks[i].Headwear != looks[j].Headwear || looks[i].Top != looks[j].Top,
                    $"{looks[i].Name} and {looks[j].Name} share both headwear and top");
                Assert.NotEqual(looks[i].TopColor, looks[j].TopColor);
            }
        }
    }

    [Fact]
    public void Walking_swings_the_legs_and_standing_still_does_not()
    {
        var world = new World();
        SceneObject figure = null!;
        world.Build(() => figure = CharacterFigureBuilder.Build(world, 0, null));
        var animator = figure.GetComponent<Animator>()!;
        Transform legL = figure.Transform.Find("Hips/Leg.L")!, legR = figure.Transform.Find("Hips/Leg.R")!;

        // One second of standing lets the pose settle before the legs are read.
        for (int i = 0; i < 60; i++) world.Step(Frame);
        Assert.True(animator.GetBool(FigurePoser.GroundedParameter));
        Assert.True(Swing(legL) < 0.5f && Swing(legR) < 0.5f, "a standing figure keeps its legs still");

        // The parameter is set once and holds for the 60 steps below.
        animator.SetFloat(FigurePoser.SpeedParameter, ProceduralFigureMotion.WalkSpeed);
        float widest = 0f;
        for (int i = 0; i < 60; i++)
        {
            world.Step(Frame);
            // A stride passes through zero, so one frame's angle proves little; the widest angle
            // over a second shows whether the leg really swung.
            widest = MathF.Max(widest, Swing(legL));
            // Swing drops the direction, so legs moving oppositely by the same angle compare as
            // equal, within half a degree.
            Assert.Equal(Swing(legL), Swing(legR), 0.5f);
        }
        Assert.True(widest > 15f, $"the legs swung only {widest} degrees");
        // Swinging forward carries the foot towards +z.
        Assert.True(MathF.Abs(legL.TransformPoint(new Vector3(0f, -0.8f, 0f)).Z - legL.Position.Z) > 0.1f);
    }

    [Fact]
    public void Off_the_ground_or_in_a_jump_state_the_figure_takes_the_jump_pose()
    {
        var world = new World();
        SceneObject figure = CharacterFigureBuilder.Build(world, 3, null);
        var animator = figure.GetComponent<Animator>()!;
        Transform armR = figure.Transform.Find("Hips/Spine/Arm.R")!;
        world.Step(Frame);
        Assert.True(HandHeight(armR) < 0f, "arms hang at rest");

        // Animator changes show in the bones after the next step, so a step comes between each
        // change and its check.
        animator.SetBool(FigurePoser.GroundedParameter, false);
        world.Step(Frame);
        Assert.True(HandHeight(armR) > 0f, "arms go up in the air");

        animator.SetBool(FigurePoser.GroundedParameter, true);
        world.Step(Frame);
        Assert.True(HandHeight(armR) < 0f);

        // Grounded is still true here, so the raised arms can come from the state alone.
        animator.Play(FigurePoser.JumpState);
        world.Step(Frame);
        Assert.True(HandHeight(armR) > 0f, "a jump state raises the arms while grounded");
        // The cast drops any part of a frame, so two extra steps carry the animator past the end
        // of the jump and back to locomotion.
        for (int i = 0; i < (int)(CharacterFigureBuilder.JumpLength / Frame) + 2; i++) world.Step(Frame);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName(FigurePoser.LocomotionState));
        Assert.True(HandHeight(armR) < 0f);
    }

    [Fact]
    public void Posing_allocates_nothing_per_frame()
    {
        var world = new World();
        var animators = new List<Animator>();
        world.Build(() =>
        {
            for (int i = 0; i < CharacterLooks.Roster.Count; i++) animators.Add(CharacterFigureBuilder.Build(world, i, null).GetComponent<Animator>()!);
        });
        // Speeds run 0, 0.5, 1 and so on through the roster, and figure 2 is put in the air, so
        // the measured frames cover standing, moving and jumping together.
        for (int i = 0; i < animators.Count; i++) animators[i].SetFloat(FigurePoser.SpeedParameter, i * 0.5f);
        animators[2].SetBool(FigurePoser.GroundedParameter, false);
        // These steps take the first-use allocations before measuring starts.
        for (int i = 0; i < 30; i++) world.Step(Frame);

        // The least of three rounds, so a one-off runtime allocation on a busy machine cannot fail it.
        Assert.Equal(0, Allocations.LeastOfThree(() =>
        {
            for (int i = 0; i < 120; i++) world.Step(Frame);
        }));
    }

    [Fact]
    public void A_copy_of_a_figure_poses_its_own_bones_from_the_rest_pose()
    {
        var world = new World();
        SceneObject template = CharacterFigureBuilder.Build(world, 5, world.CreateTemplate("Templates").Transform);
        Transform templateLeg = template.Transform.Find("Hips/Leg.L")!;
        // One radian is about 57 degrees, far beyond the half degree allowed below. A copy that
        // took the template's current pose as its rest would therefore fail.
        templateLeg.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 1f);

        SceneObject copy = world.Instantiate(template);
        var poser = copy.GetComponent<FigurePoser>()!;
        // The copy's references must point into its own hierarchy. If they still led to the
        // template, animating the copy would move the template's bones.
        Assert.Same(copy.Transform.Find("Hips/Leg.L"), poser.legL);
        Assert.Same(copy.GetComponent<Animator>(), poser.animator);
        Assert.Same(copy.Transform.Find("Hips"), copy.GetComponentInChildren<SkinnedMeshRenderer>()!.Bones[0]);

        for (int i = 0; i < 10; i++) world.Step(Frame);
        Assert.True(Swing(poser.legL!) < 0.5f, "the copy stands from the true rest, not the template's stride");
        // W is the cosine of half the angle: for 1 radian it is about 0.878, and twice its
        // arccosine gives 1 again. The absolute value is taken because a quaternion and its
        // negative are the same rotation. This shows that the steps left the template alone.
        Assert.Equal(1f, 2f * MathF.Acos(MathF.Abs(templateLeg.LocalRotation.W)), 1e-4f);
    }

    // Degrees a limb is turned away from hanging straight down, ignoring its rest spread.
    private static float Swing(Transform limb)
    {
        // Turns the straight-down vector by the limb's local rotation and measures its angle in
        // the y-z plane. Leaving out x removes sideways spread. A 30 degree turn about x gives y =
        // -0.87 and |z| = 0.5, hence 30; forward and backward swings read the same.
        Vector3 down = Vector3.Transform(-Vector3.UnitY, limb.LocalRotation);
        return MathF.Atan2(MathF.Abs(down.Z), -down.Y) * 180f / MathF.PI;
    }

    /// <summary>
    /// Height of a point 0.6 m down the arm relative to the arm's pivot: about -0.6 when hanging at
    /// normal scale, and positive once raised above the shoulder.
    /// </summary>
    private static float HandHeight(Transform arm) => arm.TransformPoint(new Vector3(0f, -0.6f, 0f)).Y - arm.Position.Y;
}
