/*
 * Builds the shop panel and connects its buttons to three targets: CharacterSelection for
 * browsing, buying and free cash, MainMenu for moving between panels and punching buttons, and
 * UISounds for the clicks that slide or pay out. Build also hands the shop the objects it works on
 * later: the two price groups and the next button. BuildPriceGroup makes both groups, which differ
 * in name and currency icon, and BuyButtonOf digs their buy buttons out again for the focus list.
 */
using System.Globalization;
using System.Numerics;
using Funfair.Platform.Rendering;
using Funfair.Platform.Scenes;
using Funfair.Platform.UI;
using static UITheme;

/// <summary>
/// The character shop's controls around the turning figure: arrows, the name plate below its
/// plinth, price and buy (with a line saying what is missing when the player cannot afford it),
/// free cash, back (which puts the selected character back on the stage) and next.
/// </summary>
internal static class ShopPanel
{
    private static readonly Color RefusalFace = new(0.62f, 0.13f, 0.16f, 0.92f);

    public static SceneObject Build(Transform canvas, float hiddenY, MainMenu menu, CharacterSelection shop, UISounds sounds)
    {
        UIRect panel = CreatePanel(canvas, "CharacterPanel", new Vector2(0f, hiddenY));
        Transform t = panel.Transform;
        CreateLabel(t, "Heading", "Choose your character", Top, new Vector2(0f, -125f), new Vector2(1000f, 90f), 64, Text, bold: true);

        UIButton left = CreateIconButton(t, "Previous", GameIcons.ArrowLeft, Centre, new Vector2(-440f, 40f), 140f, Secondary);
        left.OnClick.Add(shop.LeftCharacter);
        left.OnClick.Add(() => menu.PunchButton(left.Transform));
        UIButton right = CreateIconButton(t, "Following", GameIcons.ArrowRight, Centre, new Vector2(440f, 40f), 140f, Secondary);
        right.OnClick.Add(shop.RightCharacter);
        right.OnClick.Add(() => menu.PunchButton(right.Transform));

        UIImage plate = UIFactory.CreateImage(t, "Nameplate", Bottom, new Vector2(0f, 250f), new Vector2(520f, 90f), Panel, null, 45f);
        plate.RaycastTarget = false;
        // The nameplate gets the shop as well as its label, so it can look up the character on
        // show by itself; no arrow handler here passes it a name.
        var name = plate.SceneObject.AddComponent<CharacterNameplate>();
        name.shop = shop;
        name.label = UIFactory.CreateText(plate.Transform, "Name", "", 50, Text);

        // Made before the price groups because their buy buttons need the PurchaseRefusal
        // component. Counted from the bottom edge, the box fills 196 to 246, between the price
        // group's top at 40 + 150 = 190 and the nameplate at 250.
        UIImage refusalBox = UIFactory.CreateImage(t, "Refusal", Bottom, new Vector2(0f, 196f), new Vector2(720f, 50f), RefusalFace, null, 25f);
        refusalBox.RaycastTarget = false;
        var refusal = refusalBox.SceneObject.AddComponent<PurchaseRefusal>();
        refusal.shop = shop;
        refusal.line = CreateLabel(refusalBox.Transform, "Line", "", Centre, Vector2.Zero, new Vector2(700f, 50f), 32, Text, bold: true);
        shop.unlockedBtns = BuildPriceGroup(t, "UnlockedBtns", GameIcons.Coin, menu, shop, refusal);
        shop.lockedBtns = BuildPriceGroup(t, "LockedBtns", GameIcons.Brick, menu, shop, refusal);

        UIButton back = CreateButton(t, "Back", "Back", TopLeft, new Vector2(50f, -40f), new Vector2(240f, 100f), Muted);
        // The selected character is put back before the panel change is started, so the figure
        // browsed last is not what the start menu is left with.
        back.OnClick.Add(shop.ShowSelectedCharacter);
        back.OnClick.Add(menu.CharactetToMenu);
        back.OnClick.Add(sounds.PlaySlide);
        // The label takes its amount from the shop's constant, so the two cannot drift apart, and
        // the invariant culture keeps the number's format the same on every device.
        UIButton free = CreateButton(t, "FreeCash", "Free cash +" + CharacterSelection.FreeCashAmount.ToString(CultureInfo.InvariantCulture), BottomLeft, new Vector2(50f, 60f), new Vector2(430f, 110f), Accent, 40);
        free.OnClick.Add(shop.FreeCash);
        free.OnClick.Add(sounds.PlayCoin);
        free.OnClick.Add(() => menu.PunchButton(free.Transform));
        UIButton next = CreateButton(t, "Next", "Next", BottomRight, new Vector2(-50f, 60f), new Vector2(330f, 120f), Primary, 54);
        next.OnClick.Add(menu.CharactetToLevel);
        next.OnClick.Add(sounds.PlaySlide);
        next.OnClick.Add(() => menu.PunchButton(next.Transform));
        shop.nextBtn = next;
        // Has to come after both price groups are assigned, since BuyButtonOf reads them. The list
        // starts with next and also names both buy buttons, although their groups are still hidden
        // at this point.
        AddFocus(panel.SceneObject, [next, BuyButtonOf(shop.unlockedBtns), BuyButtonOf(shop.lockedBtns)], menu.CharactetToMenu);
        return panel.SceneObject;
    }

    /// <summary>
    /// The groups are built inactive, so the search must include inactive objects or it would find
    /// nothing. Each group holds a single button, which makes the first match the right one.
    /// </summary>
    private static UIButton BuyButtonOf(SceneObject? group) => group!.GetComponentInChildren<UIButton>(includeInactive: true)!;

    /// <summary>A price (its first text), the currency's icon and a buy button; shown by the shop when it applies.</summary>
    private static SceneObject BuildPriceGroup(Transform panel, string name, Icon currency, MainMenu menu, CharacterSelection shop, PurchaseRefusal refusal)
    {
        // Both groups are placed at the same spot, so they would cover each other if shown
        // together; each therefore starts hidden.
        UIImage group = UIFactory.CreateImage(panel, name, Bottom, new Vector2(0f, 40f), new Vector2(620f, 150f), Panel, null, 40f);
        group.RaycastTarget = false;
        // Created ahead of the buy button, whose own label is a text too, so that the price stays
        // the group's first text.
        CreateLabel(group.Transform, "Price", "0", Left, new Vector2(110f, 0f), new Vector2(200f, 100f), 56, Text, TextAnchor.MiddleLeft, bold: true);
        AddIcon(group.Transform, "Currency", currency, Left, new Vector2(30f, 0f), 70f, Gold);
        // The shop colours every text of the group green when affordable, the button's label too: keep it on a dark face.
        UIButton buy = CreateButton(group.Transform, "Buy", "Buy", Right, new Vector2(-25f, 0f), new Vector2(250f, 110f), BuyFace, 50);
        buy.OnClick.Add(shop.BuyBtn);
        // Registered after BuyBtn, so the refusal check follows the purchase attempt rather than
        // preceding it.
        buy.OnClick.Add(refusal.Check);
        buy.OnClick.Add(() => menu.PunchButton(buy.Transform));
        group.SceneObject.SetActive(false);
        return group.SceneObject;
    }
}
