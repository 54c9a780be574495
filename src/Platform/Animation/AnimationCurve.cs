namespace Funfair.Platform.Animation;

/// <summary>
/// A float of time given by keys, cubic Hermite between neighbouring keys (the leaving key's out
/// tangent and the arriving key's in tangent). Outside the keyed range the wrap modes apply. A
/// curve is an asset: components that copy a template share it.
/// </summary>
public sealed class AnimationCurve
{
    private Keyframe[] _keys;

    public AnimationCurve(params Keyframe[] keys)
    {
        _keys = (Keyframe[])keys.Clone();
        Array.Sort(_keys, static (a, b) => a.Time.CompareTo(b.Time));
    }

    public CurveWrapMode PreWrapMode { get; set; } = CurveWrapMode.Clamp;
    public CurveWrapMode PostWrapMode { get; set; } = CurveWrapMode.Clamp;

    public int Length => _keys.Length;
    public Keyframe this[int index] => _keys[index];

    /// <summary>A straight line from (t0, v0) to (t1, v1).</summary>
    public static AnimationCurve Linear(float timeStart, float valueStart, float timeEnd, float valueEnd)
    {
        if (timeStart == timeEnd) return new AnimationCurve(new Keyframe(timeStart, valueStart));
        float slope = (valueEnd - valueStart) / (timeEnd - timeStart);
        return new AnimationCurve(
            new Keyframe(timeStart, valueStart, slope, slope),
            new Keyframe(timeEnd, valueEnd, slope, slope));
    }

    /// <summary>From (t0, v0) to (t1, v1), starting and ending with zero slope.</summary>
    public static AnimationCurve EaseInOut(float timeStart, float valueStart, float timeEnd, float valueEnd)
    {
        if (timeStart == timeEnd) return new AnimationCurve(new Keyframe(timeStart, valueStart));
        return new AnimationCurve(new Keyframe(timeStart, valueStart), new Keyframe(timeEnd, valueEnd));
    }

    /// <summary>The same value over the range from t0 to t1.</summary>
    public static AnimationCurve Constant(float timeStart, float timeEnd, float value) =>
        new(new Keyframe(timeStart, value), new Keyframe(timeEnd, value));

    /// <summary>Adds a key in time order and returns its index; a key at an existing key's time replaces it.</summary>
    public int AddKey(Keyframe key)
    {
        int index = FindSegment(key.Time);
        if (index >= 0 && index < _keys.Length && _keys[index].Time == key.Time)
        {
            _keys[index] = key;
            return index;
        }
        int insertAt = index + 1;
        var keys = new Keyframe[_keys.Length + 1];
        Array.Copy(_keys, keys, insertAt);
        keys[insertAt] = key;
        Array.Copy(_keys, insertAt, keys, insertAt + 1, _keys.Length - insertAt);
        _keys = keys;
        return insertAt;
    }

    public float Evaluate(float time)
    {
        Keyframe[] keys = _keys;
        if (keys.Length == 0) return 0f;
        if (keys.Length == 1 || float.IsNaN(time)) return keys[0].Value;

        float first = keys[0].Time;
        float last = keys[^1].Time;
        float span = last - first;
        if (time < first) time = Wrap(time, first, span, PreWrapMode);
        else if (time > last) time = Wrap(time, first, span, PostWrapMode);

        int i = FindSegment(time);
        if (i < 0) return keys[0].Value;
        if (i >= keys.Length - 1) return keys[^1].Value;
        return Hermite(keys[i], keys[i + 1], time);
    }

    /// <summary><paramref name="time"/> brought into the range from <paramref name="first"/> to first + <paramref name="span"/> as <paramref name="mode"/> says.</summary>
    internal static float Wrap(float time, float first, float span, CurveWrapMode mode)
    {
        if (span <= 0f) return first;
        switch (mode)
        {
            case CurveWrapMode.Loop:
                return first + PositiveModulo(time - first, span);
            case CurveWrapMode.PingPong:
                float t = PositiveModulo(time - first, 2f * span);
                return first + (t > span ? 2f * span - t : t);
            default:
                return Math.Clamp(time, first, first + span);
        }
    }

    private static float PositiveModulo(float value, float period)
    {
        float m = value % period;
        return m < 0f ? m + period : m;
    }

    private static float Hermite(in Keyframe a, in Keyframe b, float time)
    {
        float dt = b.Time - a.Time;
        if (dt <= 0f) return b.Value;
        if (float.IsInfinity(a.OutTangent) || float.IsInfinity(b.InTangent)) return a.Value;
        float s = (time - a.Time) / dt;
        float s2 = s * s;
        float s3 = s2 * s;
        float h00 = 2f * s3 - 3f * s2 + 1f;
        float h10 = s3 - 2f * s2 + s;
        float h01 = -2f * s3 + 3f * s2;
        float h11 = s3 - s2;
        return h00 * a.Value + h10 * dt * a.OutTangent + h01 * b.Value + h11 * dt * b.InTangent;
    }

    /// <summary>Index of the last key at or before <paramref name="time"/>; -1 before the first.</summary>
    private int FindSegment(float time)
    {
        int lo = 0, hi = _keys.Length - 1, found = -1;
        while (lo <= hi)
        {
            int mid = (lo + hi) >> 1;
            if (_keys[mid].Time <= time) { found = mid; lo = mid + 1; }
            else hi = mid - 1;
        }
        return found;
    }
}
