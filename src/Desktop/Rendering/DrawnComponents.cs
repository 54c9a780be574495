using Funfair.Platform.Rendering;
using Funfair.Platform.Scenes;

namespace Funfair.Desktop.Rendering;

/// <summary>
/// The renderers, lights and particle bursts of the world being drawn, active or not, searched
/// for again only when the world's components change (or another world is drawn) rather than
/// three times a frame over every component. Users test <see cref="Component.IsActiveAndEnabled"/>.
/// </summary>
internal sealed class DrawnComponents
{
    private World? _world;
    private int _version;

    public List<Renderer> Renderers { get; } = new();
    public List<Light> Lights { get; } = new();
    public List<ParticleBurst> Bursts { get; } = new();

    public void Refresh(World world)
    {
        if (world == _world && world.ComponentsVersion == _version) return;
        _world = world;
        _version = world.ComponentsVersion;
        Renderers.Clear();
        Lights.Clear();
        Bursts.Clear();
        world.FindAll(Renderers, includeInactive: true);
        world.FindAll(Lights, includeInactive: true);
        world.FindAll(Bursts, includeInactive: true);
    }
}
