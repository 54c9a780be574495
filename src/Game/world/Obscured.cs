using Funfair.Platform.Rendering;
using Funfair.Platform.Scenes;

/// <summary>
/// Every frame moves the material of every renderer on its object and all its descendants
/// (switched off ones too) to drawing pass 2002, except <see cref="stoppedMaterial"/>.
/// </summary>
public sealed class Obscured : Component
{
    public Material? stoppedMaterial;

    private readonly List<Renderer> _renderers = new();

    protected override void Update()
    {
        _renderers.Clear();
        SceneObject.GetComponentsInChildren(_renderers, includeInactive: true);
        foreach (Renderer renderer in _renderers)
        {
            if (renderer.SharedMaterial is { } material && material != stoppedMaterial) material.RenderQueue = RideShow.Obscured.RenderQueue;
        }
        _renderers.Clear();
    }
}
