namespace Funfair.Platform.Animation;

/// <summary>
/// A named clip of a given length with at most one curve per transform coordinate. An asset:
/// players that copy a template share it.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<AnimationClipCurve> _curves = new();

    public AnimationClip(string name, float length, ClipWrapMode wrapMode = ClipWrapMode.Once)
    {
        if (!(length >= 0f)) throw new ArgumentOutOfRangeException(nameof(length), length, "A clip's length is 0 or more seconds.");
        Name = name;
        Length = length;
        WrapMode = wrapMode;
    }

    public string Name { get; }
    public float Length { get; }
    public ClipWrapMode WrapMode { get; }
    public IReadOnlyList<AnimationClipCurve> Curves => _curves;

    /// <summary>Keys <paramref name="property"/> with <paramref name="curve"/>, replacing an earlier curve on it.</summary>
    public AnimationClip SetCurve(AnimatedProperty property, AnimationCurve curve)
    {
        for (int i = 0; i < _curves.Count; i++)
        {
            if (_curves[i].Property != property) continue;
            _curves[i] = new AnimationClipCurve(property, curve);
            return this;
        }
        _curves.Add(new AnimationClipCurve(property, curve));
        return this;
    }
}
