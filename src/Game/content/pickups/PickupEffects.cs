using Funfair.Platform.Rendering;
using Funfair.Platform.Scenes;

/// <summary>The sparkle bursts copied where something is picked up or someone is talked to: one template per colour, each removing itself when its sparks have died.</summary>
internal static class PickupEffects
{
    public static readonly Color GoldSparks = new(1f, 0.85f, 0.3f);
    public static readonly Color PinkSparks = new(1f, 0.55f, 0.75f);
    public static readonly Color BlueSparks = new(0.45f, 0.75f, 1f);
    public static readonly Color WhiteSparks = new(1f, 1f, 0.95f);

    public static SceneObject Sparkle(World world, string name, Color color, int count = 26)
    {
        SceneObject template = world.CreateTemplate(name);
        var burst = template.AddComponent<ParticleBurst>();
        burst.Count = count;
        burst.Lifetime = 0.8f;
        burst.Speed = 3.2f;
        burst.SpeedVariation = 0.5f;
        burst.SpreadAngle = 180f;
        burst.Gravity = 0.35f;
        burst.StartSize = 0.16f;
        burst.EndSize = 0.03f;
        burst.StartColor = color;
        burst.EndColor = color.WithAlpha(0f);
        burst.PlayOnAwake = true;
        burst.DestroyWhenDone = true;
        return template;
    }
}
