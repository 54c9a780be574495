/*
 * Tests PlayerSettings, the typed view of a player's choices over the integer preferences.
 * PlayerSettings.For takes a World and reaches the preferences through the services that world was
 * made with. The tests follow values in both directions: stored numbers that are clamped on
 * reading, and settings that end up under their keys. They also cover a damaged file and a world
 * without services, and use AudioListener to see that the volume takes effect.
 */
using Funfair.Platform.Audio;
using Funfair.Platform.Scenes;
using Funfair.Platform.Services;

namespace Funfair.Platform.Tests.Services;

public class PlayerSettingsTests
{
    private static World WorldOver(GameServices services) => new(services: services);

    /// <summary>
    /// The numbers are the key, the stored value and what the setting must read. A volume of 500
    /// becomes 100 and -20 becomes 0; for the boolean, a stored 7 reads as true, hence 1.
    /// </summary>
    [Theory]
    [InlineData(PlayerSettings.MasterVolumeKey, 500, 100)]
    [InlineData(PlayerSettings.MasterVolumeKey, -20, 0)]
    [InlineData(PlayerSettings.LookSensitivityKey, 1, PlayerSettings.MinLookSensitivity)]
    [InlineData(PlayerSettings.LookSensitivityKey, 9999, PlayerSettings.MaxLookSensitivity)]
    [InlineData(PlayerSettings.InvertLookKey, 7, 1)]
    public void Values_out_of_range_in_the_preferences_are_clamped_when_read(string key, int stored, int expected)
    {
        using var directory = new TempDirectory();
        // Writing through Preferences goes round the setters of PlayerSettings, so the bad value
        // really reaches the file. The end of this using saves it for the second run.
        using (var services = new GameServices(directory.Path, 1, new GameServicesOptions { QuietConsole = true }))
        {
            services.Preferences.SetInt(key, stored);
        }
        using var again = new GameServices(directory.Path, 1, new GameServicesOptions { QuietConsole = true });
        PlayerSettings settings = PlayerSettings.For(WorldOver(again));
        // The last arm serves InvertLookKey and turns the boolean into a number to compare. A new
        // key in the theory needs its own arm, or it would be checked against InvertLook.
        int read = key switch
        {
            PlayerSettings.MasterVolumeKey => settings.MasterVolume,
            PlayerSettings.LookSensitivityKey => settings.LookSensitivity,
            _ => settings.InvertLook ? 1 : 0,
        };
        Assert.Equal(expected, read);
    }

    [Fact]
    public void A_damaged_preferences_file_gives_the_defaults_and_is_kept_aside()
    {
        using var directory = new TempDirectory();
        // 0xff cannot occur in UTF-8, so the file is unreadable as text and must not stop the
        // services from being made.
        File.WriteAllBytes(directory.File(PreferencesStore.FileName), [0xff, 0xfe, 0x00, 0x41]);
        using var services = new GameServices(directory.Path, 1, new GameServicesOptions { QuietConsole = true });
        World world = WorldOver(services);
        PlayerSettings settings = PlayerSettings.For(world);
        Assert.Equal((100, 100, false, true), (settings.MasterVolume, settings.LookSensitivity, settings.InvertLook, settings.VSync));
        // The default volume of 100 is full loudness, 1 on the listener's scale.
        Assert.Equal(1f, AudioListener.For(world).EffectiveVolume);
        Assert.Single(Directory.GetFiles(directory.Path, PreferencesStore.FileName + ".damaged-*"));
    }

    [Fact]
    public void Each_setting_is_kept_under_its_own_key_and_a_world_without_services_keeps_the_defaults()
    {
        using var directory = new TempDirectory();
        using var services = new GameServices(directory.Path, 1, new GameServicesOptions { QuietConsole = true });
        PlayerSettings settings = PlayerSettings.For(WorldOver(services));
        settings.MasterVolume = 40;
        settings.Fullscreen = true;
        settings.ShowFrameTime = true;
        // Preferences hold integers only, so true is stored as 1. The values are there at once,
        // without a save.
        Assert.Equal((40, 1, 1), (services.Preferences.GetInt(PlayerSettings.MasterVolumeKey),
            services.Preferences.GetInt(PlayerSettings.FullscreenKey), services.Preferences.GetInt(PlayerSettings.ShowFrameTimeKey)));

        var bare = new World();
        PlayerSettings defaults = PlayerSettings.For(bare);
        // With nowhere to store it, the setting still works for this world: 30 of 100 reaches the
        // listener as 0.3.
        defaults.MasterVolume = 30;
        Assert.Equal(0.3f, AudioListener.For(bare).EffectiveVolume, 3);
    }
}
