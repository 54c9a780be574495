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
    private readonly TemporaryGame _game = new("bench", 1, NetworkOverride.Detect);

    public BenchWorld(IBackend backend, string scene = GameScenes.ThemePark)
    {
        World.LoadSceneNow(scene);
        // Not disposed with the world: disposing the host closes the backend, which may outlive it.
        Host = new GameHost(backend, World);
    }

    public World World => _game.World;
    public GameHost Host { get; }

    public void Dispose() => _game.Dispose();
}
