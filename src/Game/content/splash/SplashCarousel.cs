using System.Numerics;
using Funfair.Platform.Rendering;
using Funfair.Platform.Scenes;

/// <summary>
/// The carousel of the splash vignette: a round deck that turns under a red-and-white striped
/// canopy with a scalloped valance and a ring of bulbs, eight horses on golden poles riding up and
/// down, and a lamp inside that lights the deck. About 3,300 triangles, most of them the horses.
/// </summary>
internal static class SplashCarousel
{
    private const float Radius = 3.4f;
    private const float DeckHeight = 0.5f;
    private const float CanopyHeight = 3.6f;
    private const int Stripes = 16;
    private const int Horses = 8;

    public static SceneObject Build(World world, Vector3 position)
    {
        SceneObject carousel = world.CreateObject("Carousel");
        carousel.Transform.LocalPosition = position;
        Material paint = SplashKit.Paint();

        var plinth = new MeshCombiner();
        plinth.Add(PrimitiveMesh.Cylinder, new Vector3(0f, 0.12f, 0f), Quaternion.Identity, new Vector3(2f * Radius + 0.8f, 0.12f, 2f * Radius + 0.8f), SplashPalette.WhitePaint);
        plinth.Add(PrimitiveMesh.Cube, new Vector3(0f, 0.15f, -Radius - 0.6f), Quaternion.Identity, new Vector3(1.6f, 0.3f, 0.7f), SplashPalette.WhitePaint);
        SplashKit.Show(world, "Plinth", carousel.Transform, Vector3.Zero, plinth.ToMesh("CarouselPlinth"), paint);

        SceneObject rotor = world.CreateObject("Rotor", carousel.Transform);
        var ride = new MeshCombiner();
        ride.Add(PrimitiveMesh.Cylinder, new Vector3(0f, DeckHeight * 0.5f + 0.12f, 0f), Quaternion.Identity, new Vector3(2f * Radius, DeckHeight * 0.5f, 2f * Radius), SplashPalette.GoldTrim);
        SplashKit.Pole(ride, new Vector3(0f, DeckHeight, 0f), new Vector3(0f, CanopyHeight, 0f), 0.75f, SplashPalette.RedPaint);
        // The canopy's underside, and a band round its rim that the scallops and bulbs hang on.
        const float canopyRadius = Radius + 0.35f, roofHeight = 1.4f, bandTop = CanopyHeight + 0.3f;
        ride.Add(PrimitiveMesh.Cylinder, new Vector3(0f, CanopyHeight + 0.15f, 0f), Quaternion.Identity, new Vector3(2f * canopyRadius, 0.15f, 2f * canopyRadius), SplashPalette.WhitePaint);
        Mesh slice = SplashKit.RoofSlice(Stripes, 1f);
        Mesh scallop = SplashKit.Pennant(new Vector3(-0.5f, 0f, 0f), new Vector3(0.5f, 0f, 0f), new Vector3(0f, -0.55f, 0f));
        float halfStripe = MathF.PI / Stripes;
        var bulbs = new MeshCombiner();
        for (int i = 0; i < Stripes; i++)
        {
            float angle = 2f * halfStripe * i;
            // Slices sweep from +x towards +z; a turn of −angle about the vertical puts slice i at that angle.
            ride.Add(slice, MeshCombiner.Placement(new Vector3(0f, bandTop, 0f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, -angle),
                new Vector3(canopyRadius, roofHeight, canopyRadius)), i % 2 == 0 ? SplashPalette.RedPaint : SplashPalette.WhitePaint);
            // A scallop under each stripe, its flat side facing out from the axis, just outside the band.
            (float sin, float cos) = MathF.SinCos(angle + halfStripe);
            Vector3 at = new((canopyRadius + 0.03f) * cos, CanopyHeight + 0.02f, (canopyRadius + 0.03f) * sin);
            ride.Add(scallop, MeshCombiner.Placement(at, Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f - angle - halfStripe),
                new Vector3(2f * canopyRadius * MathF.Sin(halfStripe), 1f, 1f)), i % 2 == 0 ? SplashPalette.RedPaint : SplashPalette.WhitePaint);
            (sin, cos) = MathF.SinCos(angle);
            bulbs.Add(PrimitiveMesh.Cube, new Vector3((canopyRadius + 0.04f) * cos, CanopyHeight + 0.15f, (canopyRadius + 0.04f) * sin),
                Quaternion.Identity, new Vector3(0.18f), SplashPalette.BulbGlow);
        }
        ride.Add(PrimitiveMesh.Sphere, new Vector3(0f, bandTop + roofHeight + 0.12f, 0f), Quaternion.Identity, new Vector3(0.4f), SplashPalette.GoldTrim);

        var horses = new Transform[Horses];
        for (int i = 0; i < Horses; i++)
        {
            float angle = 2f * MathF.PI * (i + 0.5f) / Horses;
            (float sin, float cos) = MathF.SinCos(angle);
            Vector3 foot = new((Radius - 0.7f) * cos, DeckHeight, (Radius - 0.7f) * sin);
            SplashKit.Pole(ride, foot, foot with { Y = CanopyHeight }, 0.05f, SplashPalette.GoldTrim);
            // Horses face along the way the deck turns (clockwise from above: towards −angle).
            SceneObject horse = SplashKit.Show(world, "Horse " + i, rotor.Transform, foot + new Vector3(0f, 1.1f, 0f), HorseMesh(SplashPalette.BrightAt(i)), paint);
            horse.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -angle + MathF.PI);
            horses[i] = horse.Transform;
        }
        SplashKit.Show(world, "Ride", rotor.Transform, Vector3.Zero, ride.ToMesh("CarouselRide"), paint);
        SplashKit.Show(world, "Bulbs", rotor.Transform, Vector3.Zero, bulbs.ToMesh("CarouselBulbs"), SplashKit.Glow(SplashPalette.BulbGlow));

        SceneObject lamp = world.CreateObject("CanopyLight", carousel.Transform);
        lamp.Transform.LocalPosition = new Vector3(0f, CanopyHeight - 0.4f, 0f);
        Light light = lamp.AddComponent<Light>();
        light.Color = SplashPalette.LampLight;
        light.Intensity = 1.3f;
        light.Range = 7f;

        rotor.AddComponent<SceneryRotator>().degreesPerSecond = 20f;
        rotor.AddComponent<SplashHorseBob>().horses = horses;
        return carousel;
    }

    // A toy horse about its pole, facing +z: body, neck and head, legs, and a saddle.
    private static Mesh HorseMesh(Color saddle)
    {
        var horse = new MeshCombiner();
        Color coat = SplashPalette.WhitePaint;
        horse.Add(PrimitiveMesh.Capsule, Vector3.Zero, Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f), new Vector3(0.42f, 0.5f, 0.5f), coat);
        horse.Add(PrimitiveMesh.Cube, new Vector3(0f, 0.35f, 0.48f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.5f), new Vector3(0.2f, 0.5f, 0.22f), coat);
        horse.Add(PrimitiveMesh.Cube, new Vector3(0f, 0.6f, 0.62f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.4f), new Vector3(0.2f, 0.2f, 0.42f), coat);
        horse.Add(PrimitiveMesh.Cube, new Vector3(0f, 0.66f, 0.36f), Quaternion.Identity, new Vector3(0.08f, 0.2f, 0.2f), saddle);
        for (int i = 0; i < 4; i++)
        {
            float x = i % 2 == 0 ? -0.12f : 0.12f, z = i < 2 ? 0.3f : -0.3f;
            horse.Add(PrimitiveMesh.Cube, new Vector3(x, -0.38f, z), Quaternion.CreateFromAxisAngle(Vector3.UnitX, i < 2 ? -0.5f : 0.5f), new Vector3(0.08f, 0.45f, 0.08f), coat);
        }
        horse.Add(PrimitiveMesh.Cube, new Vector3(0f, 0.22f, -0.05f), Quaternion.Identity, new Vector3(0.44f, 0.08f, 0.36f), saddle);
        return horse.ToMesh("Horse");
    }
}
