using Funfair.Platform.Hosting;

namespace Funfair.Game.Tests.ui;

public class MenuJourneyTests
{
    [Fact]
    public void From_the_splash_through_the_shop_to_the_first_level()
    {
        using var game = new TestGame(GameScenes.FirstScene);
        GameHost host = game.ScriptedHost("menu-journey.txt", out InputScriptPlayer player);
        while (!player.Finished) host.RunFrame();
        host.Run(RunLimit.ForSeconds(host.Elapsed + 1));

        Assert.Equal(GameScenes.ThemePark, game.World.ActiveSceneName);
        Assert.Equal(0, DataHandler.Instance!.SelectedLevelIndex);
        GameData saved = SaveLoadManager.LoadData()!;
        Assert.True(saved.gunsData[1].unlocked);
        Assert.Equal(1, saved.playerData.selectedWeapon);
        Assert.Equal(0, saved.playerData.playerDataDic["balance"]);
    }
}
