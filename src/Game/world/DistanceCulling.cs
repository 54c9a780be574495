using Funfair.Platform.Rendering;
using Funfair.Platform.Scenes;

/// <summary>
/// Makes its camera drop the objects of one layer beyond <see cref="distance"/>, measured
/// straight from the camera, leaving every other layer to the far plane. A layer outside 0..31
/// is a set-up fault: it is reported when the scene is built and the camera is left as it is.
/// </summary>
public sealed class DistanceCulling : Component
{
    public int layerIndex;
    public float distance = 50f;

    protected override void Awake()
    {
        if (layerIndex is >= 0 and < Layers.Count) return;
        World.ErrorLog($"DistanceCulling on \"{Name}\": layer {layerIndex} is not one of 0 to {Layers.Count - 1}; the camera culls as before.");
        Enabled = false;
    }

    protected override void Start()
    {
        Camera camera = GetComponent<Camera>()!;
        camera.LayerCullSpherical = true;
        var distances = new float[Layers.Count];
        distances[layerIndex] = distance;
        camera.LayerCullDistances = distances;
    }
}
