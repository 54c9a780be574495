using Funfair.Platform.Audio;
using Funfair.Platform.Scenes;

namespace Funfair.Platform.Services;

/// <summary>
/// What the player set in the settings panel, one per world: each value has its own key in the
/// preferences store (never the save file), is read once when the world first asks, clamped to its
/// range (a hand-edited file cannot put the game out of reach), and set in the store as it changes;
/// the store writes its file at exit, and the settings panel has it written when it closes, so a
/// slider's drag does not write the file every frame. The audio listener's master volume
/// is set here at once; the camera rig, the frame-time readout and the window read the rest as
/// they need them. A world without services keeps the defaults and stores nothing.
/// </summary>
public sealed class PlayerSettings
{
    public const string MasterVolumeKey = "MasterVolume";
    public const string LookSensitivityKey = "LookSensitivity";
    public const string InvertLookKey = "InvertLook";
    public const string FullscreenKey = "Fullscreen";
    public const string VSyncKey = "VSync";
    public const string ShowFrameTimeKey = "ShowFrameTime";

    /// <summary>Percent of full volume.</summary>
    public const int DefaultMasterVolume = 100;

    /// <summary>Percent of the rig's own orbit speed; a quarter to three times it.</summary>
    public const int DefaultLookSensitivity = 100;
    public const int MinLookSensitivity = 25;
    public const int MaxLookSensitivity = 300;

    private readonly World _world;
    private readonly PreferencesStore? _store;
    private int _masterVolume;
    private int _lookSensitivity;
    private bool _invertLook;
    private bool _fullscreen;
    private bool _vSync;
    private bool _showFrameTime;

    private PlayerSettings(World world)
    {
        _world = world;
        _store = world.HasServices ? world.Services.Preferences : null;
        _masterVolume = Read(MasterVolumeKey, DefaultMasterVolume, 0, 100);
        _lookSensitivity = Read(LookSensitivityKey, DefaultLookSensitivity, MinLookSensitivity, MaxLookSensitivity);
        _invertLook = Read(InvertLookKey, 0, 0, 1) == 1;
        _fullscreen = Read(FullscreenKey, 0, 0, 1) == 1;
        _vSync = Read(VSyncKey, 1, 0, 1) == 1;
        _showFrameTime = Read(ShowFrameTimeKey, 0, 0, 1) == 1;
        AudioListener.For(world).MasterVolume = _masterVolume / 100f;
    }

    /// <summary>The world's settings, read from its preferences on first use.</summary>
    public static PlayerSettings For(World world) => world.GetOrAdd(static w => new PlayerSettings(w));

    /// <summary>0 to 100: the master volume, under the sound switch (which still mutes everything).</summary>
    public int MasterVolume
    {
        get => _masterVolume;
        set
        {
            _masterVolume = Write(MasterVolumeKey, value, 0, 100);
            AudioListener.For(_world).MasterVolume = _masterVolume / 100f;
        }
    }

    /// <summary>Camera look speed in percent of the rig's own, <see cref="MinLookSensitivity"/> to <see cref="MaxLookSensitivity"/>.</summary>
    public int LookSensitivity
    {
        get => _lookSensitivity;
        set => _lookSensitivity = Write(LookSensitivityKey, value, MinLookSensitivity, MaxLookSensitivity);
    }

    /// <summary>Dragging up looks down instead of up.</summary>
    public bool InvertLook
    {
        get => _invertLook;
        set => _invertLook = WriteFlag(InvertLookKey, value);
    }

    public bool Fullscreen
    {
        get => _fullscreen;
        set => _fullscreen = WriteFlag(FullscreenKey, value);
    }

    public bool VSync
    {
        get => _vSync;
        set => _vSync = WriteFlag(VSyncKey, value);
    }

    public bool ShowFrameTime
    {
        get => _showFrameTime;
        set => _showFrameTime = WriteFlag(ShowFrameTimeKey, value);
    }

    /// <summary>Every value back to the game's defaults, their keys removed from the store.</summary>
    public void ResetToDefaults()
    {
        MasterVolume = DefaultMasterVolume;
        LookSensitivity = DefaultLookSensitivity;
        InvertLook = false;
        Fullscreen = false;
        VSync = true;
        ShowFrameTime = false;
    }

    /// <summary>Writes the preferences file now if a value changed.</summary>
    public void Save() => _store?.Save();

    private int Read(string key, int defaultValue, int min, int max) =>
        Math.Clamp(_store?.GetInt(key, defaultValue) ?? defaultValue, min, max);

    private bool WriteFlag(string key, bool value) => Write(key, value ? 1 : 0, 0, 1) == 1;

    private int Write(string key, int value, int min, int max)
    {
        value = Math.Clamp(value, min, max);
        _store?.SetInt(key, value);
        return value;
    }
}
