using Funfair.Platform.Hosting;
using Funfair.Platform.Scenes;
using Funfair.Platform.Services;

namespace Funfair.Desktop.Bench;

/// <summary>
/// One of the game's scenes (the park opens at level 1) in a world of its own, with its files in a
/// temporary folder that goes with it. The network is detected as in play, so that what the check
/// costs is counted.
/// </summary>
internal sealed class BenchWorld : IDisposable
{
    private readonly string _directory = Path.Combine(Path.GetTempPath(), "funfair-bench-" + Environment.ProcessId + "-" + Guid.NewGuid().ToString("N"));
    private readonly GameServices _services;

    public BenchWorld(IBackend backend, string scene = GameScenes.ThemePark)
    {
        Directory.CreateDirectory(_directory);
        _services = new GameServices(_directory, 1, new GameServicesOptions { QuietConsole = true, Network = NetworkOverride.Detect });
        World = new World(services: _services);
        GameContent.Register(World);
        World.LoadSceneNow(scene);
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
