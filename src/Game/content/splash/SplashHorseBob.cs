using System.Numerics;
using Funfair.Platform.Scenes;

/// <summary>
/// Turns a carousel about its vertical axis and bobs its horses up and down on their poles,
/// each a little behind the one before.
/// </summary>
public sealed class SplashCarouselTurn : Component
{
    public float degreesPerSecond = 20f;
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
        float radians = degreesPerSecond * Clock.DeltaTime * (MathF.PI / 180f);
        Transform.LocalRotation = Quaternion.Normalize(Transform.LocalRotation * Quaternion.CreateFromAxisAngle(Vector3.UnitY, radians));
        for (int i = 0; i < horses.Length; i++)
        {
            float phase = 2f * MathF.PI * (Clock.Time * bobsPerSecond + i * 0.5f);
            Vector3 p = horses[i].LocalPosition;
            horses[i].LocalPosition = p with { Y = _restHeights[i] + bobHeight * MathF.Sin(phase) };
        }
    }
}
