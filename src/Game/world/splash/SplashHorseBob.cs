using System.Numerics;
using Funfair.Platform.Scenes;

/// <summary>Bobs a carousel's horses up and down on their poles, each a little behind the one before.</summary>
public sealed class SplashHorseBob : Component
{
    public Transform[] horses = [];
    public float bobHeight = 0.25f;
    public float bobsPerSecond = 0.6f;

    private float[] _restHeights = [];

    protected override void Start()
    {
        _restHeights = new float[horses.Length];
        for (int i = 0; i < horses.Length; i++) _restHeights[i] = horses[i].LocalPosition.Y;
    }

    protected override void Update()
    {
        for (int i = 0; i < horses.Length; i++)
        {
            float phase = 2f * MathF.PI * (Clock.Time * bobsPerSecond + i * 0.5f);
            Vector3 p = horses[i].LocalPosition;
            horses[i].LocalPosition = p with { Y = _restHeights[i] + bobHeight * MathF.Sin(phase) };
        }
    }
}
