using Funfair.Platform.Hosting;
using Funfair.Platform.Scenes;
using Funfair.Platform.Services;

namespace Funfair.Desktop.Bench;

/// <summary>The park scene of level 1 in a world of its own, with its files in a temporary folder that goes with it.</summary>
internal sealed class ParkWorld : IDisposable
{
    private readonly string _directory = Path.Combine(Path.GetTempPath(), "funfair-parkbench-" + Environment.ProcessId + "-" + Guid.NewGuid().ToString("N"));
    private readonly GameServices _services;

    public ParkWorld(IBackend backend)
    {
        Directory.CreateDirectory(_directory);
        _services = new GameServices(_directory, 1, new GameServicesOptions { QuietConsole = true, Network = NetworkOverride.Online });
        World = new World(services: _services);
        GameContent.Register(World);
        World.LoadSceneNow(GameScenes.ThemePark);
        // Not disposed with the world: disposing the host closes the backend, which may outlive it.
        Host = new GameHost(backend, World);
    }

    public World World { get; }
    public GameHost Host { get; }

    public void Dispose()
    {
        _services.Dispose();
        Directory.Delete(_directory, recursive: true);
    }
}
