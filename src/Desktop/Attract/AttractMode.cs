using Funfair.Platform.Hosting;
using Funfair.Platform.Scenes;
using Funfair.Platform.Services;

namespace Funfair.Desktop.Attract;

/// <summary>
/// The window's attract mode: after a minute on the main menu without a key, click or touch, the
/// bot plays the game in a world of its own, with its own save in a temporary folder, drawn in the
/// same window. The first key, click or touch ends it and the player's world, held still the
/// while, shows the menu as it was left. The player's save is never touched.
/// </summary>
public sealed class AttractMode : IDisposable
{
    public const double DefaultIdleSeconds = 60;

    private readonly GameHost _player;
    private readonly Func<bool> _playerActed;
    private readonly double _idleSeconds;
    private readonly ulong _seed;
    private GameHost? _demo;
    private TemporaryGame? _demoGame;
    private double _idle;

    /// <param name="player">The player's game.</param>
    /// <param name="playerActed">Whether the device's last poll found a key, click or touch.</param>
    public AttractMode(GameHost player, Func<bool> playerActed, double idleSeconds = DefaultIdleSeconds, ulong seed = 1)
    {
        _player = player;
        _playerActed = playerActed;
        _idleSeconds = idleSeconds;
        _seed = seed;
    }

    /// <summary>Whether the bot is playing now.</summary>
    public bool Playing => _demo is not null;

    /// <summary>The world on screen: the bot's while it plays, else the player's.</summary>
    public World Shown => _demo?.World ?? _player.World;

    /// <summary>The bot's temporary data folder while it plays.</summary>
    public string? SaveDirectory => _demoGame?.Folder;

    /// <summary>Runs one frame of whichever game is on screen, starting or ending the bot's as the player idles or acts.</summary>
    public void RunFrame()
    {
        if (_demo is not null)
        {
            _demo.RunFrame();
            if (_playerActed()) Stop("Attract mode ended by the player");
            return;
        }
        _player.RunFrame();
        bool idleOnMenu = _player.World.ActiveSceneName == GameScenes.MainMenu && !_playerActed();
        _idle = idleOnMenu ? _idle + _player.World.Clock.UnscaledDeltaTime : 0;
        if (_idle >= _idleSeconds) Start();
    }

    private void Start()
    {
        _idle = 0;
        _demoGame = new TemporaryGame("attract", _seed, NetworkOverride.Online);
        World world = _demoGame.World;
        _demo = new GameHost(_player.Backend, world) { Driver = new AutoplayBot(world, [.. Enumerable.Range(0, new GameData().levels.Length)], loop: true, static _ => { }) };
        _player.World.Services.Log.Debug($"Attract mode: the bot plays with its save in {_demoGame.Folder}");
        world.LoadSceneNow(GameScenes.FirstScene);
    }

    private void Stop(string why)
    {
        // Its objects go now, so the window lets go of their sounds and meshes; not the host's
        // Dispose, which would close the player's window.
        World demo = _demo!.World;
        demo.MakeCurrent();
        foreach (SceneObject root in demo.Objects.Where(o => o.IsAlive && o.Transform.Parent is null).ToList()) demo.DestroyImmediate(root);
        _demo = null;
        try
        {
            _demoGame?.Dispose();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _player.World.Services.Log.Debug($"Attract mode: its folder {_demoGame!.Folder} could not be deleted: {e.Message}");
        }
        _demoGame = null;
        _player.World.MakeCurrent();
        _player.World.Services.Log.Debug(why);
    }

    public void Dispose()
    {
        if (_demo is not null) Stop("Attract mode ended with the game");
    }
}
