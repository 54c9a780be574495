/*
 * Builds a bar of two counters, one per currency, and attaches EconomyData to the bar's own
 * object. Build stores the amount text that each AddCounter call returns in that component, which
 * is how the figures stay reachable after the bar is built; both read "0" until something writes
 * to them.
 */
using System.Numerics;
using Funfair.Platform.Scenes;
using Funfair.Platform.UI;
using static UITheme;

/// <summary>Cash and gold bricks in the top-right corner, kept up to date by <see cref="EconomyData"/>.</summary>
internal static class CurrencyBar
{
    public static EconomyData Build(Transform parent)
    {
        UIRect bar = UIFactory.CreateRect(parent, "Currency", TopRight, new Vector2(-40f, -30f), new Vector2(620f, 90f));
        var economy = bar.SceneObject.AddComponent<EconomyData>();
        economy.cashText = AddCounter(bar.Transform, "Cash", GameIcons.Coin, new Vector2(0f, 0f));
        // A pill is 300 wide, so starting the second at 320 leaves a gap of 20 and ends it at 620,
        // the bar's full width.
        economy.brickText = AddCounter(bar.Transform, "Bricks", GameIcons.Brick, new Vector2(320f, 0f));
        return economy;
    }

    private static UIText AddCounter(Transform bar, string name, Icon icon, Vector2 position)
    {
        UIImage pill = UIFactory.CreateImage(bar, name, Left, position, new Vector2(300f, 90f), Panel, null, 45f);
        pill.RaycastTarget = false;
        AddIcon(pill.Transform, "Icon", icon, Left, new Vector2(18f, 0f), 60f, Gold);
        return CreateLabel(pill.Transform, "Amount", "0", Left, new Vector2(95f, 0f), new Vector2(190f, 80f), 46, Text, TextAnchor.MiddleLeft, bold: true);
    }
}
