using System.Numerics;
using Funfair.Platform.Hosting;
using Funfair.Platform.Input;
using Funfair.Platform.Rendering;
using Funfair.Platform.Scenes;
using Funfair.Platform.Services;
using Funfair.Platform.UI;

namespace Funfair.Game.Tests.rides;

/// <summary>
/// One attraction's mini-game panel, built by the park's own panel builder into a bare attraction
/// in a headless game, shown as a ride shows it. Frames run at 1/60 s.
/// </summary>
internal sealed class MiniGameRig<T> : IDisposable where T : MiniGame
{
    public const float FrameTime = HeadlessBackend.DefaultFrameTime;

    private readonly string _directory = TestGame.NewDataDirectory();
    private readonly GameServices _services;

    public MiniGameRig(Action<SceneObject> buildPanel, ulong seed = 1)
    {
        _services = new GameServices(_directory, seed, new GameServicesOptions { QuietConsole = true, Network = NetworkOverride.Online });
        World = new World(null, _services);
        Host = new GameHost(new HeadlessBackend(), World);
        World.Build(() =>
        {
            SceneObject attraction = World.CreateObject("Attraction");
            World.CreateObject(AttractionParts.BoardingGate, attraction.Transform).Transform.LocalPosition = new Vector3(0f, 1.5f, 8f);
            SceneObject panel = World.CreateObject(AttractionParts.MiniGamePanel, attraction.Transform);
            panel.AddComponent<MiniGamePanelSwitch>();
            SceneObject camera = World.CreateObject(AttractionParts.RideCamera, panel.Transform);
            camera.AddComponent<Camera>();
            camera.SetActive(false);
            buildPanel(attraction);
            Panel = panel;
        });
        Host.RunFrame();
        Game = Panel.GetComponent<T>()!;
    }

    public World World { get; }
    public GameHost Host { get; }
    public SceneObject Panel { get; private set; } = null!;
    public T Game { get; }

    /// <summary>Shows the panel as the ride's start does; the game's first frame is the next one.</summary>
    public void Show() => Panel.SetActive(true);

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++) Host.RunFrame();
    }

    public void Seconds(double seconds) => Frames((int)Math.Round(seconds / FrameTime));

    public void PressKey(Key key)
    {
        World.Input.SetKey(key, true);
        Frames(1);
        World.Input.SetKey(key, false);
    }

    /// <summary>A click on a button by its object name or label, as a script clicks.</summary>
    public void Click(string name)
    {
        ClickTarget target = UIQuery.FindClickTarget(World, name);
        Assert.True(target.CanClick, target.Refusal);
        World.Input.SetPointerPosition(target.Centre);
        World.Input.SetPointerButton(0, true);
        Frames(1);
        World.Input.SetPointerButton(0, false);
        Frames(1);
    }

    public void Dispose()
    {
        _services.Dispose();
        TestGame.DeleteDirectory(_directory);
    }
}
