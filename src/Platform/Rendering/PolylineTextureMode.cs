namespace Funfair.Platform.Rendering;

/// <summary>How a texture would be laid along a ribbon. Materials here carry no textures, so it changes nothing drawn.</summary>
public enum PolylineTextureMode
{
    Stretch,
    Tile,
    DistributePerSegment,
    RepeatPerSegment,
}
