/*
 * Drives the character shop through a whole menu scene and checks what paging, buying, refusals
 * and free cash do to the screen, the game data and the save. Each test builds its own
 * MenuFixture, whose optional callback edits the data the menu starts from, and tests that click
 * shop buttons go through OpenShop first. Results are read from the shop, the fixture's data, a
 * freshly loaded save or the recorded analytics calls. OnScreen projects world points to pixels,
 * so that the 3D figure can be compared with UI rectangles.
 */
using Funfair.Platform.Rendering;
using Funfair.Platform.Scenes;
using Funfair.Platform.UI;

namespace Funfair.Game.Tests.ui;

public class CharacterShopTests
{
    /// <summary>
    /// The material colour tells an owned character from a silhouette: the tests expect white for
    /// the first and black for the second.
    /// </summary>
    private static Color FigureColour(MenuFixture f, int index) =>
        f.Shop.gunObjects[index].GetComponentInChildren<SkinnedMeshRenderer>()!.Material.Color;

    /// <summary>
    /// The click sets the panels sliding. After 0.6 s of game time the shop has arrived, so later
    /// clicks meet its buttons in their final place.
    /// </summary>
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
        // Despite the names, neither group stands for ownership: unlockedBtns carries a price in
        // cash and lockedBtns one in gold bricks. Character 1 is on offer for 500 cash, character
        // 2 for 12 bricks.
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
        // The row has eleven characters, so one page left of index 0 lands on 10 and one page
        // right of 10 returns to 0. The paging methods are called directly, so the shop panel need
        // not be open.
        using var f = new MenuFixture(data => data.playerData.selectedWeapon = 0);
        f.Shop.LeftCharacter();
        Assert.Equal(10, f.Shop.gunIndex);
        f.Shop.RightCharacter();
        Assert.Equal(0, f.Shop.gunIndex);
    }

    [Fact]
    public void Buying_for_cash_through_the_confirmation_panel()
    {
        // The balance equals the price exactly: having just enough counts as affordable, and 500 -
        // 500 leaves the 0 checked below.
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
        // Buying character 1 hands the cash offer on to character 2. The flag called bought marks
        // a character that may be had for cash; ownership is the flag called unlocked.
        Assert.True(f.Data.gunsData[2].bought);
        Assert.Equal(Color.White, FigureColour(f, 1));
        Assert.True(f.Shop.nextBtn!.Interactable);
        Assert.Contains("Bought Character With Cash", f.Game.Services.Analytics.Calls);
    }

    [Fact]
    public void Buying_the_last_character_with_bricks_leaves_the_next_cash_offer_alone()
    {
        // 48 bricks is the exact price of character 10, the last one, so the purchase must leave
        // 0.
        using var f = new MenuFixture(data => data.playerData.playerDataDic["brick"] = 48);
        OpenShop(f);
        f.Shop.LeftCharacter();
        Assert.Equal(10, f.Shop.gunIndex);
        f.Click("Buy");
        f.Click("Confirm");
        Assert.True(f.Data.gunsData[10].unlocked);
        Assert.Equal(10, f.Data.playerData.selectedWeapon);
        Assert.Equal(0, f.Data.playerData.playerDataDic["brick"]);
        // Paying in bricks must not move the cash offer: character 1 is still the one on offer and
        // still not owned.
        Assert.True(f.Data.gunsData[1].bought);
        Assert.False(f.Data.gunsData[1].unlocked);
        Assert.Contains("Bought Character With Gold Brick", f.Game.Services.Analytics.Calls);
    }

    [Fact]
    public void Not_enough_money_shows_no_confirmation_and_cancel_closes_it()
    {
        // 499 is one short of the price of 500, so the first Buy is refused. FreeCash adds 250,
        // which makes 749, and the second Buy opens the panel.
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
        // Both calls come before the single Confirm. 2000 - 500 leaves 1500; a second purchase
        // waiting behind the first would show up as a lower balance or as a second analytics
        // entry.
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
        // The save is loaded again instead of looking at the data in memory, so a choice that was
        // only held until the next purchase would fail here.
        Assert.Equal(3, SaveLoadManager.LoadData()!.playerData.selectedWeapon);
        Assert.Equal(3, DataHandler.Instance!.SelectedCharacterIndex);
    }

    [Fact]
    public void Free_cash_pays_at_once_and_turns_a_reachable_price_green()
    {
        // 300 is below the price of 500, so the price starts out white. The gift of 250 brings the
        // balance to 550, which is enough to turn it green.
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

    /// <summary>Where a world point shows on the screen through the main camera, in pixels, y down.</summary>
    private static System.Numerics.Vector2 OnScreen(MenuFixture f, System.Numerics.Vector3 point)
    {
        Camera camera = Camera.MainFor(f.World)!;
        Transform view = camera.Transform;
        System.Numerics.Vector3 offset = point - view.Position;
        float depth = System.Numerics.Vector3.Dot(offset, view.Forward);
        // FieldOfView is used as the full vertical angle in degrees, so half of it in radians is
        // FieldOfView * PI / 360. At 60 degrees tan is about 0.577, and a point 10 m deep and 5.77
        // m up gives 5.77 / 10 / 0.577 = 1, the top edge of the screen.
        float tan = MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        float h = f.World.Screen.Height, w = f.World.Screen.Width;
        // The height scales x as well as y because the angle is vertical and pixels are taken as
        // square; using the width would stretch x by the aspect ratio. The point has to lie in
        // front of the camera: at depth 0 the division breaks down, and behind it the result is
        // mirrored.
        float x = System.Numerics.Vector3.Dot(offset, view.Right) / depth / tan * h * 0.5f;
        float y = System.Numerics.Vector3.Dot(offset, view.Up) / depth / tan * h * 0.5f;
        return new System.Numerics.Vector2(w * 0.5f + x, h * 0.5f - y);
    }

    [Fact]
    public void In_the_shop_the_figure_stands_centred_between_the_arrows_with_its_plate_below_the_plinth()
    {
        using var f = new MenuFixture();
        OpenShop(f);
        System.Numerics.Vector2 feet = OnScreen(f, MenuStage.TurntablePosition);
        // The point 2.3 m above the turntable is taken as the top of the hat.
        System.Numerics.Vector2 head = OnScreen(f, MenuStage.TurntablePosition + new System.Numerics.Vector3(0f, 2.3f, 0f));
        Rect left = UILayout.GetScreenRect(f.World.FindObject("Previous")!);
        Rect right = UILayout.GetScreenRect(f.World.FindObject("Following")!);
        // The figure belongs midway between the two arrows, which need not be the middle of the
        // screen. Two pixels of difference are allowed.
        Assert.Equal((left.Center.X + right.Center.X) * 0.5f, feet.X, 2f);
        Assert.Equal(feet.X, head.X, 2f);

        // The plinth's front edge is 0.95 m in front of its centre; the plate starts below it, the heading above the hat.
        System.Numerics.Vector2 plinthFront = OnScreen(f, MenuStage.TurntablePosition + new System.Numerics.Vector3(0f, 0f, -0.95f));
        Rect plate = UILayout.GetScreenRect(f.World.FindObject("Nameplate")!);
        Rect heading = UILayout.GetScreenRect(f.World.FindObject("CharacterPanel")!.Transform.Find("Heading")!.SceneObject);
        Assert.True(plate.Y > plinthFront.Y, $"plate top at {plate.Y}, plinth front at {plinthFront.Y}");
        Assert.True(heading.Y + heading.Height < head.Y, $"heading ends at {heading.Y + heading.Height}, hat at {head.Y}");
    }

    [Fact]
    public void Leaving_the_shop_on_a_silhouette_puts_the_selected_character_back_on_the_stage_and_saves_nothing_new()
    {
        using var f = new MenuFixture();
        OpenShop(f);
        f.Click("Following");
        Assert.True(f.Shop.gunObjects[1].ActiveSelf);
        // The file is compared byte for byte across the click on Back, so any change of content is
        // caught, whichever field it is in.
        byte[] before = File.ReadAllBytes(f.Game.SavePath);
        f.Click("Back");
        Assert.True(f.Shop.gunObjects[0].ActiveSelf);
        Assert.Equal(1, f.Shop.gunObjects.Count(o => o.ActiveSelf));
        Assert.Equal(Color.White, FigureColour(f, 0));
        Assert.Equal(0, f.Data.playerData.selectedWeapon);
        Assert.Equal(before, File.ReadAllBytes(f.Game.SavePath));
    }

    [Theory]
    [InlineData(1, 0, "Not enough cash: 500 more needed")]
    [InlineData(1, 320, "Not enough cash: 180 more needed")]
    [InlineData(2, 0, "Not enough gold bricks: 12 more needed")]
    public void A_refused_purchase_shows_nothing_to_confirm_but_shakes_the_price_and_says_what_is_missing(int pages, int cash, string line)
    {
        // Only the cash is set; the brick row needs all 12, so it relies on a new game having no
        // bricks. In the second row 500 - 320 gives the 180 that the message must name.
        using var f = new MenuFixture(data => data.playerData.playerDataDic[PlayerData.CashKey] = cash);
        OpenShop(f);
        for (int i = 0; i < pages; i++) f.Click("Following");
        SceneObject group = pages == 1 ? f.Shop.unlockedBtns! : f.Shop.lockedBtns!;
        Transform price = f.FirstText(group).Transform;
        // Taken before the click, because this is the place the price has to come back to once the
        // shake is over.
        System.Numerics.Vector3 rest = price.LocalPosition;

        f.Click("Buy");
        Assert.False(f.Menu.confirmationPanel!.ActiveSelf);
        SceneObject refusal = f.World.FindObject("Refusal")!;
        Assert.True(refusal.ActiveSelf);
        Assert.Equal(line, refusal.GetComponentInChildren<UIText>()!.Text);
        // Checked straight after the click, while the price is displaced; after a longer wait the
        // shake might already have ended.
        Assert.NotEqual(rest, price.LocalPosition);

        // Three seconds outlast both the shake and the message. The exact comparison with the rest
        // position then shows that the shake leaves no drift behind.
        f.Game.Seconds(3);
        Assert.False(refusal.ActiveSelf);
        Assert.Equal(rest, price.LocalPosition);
        Assert.Equal(cash, f.Cash);
    }

    [Fact]
    public void An_affordable_purchase_asks_to_confirm_and_says_nothing_is_missing()
    {
        using var f = new MenuFixture(data => data.playerData.playerDataDic[PlayerData.CashKey] = 600);
        OpenShop(f);
        f.Click("Following");
        f.Click("Buy");
        Assert.True(f.Menu.confirmationPanel!.ActiveSelf);
        // The refusal object is expected to be hidden, so the search has to include inactive
        // objects to find it.
        Assert.False(f.World.FindObject("Refusal", includeInactive: true)!.ActiveSelf);
    }

    [Fact]
    public void Free_cash_plays_its_own_coin_shower_besides_the_change_sparkle()
    {
        using var f = new MenuFixture();
        OpenShop(f);
        f.Game.Seconds(1.5);
        Assert.False(f.Shop.freeCashEffect!.IsPlaying);
        f.Click("FreeCash");
        Assert.True(f.Shop.freeCashEffect.IsPlaying);
        Assert.True(f.Shop.charChangeEffect!.IsPlaying);
        // Two bursts playing would prove nothing if both fields held the same object, so they are
        // checked to be separate.
        Assert.NotSame(f.Shop.charChangeEffect, f.Shop.freeCashEffect);
    }

    [Fact]
    public void The_change_sparkle_sets_off_round_the_plinth_not_over_the_figure()
    {
        using var f = new MenuFixture();
        OpenShop(f);
        f.Click("Following");
        ParticleBurst sparkle = f.Shop.charChangeEffect!;
        Assert.True(sparkle.IsPlaying);
        foreach (Particle p in sparkle.Particles)
        {
            // Only X and Z count, which gives the distance from the vertical axis through the
            // plinth; the height of a glint does not matter. An offset of (0.3, 0.4) is 0.5 m and
            // fails, while (0.6, 0.8) is 1 m and passes.
            var fromAxis = new System.Numerics.Vector2(p.Position.X - MenuStage.TurntablePosition.X, p.Position.Z - MenuStage.TurntablePosition.Z);
            Assert.True(fromAxis.Length() > 0.6f, $"a glint at {p.Position}");
        }
    }
}
