using System.Numerics;
using Funfair.Desktop.Audio;
using Funfair.Desktop.Rendering;
using Funfair.Desktop.UI;
using Funfair.Platform.Hosting;
using Funfair.Platform.Input;
using Funfair.Platform.Scenes;
using Funfair.Platform.Services;
using Raylib_cs;

namespace Funfair.Desktop.Window;

/// <summary>
/// The game in a desktop window: raylib paces frames (vsync, 60 fps or the rate the game asks for), the devices feed the
/// platform's input, and each frame is drawn by the 3D pass. The game's frame rate and cursor
/// requests (its application service) are applied as they change. F11 toggles borderless fullscreen,
/// F12 saves a numbered screenshot into the data directory. Sound goes through the audio device,
/// which runs silent when the machine has none. Check <see cref="DisplayCheck"/>
/// before creating one: without a display raylib crashes instead of failing.
/// </summary>
public sealed class RaylibBackend : IBackend
{
    private const int TargetFps = WindowRequests.DefaultFrameRate;
    private const int MaxTouches = 10;

    private readonly WindowOptions _options;
    private readonly Action<string> _log;
    private readonly SceneRenderer _scene;
    private readonly FontCache _fonts;
    private readonly UIRenderer _ui;
    private Vector2 _lastMouse = new(float.NaN);
    private readonly RaylibAudioDevice _audio;
    private readonly WindowRequests _requests = new();
    private readonly int[] _touchIds = new int[MaxTouches];
    private int _touchCount;
    private bool _focused = true;
    private long _frames;
    private bool _screenshotRequested;
    private bool _fullscreenKeyPressed;
    private readonly WindowSettings _windowSettings;
    private readonly GamepadReader _gamepads;
    private bool _closeAfterScreenshot;

    /// <param name="log">Where the backend's one-line notices go (no sound device, a failed screenshot).</param>
    public RaylibBackend(WindowOptions options, Action<string> log)
    {
        _log = log;
        _options = options;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(options.LimitFrameRate ? ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint : ConfigFlags.ResizableWindow);
        Raylib.InitWindow(options.Width, options.Height, "Funfair");
        if (!Raylib.IsWindowReady()) throw new InvalidOperationException("The window did not open.");
        Raylib.SetWindowMinSize(320, 200);
        WindowIcon.Apply();
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(options.LimitFrameRate ? TargetFps : 0);
        if (options.Fullscreen) Raylib.ToggleBorderlessWindowed();
        _windowSettings = new WindowSettings(options.Fullscreen, options.LimitFrameRate);
        _gamepads = new GamepadReader(log);
        Screen = new Screen(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        // raylib knows no cursor position until the first motion and reports the origin, then a
        // jump to it, as movement. Putting the cursor somewhere known first makes the two agree.
        Raylib.SetMousePosition(Screen.Width / 2, Screen.Height / 2);
        _scene = new SceneRenderer();
        _fonts = new FontCache(FontCache.FindSystemFont());
        _ui = new UIRenderer(_fonts, log);
        _audio = new RaylibAudioDevice(log);
    }

    public Screen Screen { get; }

    /// <summary>Triangles the 3D pass drew in the last frame.</summary>
    public int LastTriangleCount => _scene.LastTriangleCount;
    public int LastDrawCount => _scene.LastDrawCount;

    /// <summary>Has the next frame's 3D pass written into <paramref name="record"/>, for the window benchmark.</summary>
    internal void RecordNextFrame(FrameRecord record) => _scene.RecordNext = record;

    /// <summary>The screenshot asked for in the options could not be written.</summary>
    public bool ScreenshotFailed { get; private set; }

    public bool CloseRequested => _closeAfterScreenshot || Raylib.WindowShouldClose();

    public bool HasFocus => _focused;

    public float NextFrame() => _frames == 0 ? 1f / TargetFps : Raylib.GetFrameTime();

    /// <summary>Whether the last poll found the player pressing a key, a mouse button or the wheel, or touching the screen.</summary>
    public bool PlayerActed { get; private set; }

    public void PollInput(InputState input)
    {
        PlayerActed = false;
        bool focused = Raylib.IsWindowFocused();
        if (!focused)
        {
            // Keys let go while another window had the focus never report their release.
            if (_focused) input.ReleaseAll();
            _focused = false;
            return;
        }
        _focused = true;

        // Only changes are fed in, so input that a script injects holds until the player acts.
        foreach ((Key key, KeyboardKey raylibKey) in KeyMap.Pairs)
        {
            // A tap shorter than a frame still reaches the game as one frame of holding.
            if (Raylib.IsKeyPressed(raylibKey))
            {
                input.SetKey(key, true);
                PlayerActed = true;
            }
            else if (Raylib.IsKeyReleased(raylibKey)) input.SetKey(key, false);
        }
        if (Raylib.IsKeyPressed(KeyboardKey.F11)) _fullscreenKeyPressed = true;
        if (Raylib.IsKeyPressed(KeyboardKey.F12)) _screenshotRequested = true;

        Vector2 mouse = Raylib.GetMousePosition();
        if (mouse != _lastMouse)
        {
            _lastMouse = mouse;
            input.SetPointerPosition(mouse);
        }
        for (int button = 0; button < 3; button++)
        {
            var b = (MouseButton)button;
            if (Raylib.IsMouseButtonPressed(b))
            {
                input.SetPointerButton(button, true);
                PlayerActed = true;
            }
            else if (Raylib.IsMouseButtonReleased(b)) input.SetPointerButton(button, false);
        }
        float wheel = Raylib.GetMouseWheelMove();
        input.AddWheel(wheel);
        PollTouches(input);
        if (wheel != 0f || Raylib.GetTouchPointCount() > 0) PlayerActed = true;
        _gamepads.Poll(input);
    }

    public void Render(World world)
    {
        if (world.HasServices) ApplyRequests(world.Services.Application);
        _windowSettings.Apply(PlayerSettings.For(world), _fullscreenKeyPressed);
        _fullscreenKeyPressed = false;
        // Compared every frame: a fullscreen toggle does not always report itself as a resize.
        int screenWidth = Raylib.GetScreenWidth(), screenHeight = Raylib.GetScreenHeight();
        if (screenWidth != Screen.Width || screenHeight != Screen.Height) Screen.Resize(screenWidth, screenHeight);
        int width = Raylib.GetRenderWidth(), height = Raylib.GetRenderHeight();
        Raylib.BeginDrawing();
        _scene.Draw(world, width, height);
        _ui.Draw(world);
        _frames++;
        if (_screenshotRequested)
        {
            _screenshotRequested = false;
            _ = Save(NextScreenshotPath());
        }
        if (_options.ScreenshotPath is { } path && !_closeAfterScreenshot && world.Clock.UnscaledTime >= _options.ScreenshotAt)
        {
            ScreenshotFailed = !Save(path);
            _closeAfterScreenshot = true;
        }
        Raylib.EndDrawing();
        if (_frames == 1 && _options.LogStartUp) LogStartUp();
        _audio.Sync(world);
    }

    /// <summary>How long the player waited for the first picture, for the log (and the start-up benchmark that reads it).</summary>
    private void LogStartUp()
    {
        using var process = System.Diagnostics.Process.GetCurrentProcess();
        double milliseconds = (DateTime.Now - process.StartTime).TotalMilliseconds;
        _log(FormattableString.Invariant($"First frame on screen {milliseconds:0} ms after the start"));
    }

    public void Dispose()
    {
        _audio.Dispose();
        _ui.Dispose();
        _fonts.Dispose();
        _scene.Dispose();
        Raylib.CloseWindow();
    }

    private void ApplyRequests(IApplication application)
    {
        // A benchmark's uncapped window keeps running flat out whatever the game asks.
        if (_requests.FrameRateChanged(application, out int fps) && _options.LimitFrameRate) Raylib.SetTargetFPS(fps);
        if (!_requests.CursorChanged(application, out CursorMode cursor)) return;
        switch (cursor)
        {
            case CursorMode.Disabled:
                Raylib.DisableCursor();
                break;
            case CursorMode.Hidden:
                // Enabling first releases a cursor that was locked.
                Raylib.EnableCursor();
                Raylib.HideCursor();
                break;
            default:
                Raylib.EnableCursor();
                break;
        }
    }

    private void PollTouches(InputState input)
    {
        int count = Math.Min(Raylib.GetTouchPointCount(), MaxTouches);
        Span<int> now = stackalloc int[MaxTouches];
        for (int i = 0; i < count; i++)
        {
            now[i] = Raylib.GetTouchPointId(i);
            input.SetTouch(now[i], Raylib.GetTouchPosition(i));
        }
        for (int i = 0; i < _touchCount; i++)
        {
            if (!now[..count].Contains(_touchIds[i])) input.LiftTouch(_touchIds[i]);
        }
        now[..count].CopyTo(_touchIds);
        _touchCount = count;
    }

    // Read back before the buffers swap (afterwards the back buffer holds nothing defined), and
    // after drawing what raylib still holds in its batch.
    private bool Save(string path)
    {
        Rlgl.DrawRenderBatchActive();
        string? directory = Path.GetDirectoryName(Path.GetFullPath(path));
        if (directory is not null) Directory.CreateDirectory(directory);
        Image image = Raylib.LoadImageFromScreen();
        bool saved = Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        if (!saved) _log($"funfair: could not save the screenshot \"{path}\".");
        return saved;
    }

    private string NextScreenshotPath()
    {
        for (int n = 1; ; n++)
        {
            string path = Path.Combine(_options.DataDirectory, $"screenshot-{n:D4}.png");
            if (!File.Exists(path)) return path;
        }
    }
}
