using Funfair.Platform.Rendering;
using Funfair.Platform.Scenes;

namespace RideShow;

/// <summary>Before the first frame moves the materials of every renderer on its object and its active descendants to drawing pass 2002.</summary>
public sealed class Obscured : Component
{
    public const int RenderQueue = 2002;

    protected override void Start()
    {
        foreach (Renderer renderer in SceneObject.GetComponentsInChildren<Renderer>()) renderer.Material.RenderQueue = RenderQueue;
    }
}
