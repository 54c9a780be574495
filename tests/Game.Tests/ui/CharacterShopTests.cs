using Funfair.Platform.Rendering;
using Funfair.Platform.Scenes;
using Funfair.Platform.UI;

namespace Funfair.Game.Tests.ui;

public class CharacterShopTests
{
    private static Color FigureColour(MenuFixture f, int index) =>
        f.Shop.gunObjects[index].GetComponentInChildren<SkinnedMeshRenderer>()!.Material.Color;

    private static void OpenShop(MenuFixture f)
    {
        f.Click("Play");
        f.Game.Seconds(0.6);
    }

    [Fact]
    public void A_new_game_opens_on_the_owned_first_character_and_prices_the_next_two()
    {
        using var f = new MenuFixture();
        OpenShop(f);
        Assert.Equal(0, f.Shop.gunIndex);
        Assert.True(f.Shop.gunObjects[0].ActiveSelf);
        Assert.Equal(1, f.Shop.gunObjects.Count(o => o.ActiveSelf));
        Assert.Equal(Color.White, FigureColour(f, 0));
        Assert.True(f.Shop.nextBtn!.Interactable);

        f.Click("Following");
        Assert.Equal(Color.Black, FigureColour(f, 1));
        Assert.True(f.Shop.unlockedBtns!.ActiveSelf);
        Assert.False(f.Shop.lockedBtns!.ActiveSelf);
        Assert.Equal("500", f.FirstText(f.Shop.unlockedBtns).Text);
        Assert.False(f.Shop.nextBtn.Interactable);

        f.Click("Following");
        Assert.True(f.Shop.lockedBtns.ActiveSelf);
        Assert.Equal("12", f.FirstText(f.Shop.lockedBtns).Text);
    }

    [Fact]
    public void Paging_wraps_round_both_ways()
    {
        using var f = new MenuFixture(data => data.playerData.selectedWeapon = 0);
        f.Shop.LeftCharacter();
        Assert.Equal(10, f.Shop.gunIndex);
        f.Shop.RightCharacter();
        Assert.Equal(0, f.Shop.gunIndex);
    }

    [Fact]
    public void Buying_for_cash_through_the_confirmation_panel()
    {
        using var f = new MenuFixture(data => data.playerData.playerDataDic["balance"] = 500);
        OpenShop(f);
        f.Click("Following");
        Assert.All(f.Shop.unlockedBtns!.GetComponentsInChildren<UIText>(), t => Assert.Equal(Color.Green, t.Color));
        f.Click("Buy");
        Assert.True(f.Menu.confirmationPanel!.ActiveSelf);
        f.Click("Confirm");

        Assert.False(f.Menu.confirmationPanel.ActiveSelf);
        Assert.Equal(0, f.Cash);
        Assert.True(f.Data.gunsData[1].unlocked);
        Assert.Equal(1, f.Data.playerData.selectedWeapon);
        Assert.Equal(1, DataHandler.Instance!.SelectedCharacterIndex);
        Assert.True(f.Data.gunsData[2].bought);
        Assert.Equal(Color.White, FigureColour(f, 1));
        Assert.True(f.Shop.nextBtn!.Interactable);
        Assert.Contains("Bought Character With Cash", f.Game.Services.Analytics.Calls);
    }

    [Fact]
    public void Buying_the_last_character_with_bricks_leaves_the_next_cash_offer_alone()
    {
        using var f = new MenuFixture(data => data.playerData.playerDataDic["brick"] = 48);
        OpenShop(f);
        f.Shop.LeftCharacter();
        Assert.Equal(10, f.Shop.gunIndex);
        f.Click("Buy");
        f.Click("Confirm");
        Assert.True(f.Data.gunsData[10].unlocked);
        Assert.Equal(10, f.Data.playerData.selectedWeapon);
        Assert.Equal(0, f.Data.playerData.playerDataDic["brick"]);
        Assert.True(f.Data.gunsData[1].bought);
        Assert.False(f.Data.gunsData[1].unlocked);
        Assert.Contains("Bought Character With Gold Brick", f.Game.Services.Analytics.Calls);
    }

    [Fact]
    public void Not_enough_money_shows_no_confirmation_and_cancel_closes_it()
    {
        using var f = new MenuFixture(data => data.playerData.playerDataDic["balance"] = 499);
        OpenShop(f);
        f.Click("Following");
        f.Click("Buy");
        Assert.False(f.Menu.confirmationPanel!.ActiveSelf);
        f.Shop.FreeCash();
        f.Click("Buy");
        Assert.True(f.Menu.confirmationPanel.ActiveSelf);
        f.Click("Cancel");
        Assert.False(f.Menu.confirmationPanel.ActiveSelf);
        Assert.False(f.Data.gunsData[1].unlocked);
    }

    [Fact]
    public void Pressing_buy_twice_still_completes_exactly_one_purchase()
    {
        using var f = new MenuFixture(data => data.playerData.playerDataDic["balance"] = 2000);
        OpenShop(f);
        f.Click("Following");
        f.Shop.BuyBtn();
        f.Shop.BuyBtn();
        f.Click("Confirm");
        Assert.Equal(1500, f.Cash);
        Assert.Equal(1, f.Game.Services.Analytics.Calls.Count(c => c == "Bought Character With Cash"));
    }

    [Fact]
    public void Paging_onto_an_owned_character_saves_the_choice_at_once()
    {
        using var f = new MenuFixture(data => data.gunsData[3].unlocked = true);
        OpenShop(f);
        f.Shop.ChangeCharacter(3);
        Assert.Equal(3, SaveLoadManager.LoadData()!.playerData.selectedWeapon);
        Assert.Equal(3, DataHandler.Instance!.SelectedCharacterIndex);
    }

    [Fact]
    public void Free_cash_pays_at_once_and_turns_a_reachable_price_green()
    {
        using var f = new MenuFixture(data => data.playerData.playerDataDic["balance"] = 300);
        OpenShop(f);
        f.Click("Following");
        Assert.Equal(Color.White, f.FirstText(f.Shop.unlockedBtns!).Color);
        f.Click("FreeCash");
        Assert.Equal(550, f.Cash);
        Assert.Equal(550, SaveLoadManager.LoadData()!.playerData.playerDataDic["balance"]);
        Assert.Equal(Color.Green, f.FirstText(f.Shop.unlockedBtns!).Color);
        Assert.Contains("Free Cash", f.Game.Services.Analytics.Calls);
    }
}
