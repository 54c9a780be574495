using System.Globalization;
using System.Numerics;
using Funfair.Platform.Scenes;
using Funfair.Platform.UI;
using static UITheme;

/// <summary>The character shop's controls around the turning figure: arrows, price and buy, free cash, back and next.</summary>
internal static class ShopPanel
{
    public static SceneObject Build(Transform canvas, float hiddenY, MainMenu menu, CharacterSelection shop)
    {
        UIRect panel = CreatePanel(canvas, "CharacterPanel", new Vector2(0f, hiddenY));
        Transform t = panel.Transform;
        CreateLabel(t, "Heading", "Choose your character", Top, new Vector2(0f, -150f), new Vector2(1000f, 90f), 64, Text, bold: true);

        UIButton left = CreateIconButton(t, "Previous", GameIcons.ArrowLeft, Centre, new Vector2(-440f, 40f), 140f, Secondary);
        left.OnClick.Add(shop.LeftCharacter);
        left.OnClick.Add(() => menu.PunchButton(left.Transform));
        UIButton right = CreateIconButton(t, "Following", GameIcons.ArrowRight, Centre, new Vector2(440f, 40f), 140f, Secondary);
        right.OnClick.Add(shop.RightCharacter);
        right.OnClick.Add(() => menu.PunchButton(right.Transform));

        UIImage plate = UIFactory.CreateImage(t, "Nameplate", Bottom, new Vector2(0f, 250f), new Vector2(520f, 90f), Panel, null, 45f);
        plate.RaycastTarget = false;
        var name = plate.SceneObject.AddComponent<CharacterNameplate>();
        name.shop = shop;
        name.label = UIFactory.CreateText(plate.Transform, "Name", "", 50, Text);

        shop.unlockedBtns = BuildPriceGroup(t, "UnlockedBtns", GameIcons.Coin, menu, shop);
        shop.lockedBtns = BuildPriceGroup(t, "LockedBtns", GameIcons.Brick, menu, shop);

        UIButton back = CreateButton(t, "Back", "Back", TopLeft, new Vector2(50f, -40f), new Vector2(240f, 100f), Muted);
        back.OnClick.Add(menu.CharactetToMenu);
        UIButton free = CreateButton(t, "FreeCash", "Free cash +" + CharacterSelection.FreeCashAmount.ToString(CultureInfo.InvariantCulture), BottomLeft, new Vector2(50f, 60f), new Vector2(430f, 110f), Accent, 40);
        free.OnClick.Add(shop.FreeCash);
        free.OnClick.Add(() => menu.PunchButton(free.Transform));
        UIButton next = CreateButton(t, "Next", "Next", BottomRight, new Vector2(-50f, 60f), new Vector2(330f, 120f), Primary, 54);
        next.OnClick.Add(menu.CharactetToLevel);
        next.OnClick.Add(() => menu.PunchButton(next.Transform));
        shop.nextBtn = next;
        AddFocus(panel.SceneObject, [next, BuyButtonOf(shop.unlockedBtns), BuyButtonOf(shop.lockedBtns)], menu.CharactetToMenu);
        return panel.SceneObject;
    }

    private static UIButton BuyButtonOf(SceneObject? group) => group!.GetComponentInChildren<UIButton>(includeInactive: true)!;

    /// <summary>A price (its first text), the currency's icon and a buy button; shown by the shop when it applies.</summary>
    private static SceneObject BuildPriceGroup(Transform panel, string name, Icon currency, MainMenu menu, CharacterSelection shop)
    {
        UIImage group = UIFactory.CreateImage(panel, name, Bottom, new Vector2(0f, 60f), new Vector2(620f, 150f), Panel, null, 40f);
        group.RaycastTarget = false;
        CreateLabel(group.Transform, "Price", "0", Left, new Vector2(110f, 0f), new Vector2(200f, 100f), 56, Text, TextAnchor.MiddleLeft, bold: true);
        AddIcon(group.Transform, "Currency", currency, Left, new Vector2(30f, 0f), 70f, Gold);
        // The shop colours every text of the group green when affordable, the button's label too: keep it on a dark face.
        UIButton buy = CreateButton(group.Transform, "Buy", "Buy", Right, new Vector2(-25f, 0f), new Vector2(250f, 110f), BuyFace, 50);
        buy.OnClick.Add(shop.BuyBtn);
        buy.OnClick.Add(() => menu.PunchButton(buy.Transform));
        group.SceneObject.SetActive(false);
        return group.SceneObject;
    }
}
