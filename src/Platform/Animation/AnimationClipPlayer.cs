using System.Numerics;
using Funfair.Platform.Scenes;

namespace Funfair.Platform.Animation;

/// <summary>
/// Plays clips on its own object's local transform: each frame, after the updates, it writes the
/// keyed coordinates at the clip's time; coordinates the clip does not key keep the values they had
/// when it started. It plays <see cref="Clip"/> by itself when enabled if
/// <see cref="PlayAutomatically"/> is set, and stops when disabled.
/// </summary>
public sealed class AnimationClipPlayer : Component
{
    /// <summary>The default clip, played by <see cref="Play()"/>.</summary>
    public AnimationClip? Clip;

    /// <summary>Further clips that <see cref="Play(string)"/> finds by name.</summary>
    public List<AnimationClip> Clips = new();

    public bool PlayAutomatically = true;

    private AnimationClip? _playing;
    private float _time;
    private Vector3 _restPosition;
    private Vector3 _restAngles;
    private Vector3 _restScale;
    private bool _keysPosition;
    private bool _keysRotation;
    private bool _keysScale;

    public bool IsPlaying => _playing is not null;
    public AnimationClip? CurrentClip => _playing;

    /// <summary>Seconds since the playing clip started.</summary>
    public float Time => _time;

    /// <summary>Plays the default clip from its start; false when there is none or the player is not running.</summary>
    public bool Play() => Clip is not null && Play(Clip);

    /// <summary>Plays the named clip (the default clip or one of <see cref="Clips"/>) from its start.</summary>
    public bool Play(string clipName)
    {
        if (Clip is not null && Clip.Name == clipName) return Play(Clip);
        for (int i = 0; i < Clips.Count; i++)
        {
            if (Clips[i].Name == clipName) return Play(Clips[i]);
        }
        return false;
    }

    /// <summary>Stops where it is; the object keeps its current pose.</summary>
    public void Stop() => _playing = null;

    protected override void OnEnable()
    {
        AnimationSystem.For(World).Add(this);
        if (PlayAutomatically) Play();
    }

    protected override void OnDisable()
    {
        AnimationSystem.For(World).Remove(this);
        _playing = null;
    }

    internal void Advance(float deltaTime)
    {
        if (_playing is null) return;
        _time += deltaTime;
        if (_playing.WrapMode == ClipWrapMode.Once && _time >= _playing.Length)
        {
            Sample(_playing, _playing.Length);
            _playing = null;
            return;
        }
        Sample(_playing, ClipTime(_playing, _time));
    }

    private bool Play(AnimationClip clip)
    {
        if (!IsActiveAndEnabled) return false;
        _keysPosition = _keysRotation = _keysScale = false;
        for (int i = 0; i < clip.Curves.Count; i++)
        {
            switch (clip.Curves[i].Property)
            {
                case <= AnimatedProperty.LocalPositionZ: _keysPosition = true; break;
                case <= AnimatedProperty.LocalRotationZ: _keysRotation = true; break;
                default: _keysScale = true; break;
            }
        }
        _restPosition = Transform.LocalPosition;
        _restAngles = Transform.LocalEulerAngles;
        _restScale = Transform.LocalScale;
        _playing = clip;
        _time = 0f;
        Sample(clip, 0f);
        return true;
    }

    private static float ClipTime(AnimationClip clip, float time) => AnimationCurve.Wrap(time, 0f, clip.Length, clip.WrapMode switch
    {
        ClipWrapMode.Loop => CurveWrapMode.Loop,
        ClipWrapMode.PingPong => CurveWrapMode.PingPong,
        _ => CurveWrapMode.Clamp,
    });

    private void Sample(AnimationClip clip, float time)
    {
        Vector3 position = _restPosition, angles = _restAngles, scale = _restScale;
        for (int i = 0; i < clip.Curves.Count; i++)
        {
            AnimationClipCurve c = clip.Curves[i];
            float v = c.Curve.Evaluate(time);
            switch (c.Property)
            {
                case AnimatedProperty.LocalPositionX: position.X = v; break;
                case AnimatedProperty.LocalPositionY: position.Y = v; break;
                case AnimatedProperty.LocalPositionZ: position.Z = v; break;
                case AnimatedProperty.LocalRotationX: angles.X = v; break;
                case AnimatedProperty.LocalRotationY: angles.Y = v; break;
                case AnimatedProperty.LocalRotationZ: angles.Z = v; break;
                case AnimatedProperty.LocalScaleX: scale.X = v; break;
                case AnimatedProperty.LocalScaleY: scale.Y = v; break;
                case AnimatedProperty.LocalScaleZ: scale.Z = v; break;
            }
        }
        if (_keysPosition) Transform.LocalPosition = position;
        if (_keysRotation) Transform.LocalEulerAngles = angles;
        if (_keysScale) Transform.LocalScale = scale;
    }
}
