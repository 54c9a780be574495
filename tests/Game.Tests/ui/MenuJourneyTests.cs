using Funfair.Platform.Hosting;

namespace Funfair.Game.Tests.ui;

public class MenuJourneyTests
{
    [Fact]
    public void From_the_splash_through_the_shop_to_the_first_level()
    {
        using var game = new TestGame(GameScenes.FirstScene);
        string script = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "scripts", "menu-journey.txt"));
        var player = new InputScriptPlayer(InputScript.Parse(script, "menu-journey.txt"), name => Funfair.Platform.UI.UIQuery.FindClickTarget(game.World, name));
        var host = new GameHost(new HeadlessBackend(), game.World, player);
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
