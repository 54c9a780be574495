using System.Numerics;
using Funfair.Platform.Animation;
using Funfair.Platform.Rendering;
using Funfair.Platform.Scenes;

/// <summary>
/// Builds the figure of a character: a root named after it, standing on y = 0 and facing +z,
/// with a small rig (Hips → Spine → Head, Arm.L, Arm.R; Hips → Leg.L, Leg.R), one skinned mesh
/// renderer over a part per bone (on the child "Body"), a "PositionNode" at chest height for the
/// camera rig, an animator and a <see cref="FigurePoser"/>. Parts are primitives joined with
/// vertex colours, about 2,000 triangles a figure, and the renderer's material starts white,
/// so its colour alone turns the figure into a silhouette and back.
/// </summary>
public static partial class CharacterFigureBuilder
{
    public const string BodyName = "Body";
    public const string PositionNodeName = "PositionNode";

    /// <summary>Seconds of a jump state before the figure walks on.</summary>
    public const float JumpLength = 0.9f;

    // Seconds between the idle sways of neighbours in the roster.
    private const float IdleStagger = 0.77f;

    private static readonly Color White = new(0.97f, 0.97f, 0.96f);

    public static SceneObject Build(World world, int rosterIndex, Transform? parent)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)rosterIndex, (uint)CharacterLooks.Roster.Count, nameof(rosterIndex));
        return Build(world, CharacterLooks.Roster[rosterIndex], parent, rosterIndex * IdleStagger);
    }

    /// <summary>A figure of any look, such as the park's people; <paramref name="idleOffset"/> keeps neighbours from swaying in step.</summary>
    public static SceneObject Build(World world, CharacterLook look, Transform? parent, float idleOffset)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(look);
        return Build(world, look, world.CreateObject(look.Name, parent), idleOffset);
    }

    /// <summary>The figure as a template that never moves by itself (no animator, no poser): what a copy of a posed moment starts from.</summary>
    public static SceneObject BuildTemplate(World world, int rosterIndex)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)rosterIndex, (uint)CharacterLooks.Roster.Count, nameof(rosterIndex));
        return Build(world, CharacterLooks.Roster[rosterIndex], world.CreateTemplate(CharacterLooks.Roster[rosterIndex].Name), null);
    }

    private static SceneObject Build(World world, CharacterLook look, SceneObject root, float? idleOffset)
    {
        var p = new FigureProportions(look);
        SceneObject body = world.CreateObject(BodyName, root.Transform);
        Transform hips = Node(world, "Hips", root.Transform, new Vector3(0f, p.HipsHeight, 0f));
        Transform spine = Node(world, "Spine", hips, p.Spine);
        Transform head = Node(world, "Head", spine, p.Neck);
        Transform armL = Node(world, "Arm.L", spine, Mirror(p.Shoulder));
        Transform armR = Node(world, "Arm.R", spine, p.Shoulder);
        Transform legL = Node(world, "Leg.L", hips, p.Leg);
        Transform legR = Node(world, "Leg.R", hips, Mirror(p.Leg));
        Node(world, PositionNodeName, root.Transform, new Vector3(0f, p.ChestHeight, 0f));

        var renderer = body.AddComponent<SkinnedMeshRenderer>();
        renderer.SharedMaterial = Material.Create("Figure", Color.White);
        var m = new MeshCombiner();
        AddHips(m, look, p);
        renderer.AddPart(Take(m, look, "Hips"), hips);
        AddTorso(m, look, p);
        renderer.AddPart(Take(m, look, "Torso"), spine);
        AddHead(m, look, p);
        renderer.AddPart(Take(m, look, "Head"), head);
        // Left and right limbs are the same shape, so they share one mesh each.
        AddArm(m, look, p);
        Mesh arm = Take(m, look, "Arm");
        renderer.AddPart(arm, armL);
        renderer.AddPart(arm, armR);
        AddLeg(m, look, p);
        Mesh leg = Take(m, look, "Leg");
        renderer.AddPart(leg, legL);
        renderer.AddPart(leg, legR);

        armL.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -p.ArmSpread * MathF.PI / 180f);
        armR.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, p.ArmSpread * MathF.PI / 180f);
        if (idleOffset is not { } offset) return root;

        var animator = root.AddComponent<Animator>();
        animator.AddState(FigurePoser.LocomotionState, 1f, loop: true);
        animator.AddState(FigurePoser.JumpState, JumpLength, next: FigurePoser.LocomotionState);
        animator.AddState(FigurePoser.RunJumpState, JumpLength, next: FigurePoser.LocomotionState);

        var poser = root.AddComponent<FigurePoser>();
        poser.animator = animator;
        poser.hips = hips;
        poser.spine = spine;
        poser.head = head;
        poser.armL = armL;
        poser.armR = armR;
        poser.legL = legL;
        poser.legR = legR;
        poser.hipsHeight = p.HipsHeight;
        poser.armSpread = p.ArmSpread;
        poser.idleOffset = offset;
        return root;
    }

    private static Transform Node(World world, string name, Transform parent, Vector3 localPosition)
    {
        Transform t = world.CreateObject(name, parent).Transform;
        t.LocalPosition = localPosition;
        return t;
    }

    private static Mesh Take(MeshCombiner m, CharacterLook look, string part)
    {
        Mesh mesh = m.ToMesh(look.Name + " " + part);
        m.Clear();
        return mesh;
    }

    private static Vector3 Mirror(Vector3 v) => v with { X = -v.X };

    private static void AddHips(MeshCombiner m, CharacterLook look, FigureProportions p)
    {
        float s = p.S;
        Color pelvis = look.Top == TopStyle.Overalls ? look.TopColor : look.LegsColor;
        // Its top stays inside the torso's rounded bottom, so the shirt seems to hang over the waistband.
        Put(m, PrimitiveMesh.Cylinder, new Vector3(0f, 0.005f * s, 0f), new Vector3(1.62f * p.TorsoHalfWidth, 0.08f * s, 1.7f * p.TorsoHalfDepth), pelvis);
        if (look.Legs == LegWear.Skirt)
        {
            Put(m, PrimitiveMesh.Cone, new Vector3(0f, -0.06f * s, 0f), new Vector3(2.8f * p.TorsoHalfWidth, 0.36f * s, 3.6f * p.TorsoHalfDepth), look.LegsColor);
        }
        if (look.Top == TopStyle.Tunic)
        {
            // The tunic's hem flares over the hips, not so deep that it pokes through a cape.
            Put(m, PrimitiveMesh.Cone, new Vector3(0f, 0.02f * s, 0f), new Vector3(2.6f * p.TorsoHalfWidth, 0.26f * s, 2.25f * p.TorsoHalfDepth * (1f + 0.35f * p.Belly)), look.TopColor);
        }
    }

    private static void AddTorso(MeshCombiner m, CharacterLook look, FigureProportions p)
    {
        float s = p.S, b = p.Belly;
        float hw = p.TorsoHalfWidth * (1f + 0.1f * b), hd = p.TorsoHalfDepth * (1f + 0.35f * b);
        Color chest = look.Top == TopStyle.Overalls ? look.TopTrim : look.TopColor;
        Put(m, PrimitiveMesh.Capsule, new Vector3(0f, 0.22f * s, 0f), new Vector3(2f * hw, 0.29f * s, 2f * hd), chest);
        if (b > 0.05f)
        {
            // A round tummy: a sphere round the torso's lower end, as wide as the chest, so the
            // two meet in one clean line across it.
            Put(m, PrimitiveMesh.Sphere, new Vector3(0f, 0.13f * s, 0.04f * s * b),
                new Vector3(2.12f * hw, 0.42f * s, 2f * hd * (1.05f + 0.25f * b)), chest);
        }

        switch (look.Top)
        {
            case TopStyle.StripedTee:
            case TopStyle.Sweater:
                int stripes = look.Top == TopStyle.StripedTee ? 3 : 2;
                for (int i = 0; i < stripes; i++)
                {
                    float y = stripes == 3 ? (0.12f + 0.1f * i) * s : (0.16f + 0.12f * i) * s;
                    Put(m, PrimitiveMesh.Cylinder, new Vector3(0f, y, 0f), new Vector3(2.06f * hw, 0.024f * s, 2.06f * hd), look.TopTrim);
                }
                break;
            case TopStyle.Jacket:
            case TopStyle.Vest:
                // The shirt shows in the V of the open front, tipped back with the chest's curve.
                Put(m, PrimitiveMesh.Cone, new Vector3(0f, 0.37f * s, 0.84f * hd),
                    Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.3f) * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI),
                    new Vector3(1.1f * hw, 0.26f * s, 0.065f * s), look.TopTrim);
                for (int i = 0; i < 2; i++)
                {
                    Put(m, PrimitiveMesh.Cube, new Vector3(0f, (0.2f - 0.08f * i) * s, 0.99f * hd), new Vector3(0.022f * s), Shade(look.TopColor, 0.55f));
                }
                break;
            case TopStyle.Hoodie:
                Put(m, PrimitiveMesh.Sphere, new Vector3(0f, 0.47f * s, -0.1f * s), new Vector3(1.5f * hw, 0.16f * s, 0.2f * s), Shade(look.TopColor, 0.9f));
                Put(m, PrimitiveMesh.Cube, new Vector3(0f, 0.1f * s, 0.93f * hd), new Vector3(1.0f * hw, 0.1f * s, 0.05f * s), Shade(look.TopColor, 0.86f));
                for (int side = -1; side <= 1; side += 2)
                {
                    Put(m, PrimitiveMesh.Cube, new Vector3(side * 0.035f * s, 0.37f * s, 0.98f * hd), new Vector3(0.012f * s, 0.11f * s, 0.012f * s), look.TopTrim);
                }
                break;
            case TopStyle.Overalls:
                Put(m, PrimitiveMesh.Cube, new Vector3(0f, 0.2f * s, 0.9f * hd), new Vector3(1.15f * hw, 0.28f * s, 0.06f * s), look.TopColor);
                Put(m, PrimitiveMesh.Cube, new Vector3(0f, 0.24f * s, 0.9f * hd + 0.03f * s), new Vector3(0.45f * hw, 0.08f * s, 0.012f * s), Shade(look.TopColor, 0.8f));
                for (int side = -1; side <= 1; side += 2)
                {
                    Put(m, PrimitiveMesh.Cube, new Vector3(side * 0.48f * hw, 0.39f * s, 0.74f * hd),
                        Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.45f), new Vector3(0.05f * s, 0.14f * s, 0.03f * s), look.TopColor);
                }
                break;
            case TopStyle.Tunic:
                Put(m, PrimitiveMesh.Cylinder, new Vector3(0f, 0.06f * s, 0f), new Vector3(2.08f * hw, 0.03f * s, 2.08f * hd), look.TopTrim);
                break;
        }
        AddTorsoAccessory(m, look, p, hw, hd);
    }

    private static void AddArm(MeshCombiner m, CharacterLook look, FigureProportions p)
    {
        float s = p.S, half = p.ArmLength * 0.5f, thick = 0.105f * s * p.Limb;
        bool shortSleeves = look.Top is TopStyle.Tee or TopStyle.StripedTee or TopStyle.Vest or TopStyle.Overalls;
        Color sleeve = look.Top is TopStyle.Vest or TopStyle.Overalls ? look.TopTrim : look.TopColor;
        var arm = new Vector3(0f, -half, 0f);
        var size = new Vector3(thick, half, thick);
        Color skin = look.Skin;
        if (shortSleeves)
        {
            // The shoulder end is sleeve-coloured too, so no skin shows above the sleeve.
            m.Add(PrimitiveMesh.Capsule, arm, Quaternion.Identity, size, v => v.Y > 0.6f ? sleeve : skin);
            Put(m, PrimitiveMesh.Cylinder, new Vector3(0f, -0.11f * s, 0f), new Vector3(1.22f * thick, 0.08f * s, 1.22f * thick), sleeve);
        }
        else
        {
            // The rounded end of the sleeve's capsule is the hand.
            m.Add(PrimitiveMesh.Capsule, arm, Quaternion.Identity, size, v => v.Y < -0.6f ? skin : sleeve);
        }
    }

    private static void AddLeg(MeshCombiner m, CharacterLook look, FigureProportions p)
    {
        float s = p.S, length = p.LegLength - 0.05f * s;
        var leg = new Vector3(0f, -length * 0.5f, 0f);
        var size = new Vector3(0.135f * s * p.Limb, length * 0.5f, 0.145f * s * p.Limb);
        if (look.Legs == LegWear.Trousers)
        {
            Put(m, PrimitiveMesh.Capsule, leg, size, look.LegsColor);
        }
        else
        {
            Color skin = look.Skin;
            m.Add(PrimitiveMesh.Capsule, leg, Quaternion.Identity, size, v => v.Y < -0.7f ? White : skin);
        }
        if (look.Legs == LegWear.Shorts)
        {
            Put(m, PrimitiveMesh.Cylinder, new Vector3(0f, -0.12f * s, 0f), new Vector3(0.165f * s * p.Limb, 0.12f * s, 0.175f * s * p.Limb), look.LegsColor);
        }
        Put(m, PrimitiveMesh.Sphere, new Vector3(0f, -p.LegLength + 0.055f * s, 0.045f * s), new Vector3(0.14f * s * p.Limb, 0.11f * s, 0.27f * s), look.Shoes);
    }

    private static void Put(MeshCombiner m, PrimitiveMesh kind, Vector3 position, Vector3 scale, Color color) =>
        m.Add(kind, position, Quaternion.Identity, scale, color);

    private static void Put(MeshCombiner m, PrimitiveMesh kind, Vector3 position, Quaternion rotation, Vector3 scale, Color color) =>
        m.Add(kind, position, rotation, scale, color);

    private static Color Shade(Color c, float k) => new(c.R * k, c.G * k, c.B * k, c.A);

    private static Color Tint(Color c, float towardsWhite) => Color.Lerp(c, Color.White, towardsWhite);
}
