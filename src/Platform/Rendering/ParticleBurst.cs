using System.Numerics;
using Funfair.Platform.Scenes;
using Funfair.Platform.Services;

namespace Funfair.Platform.Rendering;

/// <summary>
/// A burst effect: <see cref="Play"/> throws <see cref="Count"/> particles out from the object's
/// position, in a cone of <see cref="SpreadAngle"/> degrees about its up axis (180: every way),
/// at <see cref="Speed"/> give or take <see cref="SpeedVariation"/> of it. They fall with
/// <see cref="Gravity"/> times standard gravity, shrink from <see cref="StartSize"/> to
/// <see cref="EndSize"/>, fade from <see cref="StartColor"/> to <see cref="EndColor"/>, and die
/// after <see cref="Lifetime"/> seconds. With a <see cref="StartRadius"/> they set off from a
/// ring that far round the up axis, each from the side it flies towards, so a burst can play
/// round something rather than over it. They are simulated here, in scaled game time, in world
/// space (moving the emitter does not drag them along); a backend only draws them.
/// </summary>
public sealed class ParticleBurst : Component
{
    public const float StandardGravity = 9.81f;

    public int Count = 20;
    public float Lifetime = 1f;
    public float Speed = 4f;
    public float SpeedVariation = 0.3f;
    public float SpreadAngle = 45f;
    public float StartRadius;
    public float Gravity = 1f;
    public float StartSize = 0.2f;
    public float EndSize = 0.05f;
    public Color StartColor = Color.White;
    public Color EndColor = new(1f, 1f, 1f, 0f);
    public bool PlayOnAwake;

    /// <summary>Removes the burst's object once a burst has played and its last particle has died: a one-off effect cleans up after itself.</summary>
    public bool DestroyWhenDone;

    /// <summary>Seed of the burst's own random directions and speeds, so a run can be repeated.</summary>
    public int Seed = 1;

    private Particle[] _particles = [];
    private int _alive;
    private RandomSource? _random;

    public int ParticleCount => _alive;

    /// <summary>Some particle of the last bursts is still alive.</summary>
    public bool IsPlaying => _alive > 0;

    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, _alive);

    public Color ColorAt(float progress) => Color.Lerp(StartColor, EndColor, progress);

    public float SizeAt(float progress) => StartSize + (EndSize - StartSize) * Math.Clamp(progress, 0f, 1f);

    /// <summary>Throws out <see cref="Count"/> new particles; those already flying go on.</summary>
    public void Play() => Emit(Count);

    public void Emit(int count)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        if (_alive + count > _particles.Length) Array.Resize(ref _particles, Math.Max(_alive + count, _particles.Length * 2));
        RandomSource random = _random ??= new RandomSource((ulong)Seed);
        Vector3 origin = Transform.Position;
        Quaternion rotation = Transform.Rotation;
        float cosSpread = MathF.Cos(Math.Clamp(SpreadAngle, 0f, 180f) * MathF.PI / 180f);
        for (int i = 0; i < count; i++)
        {
            // Uniform over the spherical cap: cos θ uniform between cos(spread) and 1.
            float cosTheta = 1f - random.Value * (1f - cosSpread);
            float sinTheta = MathF.Sqrt(MathF.Max(0f, 1f - cosTheta * cosTheta));
            (float sinPhi, float cosPhi) = MathF.SinCos(random.Value * 2f * MathF.PI);
            var local = new Vector3(sinTheta * cosPhi, cosTheta, sinTheta * sinPhi);
            float speed = Speed * (1f + SpeedVariation * (2f * random.Value - 1f));
            Vector3 start = origin + Vector3.Transform(new Vector3(cosPhi, 0f, sinPhi), rotation) * StartRadius;
            _particles[_alive++] = new Particle(start, Vector3.Transform(local, rotation) * speed, 0f, Lifetime);
        }
    }

    /// <summary>Removes every particle at once.</summary>
    public void Stop() => _alive = 0;

    protected override void Awake()
    {
        if (PlayOnAwake) Play();
    }

    protected override void Update()
    {
        bool wasPlaying = _alive > 0;
        Simulate(Clock.DeltaTime);
        if (DestroyWhenDone && wasPlaying && _alive == 0) Destroy(SceneObject);
    }

    private void Simulate(float deltaTime)
    {
        var fall = new Vector3(0f, -StandardGravity * Gravity * deltaTime, 0f);
        for (int i = 0; i < _alive;)
        {
            Particle p = _particles[i];
            float age = p.Age + deltaTime;
            if (age >= p.Lifetime)
            {
                _particles[i] = _particles[--_alive];
                continue;
            }
            Vector3 velocity = p.Velocity + fall;
            _particles[i] = p with { Position = p.Position + velocity * deltaTime, Velocity = velocity, Age = age };
            i++;
        }
    }
}
