/*
 * Checks what the game relies on as it starts: the timed switch from splash to menu, the loading
 * overlay, and the data reached through static Instance properties. Those properties answer for
 * the current world, so creating another TestGame or World, or running a frame of an earlier one,
 * changes what they return. Timed behaviour is bracketed by one reading just before the deadline
 * and one just after.
 */
using Funfair.Platform.Scenes;

namespace Funfair.Game.Tests.core;

public class BootTests
{
    [Fact]
    public void The_splash_opens_the_main_menu_five_seconds_after_it_starts()
    {
        using var game = new TestGame(GameScenes.FirstScene);
        // 4.9 s must still show the splash and 5.1 s the menu, which pins the delay to within a
        // tenth of a second either way.
        game.Seconds(4.9);
        Assert.Equal(GameScenes.FirstScene, game.World.ActiveSceneName);
        game.Seconds(0.2);
        Assert.Equal(GameScenes.MainMenu, game.World.ActiveSceneName);
    }

    [Fact]
    public void A_loading_overlay_hides_itself_four_seconds_after_its_scene_starts()
    {
        using var game = new TestGame();
        SceneObject overlay = null!;
        game.World.Build(() =>
        {
            overlay = game.World.CreateObject("Loading");
            overlay.AddComponent<load>();
        });
        game.Seconds(3.9);
        Assert.True(overlay.ActiveSelf);
        game.Seconds(0.2);
        Assert.False(overlay.ActiveSelf);
    }

    [Fact]
    public void The_level_table_has_a_positive_target_for_every_level()
    {
        using var game = new TestGame();
        Levels[] levels = RuntimeResources.Instance!.levels;
        // Level indices run from 0 to 9, so the table needs exactly ten rows.
        Assert.Equal(10, levels.Length);
        Assert.All(levels, row => Assert.True(row.targetScore > 0));
    }

    [Fact]
    public void The_vehicle_settings_asset_loads_with_its_defaults_and_is_held()
    {
        using var game = new TestGame();
        GlobalCarData data = GlobalCarData.Instance!;
        Assert.Same(data, GlobalCarData.Instance);
        // Compared as one tuple with exact float equality, so a change to any of these defaults
        // has to be repeated here.
        Assert.Equal((20f, 0.3f, 0.25f, 0.46f, 0f, 65000f, 2500f, 0f, 2f, 0.4f),
            (data.wheelMass, data.wheelRaduis, data.wheelDampingRate, data.wheelSuspensionDistance, data.forceAtPointDIsatance,
             data.spring, data.damper, data.targetPos, data.forwardStiffness, data.sideStiffness));
        Assert.Equal(2, data.colorPallets.Length);
        Assert.Equal(new[] { "Asphalt", "Dirt", "Grass" }, data.glabalPhysicsMats.Select(m => m.Name));
        Assert.Null(data.skidPrefab);
    }

    [Fact]
    public void The_mission_score_record_is_one_for_the_run_and_each_game_has_its_own()
    {
        using var first = new TestGame();
        PlayerRuntimeData record = PlayerRuntimeData.Instance;
        record.playerScore = 30;
        first.World.LoadSceneNow(GameScenes.FirstScene);
        Assert.Same(record, PlayerRuntimeData.Instance);

        using var second = new TestGame();
        // The second game is now the current one, and its record starts at 0 although the first
        // game's holds 30.
        Assert.Equal(0, PlayerRuntimeData.Instance.playerScore);
        // Running a frame of the first game makes it current again, which brings its record back.
        first.Frames(1);
        Assert.Equal(30, PlayerRuntimeData.Instance.playerScore);
    }

    [Fact]
    public void A_game_without_the_level_table_says_so_on_every_read()
    {
        var errors = new List<string>();
        _ = new World { ErrorLog = errors.Add };
        Assert.Null(RuntimeResources.Instance);
        Assert.Null(RuntimeResources.Instance);
        // Two reads must give two messages, so a failed lookup may not be remembered in silence.
        // The text is compared letter for letter.
        Assert.Equal(new[] { "There is no resouce manager in the resources folder", "There is no resouce manager in the resources folder" }, errors);
    }
}
