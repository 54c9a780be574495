using System.Numerics;

/// <summary>
/// Where a figure's joints sit and how thick its parts are, worked out from its look. Lengths
/// scale with the height against a 1.8 m figure; breadths also with the build's width.
/// Offsets are from the parent bone: legs and spine from the hips, head and arms from the spine.
/// </summary>
public readonly struct FigureProportions
{
    private const float ReferenceHeight = 1.8f;

    public FigureProportions(CharacterLook look)
    {
        S = look.Height / ReferenceHeight;
        W = look.Width;
        Limb = 1f + (look.Width - 1f) * 0.6f;
        Belly = Math.Clamp(look.Belly, 0f, 1f);
        HipsHeight = 0.855f * S;
        Spine = new Vector3(0f, 0.08f * S, 0f);
        Leg = new Vector3(0.095f * S * W, -0.02f * S, 0f);
        LegLength = HipsHeight + Leg.Y;
        TorsoHalfWidth = 0.2f * S * W;
        TorsoHalfDepth = 0.125f * S * (1f + 0.15f * (W - 1f));
        Neck = new Vector3(0f, 0.5f * S, 0f);
        Shoulder = new Vector3(TorsoHalfWidth + 0.012f * S * Limb, 0.4f * S, 0f);
        ArmLength = 0.62f * S;
        HeadScale = 1.1f * S;
        HeadCentre = new Vector3(0f, 0.17f, 0.01f) * HeadScale;
        HeadRadii = new Vector3(0.135f, 0.145f, 0.135f) * HeadScale;
        ChestHeight = 0.72f * look.Height;
    }

    /// <summary>Height against the 1.8 m reference.</summary>
    public float S { get; }

    /// <summary>Breadth against an average build.</summary>
    public float W { get; }

    /// <summary>Thickness of arms and legs against an average build; follows the width part way.</summary>
    public float Limb { get; }

    public float Belly { get; }
    public float HipsHeight { get; }
    public Vector3 Spine { get; }

    /// <summary>The left hip joint (mirror x for the right).</summary>
    public Vector3 Leg { get; }

    /// <summary>Hip joint to sole.</summary>
    public float LegLength { get; }

    public float TorsoHalfWidth { get; }
    public float TorsoHalfDepth { get; }
    public Vector3 Neck { get; }

    /// <summary>The right shoulder joint (mirror x for the left).</summary>
    public Vector3 Shoulder { get; }

    /// <summary>Shoulder to fingertips.</summary>
    public float ArmLength { get; }

    /// <summary>Size of the head and everything on it, against a 1.8 m figure's: heads are drawn a little large, as cartoons have them.</summary>
    public float HeadScale { get; }

    /// <summary>Centre of the head's sphere from the neck joint, and its radii.</summary>
    public Vector3 HeadCentre { get; }
    public Vector3 HeadRadii { get; }

    /// <summary>Height above the root of the camera's follow and look-at point.</summary>
    public float ChestHeight { get; }

    /// <summary>Degrees the arms stand out at rest: more over a round tummy.</summary>
    public float ArmSpread => 6f + 8f * Belly;
}
