using Funfair.Platform.Scenes;

namespace Funfair.Platform.Hosting;

/// <summary>
/// The frame loop: asks the backend for the frame's time and input, plays any input script, steps
/// the world and has the backend draw it.
/// </summary>
public sealed class GameHost : IDisposable
{
    public GameHost(IBackend backend, World world, InputScriptPlayer? script = null)
    {
        Backend = backend;
        World = world;
        Script = script;
        world.Screen = backend.Screen;
    }

    public IBackend Backend { get; }
    public World World { get; }
    public InputScriptPlayer? Script { get; }

    /// <summary>Plays its input after the device's and the script's each frame; may be changed between frames.</summary>
    public IInputSource? Driver { get; set; }

    /// <summary>Real seconds run so far: the clock's unscaled frame times added up.</summary>
    public double Elapsed { get; private set; }
    public long Frames { get; private set; }

    /// <summary>Set to end the loop after the current frame (the game's quit request).</summary>
    public bool QuitRequested { get; set; }

    public void RunFrame()
    {
        float frameTime = Backend.NextFrame();
        Backend.PollInput(World.Input);
        if (World.HasServices) World.Services.Application.HasFocus = Backend.HasFocus;
        Script?.Apply(World.Input, Elapsed);
        Driver?.Apply(World.Input, Elapsed);
        World.Step(frameTime);
        Backend.Render(World);
        Elapsed += World.Clock.UnscaledDeltaTime;
        Frames++;
    }

    /// <summary>Runs until the limit, a close or quit request, whichever comes first.</summary>
    public void Run(RunLimit limit)
    {
        while (!Backend.CloseRequested && !QuitRequested && !limit.IsReached(Frames, Elapsed))
        {
            RunFrame();
            if (World.HasServices && World.Services.Application.QuitRequested) QuitRequested = true;
        }
    }

    public void Dispose() => Backend.Dispose();
}
