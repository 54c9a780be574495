using System.Numerics;
using Funfair.Platform.Hosting;
using Funfair.Platform.Input;
using Funfair.Platform.Scenes;
using Funfair.Platform.Services;
using Funfair.Platform.UI;

namespace Funfair.Game.Tests;

/// <summary>
/// The game in a headless host with its own data directory: the scenes of the game, a fixed frame
/// time of 1/60 s, the network forced online, and quiet logs that tests can read.
/// </summary>
internal sealed class TestGame : IDisposable
{
    public const float FrameTime = HeadlessBackend.DefaultFrameTime;

    public TestGame(string? scene = null, string? dataDirectory = null, ulong seed = 1)
    {
        _ownsDirectory = dataDirectory is null;
        DataDirectory = dataDirectory ?? NewDataDirectory();
        Services = new GameServices(DataDirectory, seed, new GameServicesOptions { QuietConsole = true, Network = NetworkOverride.Online });
        World = new World(services: Services);
        GameContent.Register(World);
        Host = new GameHost(new HeadlessBackend(), World);
        if (scene is not null) World.LoadSceneNow(scene);
    }

    private readonly bool _ownsDirectory;

    /// <summary>A fresh directory for a test that runs the game more than once over the same files; the test deletes it.</summary>
    public static string NewDataDirectory() => Path.Combine(Path.GetTempPath(), "funfair-test-" + Guid.NewGuid().ToString("N"));

    public string DataDirectory { get; }
    public GameServices Services { get; }
    public World World { get; }
    public GameHost Host { get; }

    public string SavePath => SaveLoadManager.PathIn(DataDirectory);

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++) Host.RunFrame();
    }

    /// <summary>Runs frames until this many more real seconds have passed.</summary>
    public void Seconds(double seconds) => Frames((int)Math.Round(seconds / FrameTime));

    /// <summary>
    /// A second host over this game's world that plays the repository's input script
    /// scripts/<paramref name="fileName"/>, clicking buttons by name or label as a window does.
    /// </summary>
    public GameHost ScriptedHost(string fileName, out InputScriptPlayer player) =>
        ScriptedHost(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "scripts", fileName)), fileName, out player);

    /// <summary>A second host over this game's world that plays the script <paramref name="text"/>.</summary>
    public GameHost ScriptedHost(string text, string source, out InputScriptPlayer player)
    {
        player = new InputScriptPlayer(InputScript.Parse(text, source), name => UIQuery.FindClickTarget(World, name));
        return new GameHost(new HeadlessBackend(), World, player);
    }

    /// <summary>Presses and releases the pointer on the named button, as a click in the window does.</summary>
    public void Click(string name)
    {
        ClickTarget target = UIQuery.FindClickTarget(World, name);
        if (!target.CanClick) throw new InvalidOperationException(target.Refusal);
        World.Input.SetPointerPosition(target.Centre);
        Frames(1);
        World.Input.SetPointerButton(0, true);
        Frames(1);
        World.Input.SetPointerButton(0, false);
        Frames(1);
    }

    /// <summary>Holds a key for one frame and lets go of it for one, as a quick tap does.</summary>
    public void Press(Key key)
    {
        World.Input.SetKey(key, true);
        Frames(1);
        World.Input.SetKey(key, false);
        Frames(1);
    }

    /// <summary>Presses the pointer at <paramref name="from"/>, moves it to <paramref name="to"/> and lets go, a few frames each.</summary>
    public void Drag(Vector2 from, Vector2 to)
    {
        World.Input.SetPointerPosition(from);
        World.Input.SetPointerButton(0, true);
        Frames(2);
        World.Input.SetPointerPosition(to);
        Frames(2);
        World.Input.SetPointerButton(0, false);
        Frames(1);
    }

    public bool ErrorLogged(string line) => Services.Log.Contains(LogKind.Error, line);

    public void Dispose()
    {
        Services.Dispose();
        if (_ownsDirectory) DeleteDirectory(DataDirectory);
    }

    public static void DeleteDirectory(string directory)
    {
        try
        {
            Directory.Delete(directory, recursive: true);
        }
        catch (IOException)
        {
            // Best effort: a temp directory left behind harms nothing.
        }
    }
}
