namespace Funfair.Platform.Rendering;

public enum PolylineAlignment
{
    /// <summary>The ribbon turns about its own line to face the camera.</summary>
    View,

    /// <summary>The ribbon faces along its object's forward axis: flat on the ground when that points down.</summary>
    TransformZ,
}
