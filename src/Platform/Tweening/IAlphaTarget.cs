namespace Funfair.Platform.Tweening;

/// <summary>Something with an opacity that a fade can drive: a UI image, a UI group.</summary>
public interface IAlphaTarget
{
    float Alpha { get; set; }
}
