using System.Numerics;
using Funfair.Platform.Rendering;
using Funfair.Platform.Scenes;

/// <summary>
/// Fireworks over the park: every <see cref="interval"/> seconds the next burst of
/// <see cref="bursts"/> goes off at the next place of <see cref="places"/>, in the next colour.
/// </summary>
public sealed class SplashFireworks : Component
{
    public ParticleBurst[] bursts = [];
    public Vector3[] places = [];
    public Color[] colors = [];
    public float interval = 1.3f;
    public float firstAt = 0.4f;

    private int _next;

    protected override void Start() => InvokeRepeating(Launch, firstAt, interval);

    private void Launch()
    {
        if (bursts.Length == 0 || places.Length == 0 || colors.Length == 0) return;
        ParticleBurst burst = bursts[_next % bursts.Length];
        Color color = colors[_next % colors.Length];
        burst.Transform.Position = places[_next % places.Length];
        burst.StartColor = color;
        burst.EndColor = color.WithAlpha(0f);
        burst.Play();
        _next++;
    }
}
