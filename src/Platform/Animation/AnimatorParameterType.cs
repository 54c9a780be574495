/*
 * Selects a parameter's live value field; writes of another kind are logged and dropped.
 */
namespace Funfair.Platform.Animation;

public enum AnimatorParameterType
{
    Float,
    Int,
    Bool,
}
