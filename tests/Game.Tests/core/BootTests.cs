using Funfair.Platform.Scenes;

namespace Funfair.Game.Tests.core;

public class BootTests
{
    [Fact]
    public void The_splash_opens_the_main_menu_five_seconds_after_it_starts()
    {
        using var game = new TestGame(GameScenes.FirstScene);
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
        Levels[] levels = RuntimeResources.Instance!.levels;
        Assert.Equal(10, levels.Length);
        Assert.All(levels, row => Assert.True(row.targetScore > 0));
    }

    [Fact]
    public void The_mission_score_record_is_one_for_the_run()
    {
        Assert.Same(PlayerRuntimeData.Instance, PlayerRuntimeData.Instance);
    }
}
