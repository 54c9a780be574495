using Funfair.Platform.Services;
using Raylib_cs;

namespace Funfair.Desktop.Window;

/// <summary>
/// Brings the window in line with the player's fullscreen and vsync settings, acting only when a
/// setting changes, so a window started with <c>--fullscreen</c> stays so for the run even when the
/// setting says windowed. F11 flips the setting, so the key and the settings panel agree.
/// </summary>
internal sealed class WindowSettings
{
    private readonly bool _vSyncAllowed;
    private bool _borderless;
    private bool _vSync;
    private bool? _fullscreenSeen;

    /// <param name="borderless">The window opened in borderless fullscreen.</param>
    /// <param name="vSync">The window opened with vsync; false for a benchmark's uncapped window, which keeps it off.</param>
    public WindowSettings(bool borderless, bool vSync)
    {
        _borderless = borderless;
        _vSync = vSync;
        _vSyncAllowed = vSync;
    }

    public void Apply(PlayerSettings settings, bool fullscreenKeyPressed)
    {
        if (fullscreenKeyPressed) settings.Fullscreen = !_borderless;
        if (settings.Fullscreen != _fullscreenSeen)
        {
            _fullscreenSeen = settings.Fullscreen;
            if (settings.Fullscreen != _borderless)
            {
                Raylib.ToggleBorderlessWindowed();
                _borderless = !_borderless;
            }
        }
        if (_vSyncAllowed && settings.VSync != _vSync)
        {
            _vSync = settings.VSync;
            if (_vSync) Raylib.SetWindowState(ConfigFlags.VSyncHint);
            else Raylib.ClearWindowState(ConfigFlags.VSyncHint);
        }
    }
}
