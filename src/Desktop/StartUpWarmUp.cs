using System.Diagnostics;
using Funfair.Platform.Hosting;
using Funfair.Platform.Physics;
using Funfair.Platform.Scenes;
using Funfair.Platform.Services;

namespace Funfair.Desktop;

/// <summary>
/// What the game does once at start, on a thread of its own while the splash is on screen, so that
/// the menu and the first level open and play without stalls: the physics warm-up, then the main
/// menu and the park built in a throwaway headless world and played for a few seconds each. That
/// compiles their code and makes their synthesized sounds, which the real scenes share: the park's
/// first load took 165–235 ms against 35–70 ms for later ones. The throwaway world has services of
/// its own in a temporary folder, so nothing of the player's is read or written.
/// </summary>
public static class StartUpWarmUp
{
    private const int MenuFrames = 60;
    private const int ParkFrames = 300;

    /// <summary>Runs the warm-up on a background thread; its outcome goes to the log.</summary>
    public static void Start(GameLog log) =>
        new Thread(() => RunAndLog(log)) { IsBackground = true, Name = "Start-up warm-up" }.Start();

    /// <summary>Runs the warm-up on the calling thread and returns how long it took; a world current on the thread stays current.</summary>
    public static TimeSpan Run()
    {
        long start = Stopwatch.GetTimestamp();
        World? previous = World.Current;
        try
        {
            PhysicsWorld.WarmUp();
            PlayScenes();
        }
        finally
        {
            previous?.MakeCurrent();
        }
        return Stopwatch.GetElapsedTime(start);
    }

    private static void RunAndLog(GameLog log)
    {
        try
        {
            log.Debug(FormattableString.Invariant($"Start-up warm-up done in {Run().TotalMilliseconds:0} ms"));
        }
        catch (Exception e)
        {
            // Only time is lost: the first level compiles what it needs as it opens.
            log.Error("Start-up warm-up failed: " + e);
        }
    }

    private static void PlayScenes()
    {
        using var game = new TemporaryGame("warmup", 1, NetworkOverride.Online);
        var host = new GameHost(new HeadlessBackend(), game.World);
        Play(host, GameScenes.MainMenu, MenuFrames);
        Play(host, GameScenes.ThemePark, ParkFrames);
    }

    private static void Play(GameHost host, string scene, int frames)
    {
        host.World.LoadSceneNow(scene);
        for (int i = 0; i < frames; i++) host.RunFrame();
    }
}
