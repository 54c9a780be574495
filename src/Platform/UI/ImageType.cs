namespace Funfair.Platform.UI;

public enum ImageType
{
    /// <summary>The whole picture, stretched to the rectangle.</summary>
    Simple,

    /// <summary>Only the left part given by the fill amount: gauges and time bars.</summary>
    Filled,
}
