/*
 * Runs the game headlessly, frame by frame, to check when the self-playing demo takes over from an
 * idle menu and when it gives way. The constructor builds services, world, host and attract mode
 * over a fresh temporary directory, and xUnit repeats this for each test. Tests advance time only
 * through Seconds, press buttons through Click, and simulate player activity by raising _acted for
 * one frame.
 */
using Funfair.Desktop.Attract;
using Funfair.Platform.Hosting;
using Funfair.Platform.Scenes;
using Funfair.Platform.Services;
using Funfair.Platform.UI;

namespace Funfair.Desktop.Tests.Attract;

public sealed class AttractModeTests : IDisposable
{
    private const double Idle = 3;
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "funfair-attract-test-" + Guid.NewGuid().ToString("N"));
    private readonly GameServices _services;
    private readonly World _world;
    private readonly GameHost _host;
    private readonly AttractMode _attract;
    /// <summary>
    /// Attract mode reads this through the lambda it was given, so a change takes effect without
    /// rebuilding anything.
    /// </summary>
    private bool _acted;

    public AttractModeTests()
    {
        Directory.CreateDirectory(_dir);
        _services = new GameServices(_dir, 1, new GameServicesOptions { QuietConsole = true, Network = NetworkOverride.Online });
        _world = new World(services: _services);
        GameContent.Register(_world);
        _host = new GameHost(new HeadlessBackend(), _world);
        _attract = new AttractMode(_host, () => _acted, Idle);
        _world.LoadSceneNow(GameScenes.FirstScene);
    }

    public void Dispose()
    {
        _attract.Dispose();
        _services.Dispose();
        Directory.Delete(_dir, recursive: true);
    }

    private void Seconds(double seconds)
    {
        // Counts 60 frames to the second: 1.0 / 60 runs one frame, and 2.4 runs 144.
        for (int i = 0; i < seconds * 60; i++) _attract.RunFrame();
    }

    private void Click(string name)
    {
        ClickTarget target = UIQuery.FindClickTarget(_world, name);
        Assert.True(target.CanClick, target.Refusal);
        _world.Input.SetPointerPosition(target.Centre);
        // Move, press and release each get a frame of their own, so the interface meets them as
        // separate states.
        Seconds(1.0 / 60);
        _world.Input.SetPointerButton(0, true);
        Seconds(1.0 / 60);
        _world.Input.SetPointerButton(0, false);
        Seconds(1);
    }

    [Fact]
    public void The_menu_left_idle_shows_the_bot_playing_and_a_touch_brings_the_menu_back_as_it_was()
    {
        Seconds(6);
        Assert.Equal(GameScenes.MainMenu, _world.ActiveSceneName);
        Click("Play");
        // Taken after Play is clicked, as the baseline showing that a minute of demo play leaves
        // the player's own save untouched.
        byte[] save = File.ReadAllBytes(SaveLoadManager.PathIn(_dir));
        Assert.True(UIQuery.FindClickTarget(_world, "FreeCash").CanClick);

        Seconds(Idle + 0.1);
        Assert.True(_attract.Playing);
        Assert.NotSame(_world, _attract.Shown);
        World demo = _attract.Shown;
        Seconds(60);
        Assert.Equal(GameScenes.ThemePark, demo.ActiveSceneName);
        Assert.Equal(save, File.ReadAllBytes(SaveLoadManager.PathIn(_dir)));
        string demoSaves = _attract.SaveDirectory!;
        Assert.True(File.Exists(SaveLoadManager.PathIn(demoSaves)));

        _acted = true;
        Seconds(1.0 / 60);
        _acted = false;
        Assert.False(_attract.Playing);
        Assert.Same(_world, _attract.Shown);
        Assert.DoesNotContain(demo.Objects, o => o.IsAlive);
        Assert.Equal(GameScenes.MainMenu, _world.ActiveSceneName);
        // Still in the shop where the player left it.
        Seconds(1);
        Assert.True(UIQuery.FindClickTarget(_world, "FreeCash").CanClick);
        Assert.Equal(save, File.ReadAllBytes(SaveLoadManager.PathIn(_dir)));
        Assert.False(Directory.Exists(demoSaves));
    }

    [Fact]
    public void Input_on_the_menu_keeps_the_bot_away()
    {
        Seconds(6);
        // Four idle stretches of 2.4 seconds add up to 9.6, well past the limit of 3, so this
        // passes only if each input restarts the count.
        for (int i = 0; i < 4; i++)
        {
            Seconds(Idle * 0.8);
            _acted = true;
            Seconds(1.0 / 60);
            _acted = false;
        }
        Assert.False(_attract.Playing);
        Seconds(Idle + 0.1);
        Assert.True(_attract.Playing);
    }
}
