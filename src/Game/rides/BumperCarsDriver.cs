using System.Numerics;
using Funfair.Platform.Scenes;

/// <summary>
/// Scenery motion: drives the bumper cars round their arena. Each car weaves along its heading,
/// bounces off the arena's walls and swaps speed with any car it bumps into. The cars are children
/// of this object; the arena is centred on it, <see cref="halfSize"/> in x and z.
/// </summary>
public sealed class BumperCarsDriver : Component
{
    public Transform[] cars = [];
    public Vector2 halfSize = new(10f, 6f);
    public float carRadius = 1.1f;
    public float speed = 3f;

    /// <summary>Most a car turns, in degrees per second, as it weaves.</summary>
    public float weave = 70f;
    public RideTempo? tempo;

    private Vector2[] _velocity = [];
    private float _time;

    protected override void Awake()
    {
        _velocity = new Vector2[cars.Length];
        for (int i = 0; i < cars.Length; i++)
        {
            (float sin, float cos) = MathF.SinCos(i * 2.4f);
            _velocity[i] = new Vector2(sin, cos) * speed;
        }
    }

    protected override void Update()
    {
        float tempoNow = RideTempo.Of(tempo);
        float dt = Clock.DeltaTime * tempoNow;
        if (dt <= 0f) return;
        _time += dt;
        for (int i = 0; i < cars.Length; i++)
        {
            // Each car turns to and fro at its own pace, so the pattern never repeats exactly.
            float turn = weave * (MathF.PI / 180f) * MathF.Sin(_time * (0.6f + 0.17f * i) + i) * dt;
            (float sin, float cos) = MathF.SinCos(turn);
            Vector2 v = _velocity[i];
            v = new Vector2(v.X * cos - v.Y * sin, v.X * sin + v.Y * cos);
            // Back up to cruising speed after a bump.
            float length = v.Length();
            v = length > 1e-4f ? v / length * (length + (speed - length) * MathF.Min(1f, dt)) : new Vector2(speed, 0f);
            _velocity[i] = v;

            Vector3 p = cars[i].LocalPosition;
            p += new Vector3(v.X, 0f, v.Y) * dt;
            Bounce(ref p.X, ref _velocity[i].X, halfSize.X - carRadius);
            Bounce(ref p.Z, ref _velocity[i].Y, halfSize.Y - carRadius);
            cars[i].LocalPosition = p;
        }
        for (int i = 0; i < cars.Length; i++)
        {
            for (int j = i + 1; j < cars.Length; j++) Bump(i, j);
        }
        for (int i = 0; i < cars.Length; i++)
        {
            Vector2 v = _velocity[i];
            if (v.LengthSquared() > 1e-6f) cars[i].LocalRotation = Transform.LookRotation(new Vector3(v.X, 0f, v.Y), Vector3.UnitY);
        }
    }

    private static void Bounce(ref float position, ref float velocity, float limit)
    {
        if (position > limit) { position = limit; velocity = -MathF.Abs(velocity); }
        else if (position < -limit) { position = -limit; velocity = MathF.Abs(velocity); }
    }

    // Two cars that overlap are pushed apart and exchange their speeds along the line between them.
    private void Bump(int a, int b)
    {
        Vector3 pa = cars[a].LocalPosition, pb = cars[b].LocalPosition;
        Vector2 d = new(pb.X - pa.X, pb.Z - pa.Z);
        float distance = d.Length();
        float least = 2f * carRadius;
        if (distance >= least || distance < 1e-4f) return;
        Vector2 n = d / distance;
        Vector2 push = n * ((least - distance) * 0.5f);
        cars[a].LocalPosition = pa - new Vector3(push.X, 0f, push.Y);
        cars[b].LocalPosition = pb + new Vector3(push.X, 0f, push.Y);
        float va = Vector2.Dot(_velocity[a], n), vb = Vector2.Dot(_velocity[b], n);
        if (va - vb <= 0f) return;
        _velocity[a] += n * (vb - va);
        _velocity[b] += n * (va - vb);
    }
}
