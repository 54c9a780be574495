using System.Numerics;
using Funfair.Platform.Rendering;
using Funfair.Platform.Scenes;

/// <summary>Accessories carried on the torso (glasses and moustache are part of the face).</summary>
public static partial class CharacterFigureBuilder
{
    // hw and hd: the torso's half width and depth, a round tummy included.
    private static void AddTorsoAccessory(MeshCombiner m, CharacterLook look, FigureProportions p, float hw, float hd)
    {
        float s = p.S;
        Color a = look.AccessoryColor;
        switch (look.Accessory)
        {
            case Accessory.Backpack:
                Put(m, PrimitiveMesh.Cube, new Vector3(0f, 0.27f * s, -(hd + 0.065f * s)), new Vector3(1.3f * hw, 0.32f * s, 0.13f * s), a);
                Put(m, PrimitiveMesh.Cube, new Vector3(0f, 0.19f * s, -(hd + 0.14f * s)), new Vector3(0.9f * hw, 0.12f * s, 0.03f * s), Shade(a, 0.85f));
                for (int side = -1; side <= 1; side += 2)
                {
                    Put(m, PrimitiveMesh.Cube, new Vector3(side * 0.5f * hw, 0.32f * s, 0.92f * hd), new Vector3(0.045f * s, 0.2f * s, 0.03f * s), Shade(a, 0.8f));
                }
                break;
            case Accessory.BowTie:
                for (int side = -1; side <= 1; side += 2)
                {
                    Put(m, PrimitiveMesh.Cone, new Vector3(side * 0.032f * s, 0.455f * s, 0.82f * hd + 0.02f * s),
                        Quaternion.CreateFromAxisAngle(Vector3.UnitZ, side * MathF.PI / 2f), new Vector3(0.05f, 0.055f, 0.025f) * s, a);
                }
                Put(m, PrimitiveMesh.Cube, new Vector3(0f, 0.455f * s, 0.82f * hd + 0.022f * s), new Vector3(0.022f * s), Shade(a, 0.8f));
                break;
            case Accessory.Badge:
                Put(m, PrimitiveMesh.Cylinder, new Vector3(-0.55f * hw, 0.33f * s, 0.98f * hd + 0.005f * s),
                    Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f - 0.25f), new Vector3(0.06f, 0.006f, 0.06f) * s, a);
                break;
            case Accessory.Scarf:
                Put(m, PrimitiveMesh.Cylinder, new Vector3(0f, 0.48f * s, 0.005f * s), new Vector3(0.2f, 0.045f, 0.2f) * s, a);
                Put(m, PrimitiveMesh.Cube, new Vector3(-0.055f * s, 0.37f * s, 0.93f * hd), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.08f), new Vector3(0.07f, 0.2f, 0.03f) * s, Shade(a, 0.9f));
                break;
            case Accessory.Cape:
                // Narrower than the shoulders and starting below them, so from the front it only
                // shows below the waist; it hangs a little away from the legs.
                Put(m, PrimitiveMesh.Cube, new Vector3(0f, 0.05f * s, -(hd + 0.025f * s)), Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.1f), new Vector3(1.75f * hw, 0.8f * s, 0.02f * s), a);
                Put(m, PrimitiveMesh.Cylinder, new Vector3(0f, 0.47f * s, -0.01f * s), new Vector3(2.05f * hw * 0.7f, 0.03f * s, 2.05f * hd), Shade(a, 0.85f));
                break;
            case Accessory.Balloon:
                // Tied to the belt behind the right hip rather than held: on the spine it floats
                // over the shoulder whatever the arms do.
                var tie = new Vector3(0.6f * hw, 0.06f * s, -0.9f * hd);
                var knot = new Vector3(hw + 0.14f * s, 0.92f * s, -hd - 0.08f * s);
                Vector3 line = knot - tie;
                Put(m, PrimitiveMesh.Cube, (tie + knot) * 0.5f, Transform.FromToRotation(Vector3.UnitY, line), new Vector3(0.007f * s, line.Length(), 0.007f * s), White);
                Put(m, PrimitiveMesh.Cone, knot + new Vector3(0f, 0.02f * s, 0f), new Vector3(0.04f * s), a);
                Put(m, PrimitiveMesh.Sphere, knot + new Vector3(0f, 0.19f * s, 0f), new Vector3(0.3f, 0.36f, 0.3f) * s, a);
                break;
        }
    }
}
