/*
 * Adds the head's coloured parts to the combiner it is handed, from which the builder then takes
 * one mesh for the head bone. AddHead lays the neck and skull, then calls for the face, then for
 * hair and headwear; nothing is kept between calls. Face details ask OnHead for a surface point
 * and normal, so they follow the head's radii, while hats and hair sit at offsets from the head's
 * centre multiplied by the head's scale. The front is +z, and a side of -1 or 1 mirrors paired
 * parts.
 */
using System.Numerics;
using Funfair.Platform.Rendering;
using Funfair.Platform.Scenes;

/// <summary>The head: face, hair and headwear, in the head bone's space (the neck joint at the origin).</summary>
public static partial class CharacterFigureBuilder
{
    private static readonly Color EyeColor = new(0.17f, 0.13f, 0.16f);
    private static readonly Color MouthColor = new(0.75f, 0.34f, 0.37f);
    private static readonly Color BlushColor = new(0.96f, 0.62f, 0.64f);
    private static readonly Color LensColor = new(0.88f, 0.95f, 1f);

    private static void AddHead(MeshCombiner m, CharacterLook look, FigureProportions p)
    {
        float s = p.HeadScale;
        Vector3 c = p.HeadCentre;
        // The neck takes the body's scale, not the head's, so it keeps fitting the torso where the
        // two differ.
        Put(m, PrimitiveMesh.Cylinder, new Vector3(0f, 0.03f * p.S, 0f), new Vector3(0.13f, 0.06f, 0.13f) * p.S, look.Skin);
        // The sphere primitive is one unit across, so its scale is twice the radii; OnHead relies
        // on this same ellipsoid.
        Put(m, PrimitiveMesh.Sphere, c, 2f * p.HeadRadii, look.Skin);
        AddFace(m, look, p);
        AddHeadwear(m, look, p, c, s);
    }

    private static void AddFace(MeshCombiner m, CharacterLook look, FigureProportions p)
    {
        float s = p.HeadScale;
        // A look has a single accessory, so at most one of these is true, and with neither the
        // eyes are drawn bare.
        bool glasses = look.Accessory == Accessory.Glasses, shades = look.Accessory == Accessory.Sunglasses;
        for (int side = -1; side <= 1; side += 2)
        {
            (Vector3 eye, Vector3 n) = OnHead(p, new Vector3(side * 0.36f, 0.03f, 1f));
            if (glasses)
            {
                Decal(m, eye + n * (0.008f * s), n, new Vector3(0.068f, 0.012f, 0.068f) * s, look.AccessoryColor);
                Decal(m, eye + n * (0.013f * s), n, new Vector3(0.054f, 0.008f, 0.054f) * s, LensColor);
            }
            if (shades)
            {
                // Dark lenses replace the eyes altogether, so no eye or glint is added behind
                // them.
                Decal(m, eye + n * (0.01f * s), n, new Vector3(0.078f, 0.014f, 0.062f) * s, look.AccessoryColor);
            }
            else
            {
                // Behind glasses the eye moves out to 0.017, past the lens at 0.013 and the rim at
                // 0.008; left on the surface it would be covered by the lens.
                Vector3 front = eye + n * ((glasses ? 0.017f : 0f) * s);
                Decal(m, front, n, new Vector3(0.036f, 0.014f, 0.05f) * s, EyeColor);
                // The glint's sideways offset is not multiplied by side, so both eyes catch the
                // light on the same side instead of mirroring each other.
                Put(m, PrimitiveMesh.Cube, front + n * (0.006f * s) + new Vector3(0.007f, 0.01f, 0f) * s, Transform.FromToRotation(Vector3.UnitZ, n), new Vector3(0.011f * s), Color.White);
            }

            (Vector3 brow, Vector3 bn) = OnHead(p, new Vector3(side * 0.36f, 0.38f, 1f));
            // About 8 degrees, with the sign flipped per side so that both brows drop at their
            // outer ends. The product below lays the brow on the surface first and tilts it
            // afterwards.
            Quaternion tilt = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, side * -0.14f);
            Put(m, PrimitiveMesh.Cube, brow + bn * (0.004f * s), tilt * Transform.FromToRotation(Vector3.UnitZ, bn), new Vector3(0.052f, 0.012f, 0.014f) * s, Shade(look.Hair, 0.9f));

            if (look.Blush)
            {
                (Vector3 cheek, Vector3 cn) = OnHead(p, new Vector3(side * 0.62f, -0.2f, 0.78f));
                Decal(m, cheek, cn, new Vector3(0.05f, 0.008f, 0.034f) * s, BlushColor);
            }
        }
        if (glasses || shades)
        {
            (Vector3 bridge, Vector3 n) = OnHead(p, new Vector3(0f, 0.06f, 1f));
            Put(m, PrimitiveMesh.Cube, bridge + n * (0.012f * s), new Vector3(0.04f, 0.008f, 0.008f) * s, look.AccessoryColor);
        }
        if (look.Accessory == Accessory.Moustache)
        {
            (Vector3 lip, Vector3 n) = OnHead(p, new Vector3(0f, -0.24f, 1f));
            // Here local z is turned to the normal, so the last size component is the depth; in
            // Decal the middle one is.
            Put(m, PrimitiveMesh.Sphere, lip + n * (0.006f * s), Transform.FromToRotation(Vector3.UnitZ, n), new Vector3(0.11f, 0.032f, 0.04f) * s, look.AccessoryColor);
        }
        (Vector3 mouth, Vector3 mn) = OnHead(p, new Vector3(0f, -0.45f, 1f));
        Decal(m, mouth, mn, new Vector3(0.05f, 0.008f, 0.018f) * s, MouthColor);
    }

    /// <summary>
    /// The centre and scale must be those of p, because the mohawk and headphones also read the
    /// head's radii from it.
    /// </summary>
    private static void AddHeadwear(MeshCombiner m, CharacterLook look, FigureProportions p, Vector3 c, float s)
    {
        Color hw = look.HeadwearColor;
        // The mohawk rises from bare skin and the afro brings its own hair. A headwear value
        // without a case below ends up with short hair alone.
        if (look.Headwear is not (Headwear.Mohawk or Headwear.Afro)) ShortHair(m, look.Hair, c, s);
        switch (look.Headwear)
        {
            case Headwear.Cap:
                // The dome tops out at 0.075 + 0.105 = 0.18, where the button sits, and clears the
                // short hair's top at 0.16. A smaller dome would let hair poke through.
                Put(m, PrimitiveMesh.Sphere, c + new Vector3(0f, 0.075f, -0.005f) * s, new Vector3(0.3f, 0.21f, 0.3f) * s, hw);
                Put(m, PrimitiveMesh.Cylinder, c + new Vector3(0f, 0.08f, 0.12f) * s, Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.2f), new Vector3(0.22f, 0.008f, 0.2f) * s, Shade(hw, 0.9f));
                Put(m, PrimitiveMesh.Cube, c + new Vector3(0f, 0.18f, -0.005f) * s, new Vector3(0.03f * s), Shade(hw, 0.85f));
                break;
            case Headwear.TopHat:
                Put(m, PrimitiveMesh.Cylinder, c + new Vector3(0f, 0.135f, -0.005f) * s, new Vector3(0.36f, 0.007f, 0.34f) * s, hw);
                // A taller hat needs a higher centre as well as a larger y scale, or it sinks
                // through the brim at 0.135.
                Put(m, PrimitiveMesh.Cylinder, c + new Vector3(0f, 0.26f, -0.005f) * s, new Vector3(0.235f, 0.125f, 0.225f) * s, hw);
                Put(m, PrimitiveMesh.Cylinder, c + new Vector3(0f, 0.165f, -0.005f) * s, new Vector3(0.245f, 0.025f, 0.235f) * s, look.TopTrim);
                break;
            case Headwear.CowboyHat:
                Put(m, PrimitiveMesh.Cylinder, c + new Vector3(0f, 0.115f, 0f) * s, new Vector3(0.5f, 0.008f, 0.46f) * s, hw);
                Put(m, PrimitiveMesh.Sphere, c + new Vector3(0f, 0.17f, -0.01f) * s, new Vector3(0.25f, 0.17f, 0.28f) * s, hw);
                Put(m, PrimitiveMesh.Cylinder, c + new Vector3(0f, 0.135f, -0.01f) * s, new Vector3(0.255f, 0.02f, 0.285f) * s, Shade(hw, 0.55f));
                break;
            case Headwear.Beanie:
                Put(m, PrimitiveMesh.Sphere, c + new Vector3(0f, 0.075f, -0.012f) * s, new Vector3(0.3f, 0.25f, 0.3f) * s, hw);
                Put(m, PrimitiveMesh.Cylinder, c + new Vector3(0f, 0.065f, -0.012f) * s, new Vector3(0.305f, 0.028f, 0.305f) * s, Shade(hw, 0.85f));
                Put(m, PrimitiveMesh.Sphere, c + new Vector3(0f, 0.21f, -0.02f) * s, new Vector3(0.09f * s), Tint(hw, 0.55f));
                break;
            case Headwear.Bun:
                Put(m, PrimitiveMesh.Sphere, c + new Vector3(0f, 0.13f, -0.1f) * s, new Vector3(0.13f * s), look.Hair);
                // Leans the ribbon back about 40 degrees, close to the bun's own direction from
                // the head's centre (0.1 back for 0.13 up, about 38 degrees).
                Put(m, PrimitiveMesh.Cube, c + new Vector3(0f, 0.1f, -0.08f) * s, Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.7f), new Vector3(0.08f, 0.03f, 0.06f) * s, hw);
                break;
            case Headwear.Mohawk:
                for (int i = 0; i < 5; i++)
                {
                    // Angles run from the crown towards the back: -20, 8, 36, 64 and 92 degrees.
                    // The first spike leans forward and the last points straight back.
                    float a = (-20f + 28f * i) * MathF.PI / 180f;
                    (Vector3 root, Vector3 n) = OnHead(p, new Vector3(0f, MathF.Cos(a), MathF.Sin(-a)));
                    // Tallest at the second and third spikes: 0.14, 0.16, 0.16, 0.14, 0.12.
                    float tall = (0.17f - 0.02f * MathF.Abs(i - 1.5f)) * s;
                    Put(m, PrimitiveMesh.Cone, root + n * (tall * 0.3f), Transform.FromToRotation(Vector3.UnitY, n), new Vector3(0.05f * s, tall, 0.1f * s), i % 2 == 0 ? hw : Shade(hw, 0.85f));
                }
                break;
            case Headwear.Crown:
                Put(m, PrimitiveMesh.Cylinder, c + new Vector3(0f, 0.15f, 0f) * s, new Vector3(0.22f, 0.035f, 0.22f) * s, hw);
                for (int i = 0; i < 5; i++)
                {
                    // Five points 72 degrees apart close the circle; starting at 90 puts the first
                    // at the front, above the jewel.
                    float a = (90f + 72f * i) * MathF.PI / 180f;
                    Put(m, PrimitiveMesh.Cone, c + new Vector3(0.1f * MathF.Cos(a), 0.22f, 0.1f * MathF.Sin(a)) * s, new Vector3(0.05f, 0.08f, 0.05f) * s, hw);
                }
                Put(m, PrimitiveMesh.Cube, c + new Vector3(0f, 0.15f, 0.11f) * s, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4f), new Vector3(0.03f, 0.03f, 0.012f) * s, look.AccessoryColor);
                break;
            case Headwear.Headphones:
                Color band = new(0.94f, 0.94f, 0.95f);
                Put(m, PrimitiveMesh.Cube, c + new Vector3(0f, 0.175f, -0.005f) * s, new Vector3(0.16f, 0.025f, 0.04f) * s, band);
                for (int side = -1; side <= 1; side += 2)
                {
                    // The radius is already in head size, so only the 0.012 gap is multiplied by
                    // s.
                    Put(m, PrimitiveMesh.Cylinder, c + new Vector3(side * (p.HeadRadii.X + 0.012f * s), 0f, 0f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f), new Vector3(0.1f, 0.025f, 0.11f) * s, hw);
                    // Each arm leans inwards by 0.47 radians, so its top end comes to about x =
                    // 0.09, y = 0.18 and meets the band, which ends at x = 0.08.
                    Put(m, PrimitiveMesh.Cube, c + new Vector3(side * 0.125f, 0.11f, -0.005f) * s, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, side * 0.47f), new Vector3(0.025f, 0.155f, 0.04f) * s, band);
                }
                break;
            case Headwear.HardHat:
                Put(m, PrimitiveMesh.Sphere, c + new Vector3(0f, 0.09f, -0.005f) * s, new Vector3(0.31f, 0.25f, 0.32f) * s, hw);
                Put(m, PrimitiveMesh.Cylinder, c + new Vector3(0f, 0.085f, 0.02f) * s, new Vector3(0.34f, 0.01f, 0.38f) * s, hw);
                Put(m, PrimitiveMesh.Cube, c + new Vector3(0f, 0.21f, -0.005f) * s, new Vector3(0.04f, 0.04f, 0.22f) * s, Shade(hw, 0.9f));
                break;
            case Headwear.Pigtails:
                // Braids that stick out and down from behind the ears, tied at the root.
                for (int side = -1; side <= 1; side += 2)
                {
                    var along = Vector3.Normalize(new Vector3(side, -0.55f, -0.25f));
                    Vector3 root = c + new Vector3(side * 0.12f, 0.0f, -0.06f) * s;
                    // The cone's tip is at +y, so turning -y outwards puts the tip at the head and
                    // lets the braid widen away from it.
                    Put(m, PrimitiveMesh.Cone, root + along * (0.11f * s), Transform.FromToRotation(-Vector3.UnitY, along), new Vector3(0.12f, 0.2f, 0.12f) * s, look.Hair);
                    Put(m, PrimitiveMesh.Cube, root + along * (0.03f * s), Transform.FromToRotation(Vector3.UnitY, along), new Vector3(0.075f, 0.035f, 0.075f) * s, hw);
                }
                break;
            case Headwear.Afro:
                // Set well back because of its size: it reaches 0.19 - 0.065 = 0.125 in front of
                // the centre, hardly more than short hair does.
                Put(m, PrimitiveMesh.Sphere, c + new Vector3(0f, 0.07f, -0.065f) * s, new Vector3(0.41f, 0.37f, 0.38f) * s, look.Hair);
                break;
        }
    }

    /// <summary>
    /// Shifted back, the hair reaches 0.12 in front of the head's centre but 0.17 behind it, so the
    /// face shows only while the head is deeper than that at the front.
    /// </summary>
    private static void ShortHair(MeshCombiner m, Color hair, Vector3 c, float s) =>
        Put(m, PrimitiveMesh.Sphere, c + new Vector3(0f, 0.02f, -0.025f) * s, new Vector3(0.29f, 0.28f, 0.29f) * s, hair);

    // A point of the head's surface in the given direction from its centre, and the surface's normal there.
    private static (Vector3 Point, Vector3 Normal) OnHead(FigureProportions p, Vector3 direction)
    {
        // Only the proportions of the direction count, but it must not be zero, which would give
        // NaN. The eyes' (0.36, 0.03, 1) becomes about (0.34, 0.03, 0.94).
        Vector3 d = Vector3.Normalize(direction);
        // The point multiplies by the radii and the normal divides by them, as an ellipsoid's
        // normal needs. With radii (1, 1, 2), d = (0, 0.6, 0.8) gives the point (0, 0.6, 1.6) but
        // a normal along (0, 0.6, 0.4).
        return (p.HeadCentre + p.HeadRadii * d, Vector3.Normalize(d / p.HeadRadii));
    }

    // A flat, slightly domed disc lying on a surface (a squashed cone: half the triangles of a
    // cylinder): size is (width, thickness, height), the height upright on a front-facing surface.
    private static void Decal(MeshCombiner m, Vector3 point, Vector3 normal, Vector3 size, Color color) =>
        Put(m, PrimitiveMesh.Cone, point, Transform.FromToRotation(Vector3.UnitY, normal), size, color);
}
