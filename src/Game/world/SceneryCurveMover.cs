using System.Numerics;
using Funfair.Platform.Animation;
using Funfair.Platform.Scenes;

/// <summary>
/// Scenery motion: moves its object along a local axis by a curve of time (a carousel horse
/// bobbing, a drop tower's seats rising and falling). The curve gives the offset in metres from
/// where the object stood at its start; its wrap mode decides what happens past its last key.
/// </summary>
public sealed class SceneryCurveMover : Component
{
    public AnimationCurve? curve;
    public Vector3 axis = Vector3.UnitY;

    /// <summary>Seconds into the curve; set a different start to put movers out of step.</summary>
    public float time;
    public RideTempo? tempo;

    private Vector3 _rest;

    protected override void Start() => _rest = Transform.LocalPosition;

    protected override void Update()
    {
        if (curve is null) return;
        time += Clock.DeltaTime * RideTempo.Of(tempo);
        Transform.LocalPosition = _rest + axis * curve.Evaluate(time);
    }
}
