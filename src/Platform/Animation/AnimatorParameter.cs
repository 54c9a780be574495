namespace Funfair.Platform.Animation;

/// <summary>One named parameter of an animator; its kind is fixed by the first write.</summary>
internal sealed class AnimatorParameter
{
    public AnimatorParameter(AnimatorParameterType type) => Type = type;

    public AnimatorParameterType Type { get; }
    public float FloatValue;
    public int IntValue;
    public bool BoolValue;
}
