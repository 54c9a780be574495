/*
 * Checks the game's sounds at two levels: the samples of the clips themselves, and when the menu
 * and the park start or stop them. Scene tests find a source by its clip through SourceOf, act by
 * clicks, keys or GameManager calls, then read Starts, IsPlaying or Volume. Starts only grows
 * during a test, so the expected counts are running totals. The menu tests use MenuFixture, the
 * others the Park helper.
 */
using Funfair.Platform.Audio;
using Funfair.Platform.Input;
using Funfair.Platform.Scenes;
using Funfair.Game.Tests.ui;

namespace Funfair.Game.Tests;

public class GameSoundsTests
{
    /// <summary>
    /// Each row gives a property name of GameSounds and the shortest and longest length allowed, in
    /// seconds. The name is passed instead of the clip and resolved by ClipNamed.
    /// </summary>
    public static TheoryData<string, float, float> Clips => new()
    {
        { nameof(GameSounds.MenuMusic), 10f, 40f },
        { nameof(GameSounds.ParkTheme), 10f, 40f },
        { nameof(GameSounds.Click), 0.02f, 0.2f },
        { nameof(GameSounds.Slide), 0.1f, 0.8f },
        { nameof(GameSounds.Step), 0.05f, 0.3f },
        { nameof(GameSounds.Jump), 0.1f, 0.6f },
        { nameof(GameSounds.Land), 0.1f, 0.6f },
        { nameof(GameSounds.Fanfare), 1f, 4f },
        { nameof(GameSounds.Failure), 1f, 4f },
    };

    /// <summary>
    /// Looks up a public static property, which is why GetValue gets no target. A name that is not
    /// such a property throws here.
    /// </summary>
    private static AudioClip ClipNamed(string name) => (AudioClip)typeof(GameSounds).GetProperty(name)!.GetValue(null)!;

    [Theory]
    [MemberData(nameof(Clips))]
    public void Every_sound_is_heard_never_clips_and_starts_and_ends_in_silence(string name, float shortest, float longest)
    {
        AudioClip clip = ClipNamed(name);
        Assert.InRange(clip.Length, shortest, longest);
        float peak = 0f;
        // The peak is the largest sample in either direction. At least 0.05 means the clip can be
        // heard, at most 1 that it stays within full scale.
        foreach (float s in clip.Samples) peak = MathF.Max(peak, MathF.Abs(s));
        Assert.InRange(peak, 0.05f, 1f);
        // So a loop joins, and a one-shot stops, without a click.
        Assert.True(MathF.Abs(clip.Samples[0]) < 0.02f && MathF.Abs(clip.Samples[^1]) < 0.02f, $"{name} starts at {clip.Samples[0]} and ends at {clip.Samples[^1]}");
    }

    [Fact]
    public void The_menu_plays_its_soft_music_clicks_every_button_whooshes_its_slides_and_rings_free_cash()
    {
        using var f = new MenuFixture();
        AudioSource music = SourceOf(f.World, GameSounds.MenuMusic);
        Assert.True(music.IsPlaying);
        Assert.True(music.Loop);
        Assert.True(music.Volume <= 0.4f);

        AudioSource click = SourceOf(f.World, GameSounds.Click);
        AudioSource slide = SourceOf(f.World, GameSounds.Slide);
        AudioSource coin = SourceOf(f.World, PickupSounds.Coin);
        f.Click("Play");
        // Play both clicks and moves the menu, so one press starts two sounds.
        Assert.Equal((1, 1), (click.Starts, slide.Starts));
        f.Game.Seconds(0.6);
        f.Click("Following");
        // This button clicks without a slide: the clicks go to 2 and the slides stay at 1.
        Assert.Equal((2, 1), (click.Starts, slide.Starts));
        f.Click("FreeCash");
        // The coin sounds on top of the click, not in its place.
        Assert.Equal((3, 1, 1), (click.Starts, slide.Starts, coin.Starts));
    }

    [Fact]
    public void The_sound_switch_mutes_the_music_with_everything_else()
    {
        using var f = new MenuFixture();
        AudioSource music = SourceOf(f.World, GameSounds.MenuMusic);
        f.Click("Sound");
        Assert.Equal(0f, AudioListener.For(f.World).Volume);
        // Muting works through the listener's volume, so the music goes on playing unheard and is
        // simply audible again at the second press.
        Assert.True(music.IsPlaying);
        f.Click("Sound");
        Assert.Equal(1f, AudioListener.For(f.World).Volume);
    }

    /// <summary>
    /// Opens the first scene, selects level index 1, loads the park at once and runs two frames
    /// before reading the player. The caller owns the returned game and disposes it.
    /// </summary>
    private static TestGame Park(out SceneObject player)
    {
        var game = new TestGame(GameScenes.FirstScene);
        DataHandler.Instance!.SelectedLevelIndex = 1;
        game.World.LoadSceneNow(GameScenes.ThemePark);
        game.Frames(2);
        player = GameManager.Instance!.mainPlayer!;
        return game;
    }

    [Theory]
    [InlineData(false, 2f, 0.8f, 0.3f)]
    [InlineData(true, 5f, 1.6f, 0.5f)]
    public void Footsteps_keep_time_with_a_walk_and_a_run_and_stop_with_the_player(bool run, float speed, float stride, float volume)
    {
        using TestGame game = Park(out SceneObject player);
        AudioSource steps = SourceOf(game.World, GameSounds.Step, player);
        Assert.Equal(GameSounds.ParkTheme, SourceOf(game.World, GameSounds.ParkTheme).Clip);
        game.Seconds(1);
        // A second of standing still must give no step, so the count below comes from the walk
        // alone.
        Assert.Equal(0, steps.Starts);

        game.World.Input.SetKey(Key.W, true);
        game.World.Input.SetKey(Key.LeftShift, run);
        game.Seconds(3);
        int during = steps.Starts;
        // Three seconds at this speed, divided by the stride, give the steps expected: walking 3 *
        // 2 / 0.8 = 7.5, cut to 7, so 5 to 9 pass; running 3 * 5 / 1.6 = 9.375, cut to 9, so 7 to
        // 11 pass. The margin of 2 allows for getting up to speed.
        Assert.InRange(during, (int)(3f * speed / stride) - 2, (int)(3f * speed / stride) + 2);
        Assert.Equal(volume, steps.Volume);

        game.World.Input.SetKey(Key.W, false);
        // One second is left for the player to come to a stop; only steps after that count as a
        // failure.
        game.Seconds(1);
        int settled = steps.Starts;
        game.Seconds(2);
        Assert.Equal(settled, steps.Starts);
    }

    [Fact]
    public void A_jump_hops_on_take_off_and_thumps_on_landing()
    {
        using TestGame game = Park(out SceneObject player);
        AudioSource jump = SourceOf(game.World, GameSounds.Jump, player);
        AudioSource land = SourceOf(game.World, GameSounds.Land, player);
        game.Seconds(0.5);
        game.World.Input.SetKey(Key.Space, true);
        game.Frames(2);
        // The key is down for two frames only, so one jump is asked for. The landing must not have
        // sounded yet.
        game.World.Input.SetKey(Key.Space, false);
        Assert.Equal((1, 0), (jump.Starts, land.Starts));
        game.Seconds(1.5);
        Assert.Equal((1, 1), (jump.Starts, land.Starts));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_mission_ends_with_a_fanfare_or_a_sad_jingle_in_place_of_the_park_theme(bool completed)
    {
        using TestGame game = Park(out _);
        AudioSource theme = SourceOf(game.World, GameSounds.ParkTheme);
        AudioSource fanfare = SourceOf(game.World, GameSounds.Fanfare);
        AudioSource jingle = SourceOf(game.World, GameSounds.Failure);
        Assert.True(theme.IsPlaying);
        GameManager manager = GameManager.Instance!;
        if (completed) manager.MissionComplete();
        else manager.Failed();
        // No frame is run in between, so the change of music has to happen inside the call that
        // ends the mission.
        Assert.False(theme.IsPlaying);
        Assert.Equal(completed, fanfare.IsPlaying);
        Assert.Equal(!completed, jingle.IsPlaying);
    }

    /// <summary>The one source of the scene (or of <paramref name="under"/>) that plays <paramref name="clip"/>.</summary>
    private static AudioSource SourceOf(World world, AudioClip clip, SceneObject? under = null)
    {
        // Inactive sources are included, since a sound may sit on a panel that is not open yet.
        // Single fails on none and on two, so adding a second source with the same clip breaks the
        // tests that look it up.
        List<AudioSource> sources = under is null ? world.FindAll<AudioSource>(includeInactive: true) : under.GetComponentsInChildren<AudioSource>(includeInactive: true);
        return Assert.Single(sources, s => s.Clip == clip);
    }
}
