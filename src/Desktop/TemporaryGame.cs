using Funfair.Platform.Scenes;
using Funfair.Platform.Services;

namespace Funfair.Desktop;

/// <summary>
/// A world of the game with services of its own in a temporary folder, deleted with it: for games
/// run beside the player's (the attract mode's bot, the start-up warm-up, the benchmarks), which
/// must never read or write the player's save, preferences or log.
/// </summary>
internal sealed class TemporaryGame : IDisposable
{
    /// <param name="purpose">Names the folder, so that one left behind says whose it was.</param>
    public TemporaryGame(string purpose, ulong seed, NetworkOverride network)
    {
        Folder = Path.Combine(Path.GetTempPath(), $"funfair-{purpose}-{Environment.ProcessId}-{Guid.NewGuid():N}");
        Directory.CreateDirectory(Folder);
        Services = new GameServices(Folder, seed, new GameServicesOptions { QuietConsole = true, Network = network });
        World = new World(services: Services);
        GameContent.Register(World);
    }

    public string Folder { get; }
    public GameServices Services { get; }
    public World World { get; }

    /// <summary>Closes the services and deletes the folder; an I/O error deleting it is thrown after the services are closed.</summary>
    public void Dispose()
    {
        Services.Dispose();
        if (Directory.Exists(Folder)) Directory.Delete(Folder, recursive: true);
    }
}
