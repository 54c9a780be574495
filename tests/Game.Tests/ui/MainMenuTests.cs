/*
 * Checks the main menu as a whole: where its panels stand, what it does without a network, what
 * its buttons ask of the platform services and that its running frames allocate nothing. The
 * panels are told apart by position: the one in use is at 0, while the others are parked 4.5
 * screen widths or heights away. Most tests start from a MenuFixture; the plinth test loads the
 * scene itself, because it has to look before a frame has run.
 */
using Funfair.Tests;
using Funfair.Platform.Services;

namespace Funfair.Game.Tests.ui;

public class MainMenuTests
{
    [Fact]
    public void The_menu_starts_on_the_start_menu_with_the_other_panels_hidden()
    {
        using var f = new MenuFixture();
        float w = f.World.Screen.Width, h = f.World.Screen.Height;
        Assert.Equal(0f, f.Menu.menuRect!.AnchoredPosition.X);
        Assert.Equal(h * 4.5f, f.Menu.characterRect!.AnchoredPosition.Y);
        Assert.Equal(w * 4.5f, f.Menu.levelRect!.AnchoredPosition.X);
        Assert.Equal(new[] { AdRequest.HideBanner }, f.Game.Services.Advertising.Calls);
    }

    [Fact]
    public void Going_to_the_shop_and_back_restores_both_panels()
    {
        using var f = new MenuFixture();
        float h = f.World.Screen.Height;
        f.Click("Play");
        f.Game.Seconds(0.6);
        // The start menu leaves to the left, so at a width of 1920 it ends at -8640, while the
        // shop comes in vertically to 0.
        Assert.Equal(-f.World.Screen.Width * 4.5f, f.Menu.menuRect!.AnchoredPosition.X);
        Assert.Equal(0f, f.Menu.characterRect!.AnchoredPosition.Y);
        f.Click("Back");
        f.Game.Seconds(0.6);
        Assert.Equal(0f, f.Menu.menuRect.AnchoredPosition.X);
        Assert.Equal(h * 4.5f, f.Menu.characterRect.AnchoredPosition.Y);
    }

    [Fact]
    public void Without_network_the_notice_shows_within_a_second_and_the_game_crawls_until_it_is_back()
    {
        using var f = new MenuFixture();
        f.Game.Services.Network.Override = NetworkOverride.Offline;
        f.Game.Seconds(1.05);
        Assert.True(f.Menu.internetPanel!.ActiveSelf);
        Assert.Equal(0.05f, f.World.Clock.EffectiveTimeScale);
        // The physics step shrinks with the time scale, 0.02 * 0.05 = 0.001, which keeps the
        // number of steps per real second the same.
        Assert.Equal(0.001f, f.World.Clock.FixedDeltaTime, 6);
        // Three more seconds offline show that the slowdown is not applied on top of itself, which
        // would turn 0.05 into 0.0025.
        f.Game.Seconds(3);
        Assert.Equal(0.05f, f.World.Clock.EffectiveTimeScale);
        f.Game.Services.Network.Override = NetworkOverride.Online;
        f.Game.Seconds(25); // a second of game time at the crawl
        Assert.False(f.Menu.internetPanel.ActiveSelf);
        Assert.Equal(1f, f.World.Clock.EffectiveTimeScale);
        Assert.Equal(0.02f, f.World.Clock.FixedDeltaTime, 6);
    }

    [Fact]
    public void A_second_menu_load_finds_the_new_menu()
    {
        using var f = new MenuFixture();
        MainMenu first = f.Menu;
        f.World.LoadScene(GameScenes.MainMenu);
        f.Game.Frames(2);
        Assert.NotSame(first, f.Menu);
        // Rules out that the fixture returns a menu that went away with the old scene.
        Assert.True(f.Menu.IsAlive);
    }

    [Fact]
    public void Its_frames_allocate_nothing_once_it_runs()
    {
        using var f = new MenuFixture();
        // Two seconds of running first keep the one-off allocations of the start out of the
        // measurement. The 2.5 s measured below take in several highlight steps on the level
        // cards, which come every 0.2 s.
        f.Game.Seconds(2);

        Assert.Equal(0, Allocations.LeastOfThree(() => f.Game.Seconds(2.5)));
    }

    [Fact]
    public void The_store_privacy_and_quit_buttons_reach_their_services()
    {
        using var f = new MenuFixture();
        f.Click("More Games");
        f.Click("Rate Us");
        f.Click("Privacy");
        Assert.Equal(new[] { WebPage.MoreGames, WebPage.RateGame, WebPage.PrivacyPolicy }, f.Game.Services.WebPages.Calls.Select(c => c.Page));
        f.Click("Quit");
        Assert.True(f.Game.Services.Application.QuitRequested);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void The_saved_character_stands_on_the_plinth_from_the_first_frame(int selected)
    {
        using var game = new TestGame(GameScenes.FirstScene);
        // The save is prepared before the menu is loaded. Case 3 shows that the figure follows the
        // saved choice and is not simply the first in the row.
        DataHandler.Instance!.data.gunsData[selected].unlocked = true;
        DataHandler.Instance!.data.playerData.selectedWeapon = selected;
        DataHandler.Instance!.Save();
        // Built, not yet stepped: what the first frame draws.
        game.World.LoadSceneNow(GameScenes.MainMenu);
        CharacterSelection shop = CharacterSelection.Instance!;
        Assert.True(shop.gunObjects[selected].ActiveSelf);
        Assert.Equal(1, shop.gunObjects.Count(o => o.ActiveSelf));
    }

    [Fact]
    public void The_menu_carries_the_splash_screens_subtitle()
    {
        using var f = new MenuFixture();
        var subtitle = f.World.FindObject("Column")!.Transform.Find("Subtitle")!.SceneObject.GetComponent<Funfair.Platform.UI.UIText>()!;
        Assert.Equal(SplashTitle.Subtitle, subtitle.Text);
    }
}
