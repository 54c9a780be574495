using Funfair.Platform.Input;
using Funfair.Platform.Scenes;

namespace Funfair.Platform.Hosting;

/// <summary>
/// What the frame loop needs from the machine: the time a frame took, the player's input, and a
/// place to draw. The window implements it with a real screen; the headless backend with nothing.
/// </summary>
public interface IBackend : IDisposable
{
    /// <summary>Width and height of the drawing area in pixels.</summary>
    Screen Screen { get; }

    /// <summary>The window has the keyboard's focus (always, headless, unless a test says otherwise).</summary>
    bool HasFocus { get; }

    /// <summary>The window was asked to close.</summary>
    bool CloseRequested { get; }

    /// <summary>Waits for the next frame as the backend paces it and returns the real seconds since the last one.</summary>
    float NextFrame();

    /// <summary>Feeds the devices' state into the raw input. Injected input (scripts, tests) is applied after this.</summary>
    void PollInput(InputState input);

    /// <summary>Draws the world: 3D through its main camera, then the interface, then overlays.</summary>
    void Render(World world);
}
