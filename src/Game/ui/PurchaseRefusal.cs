using System.Globalization;
using Funfair.Platform.Scenes;
using Funfair.Platform.Tweening;
using Funfair.Platform.UI;

/// <summary>
/// Says why a buy press did nothing. The shop stays silent when the player cannot afford the
/// shown character; bound to the buy buttons after it, this shakes the price and shows its own
/// object, a short line with what is missing, for a few seconds.
/// </summary>
public sealed class PurchaseRefusal : Component
{
    public CharacterSelection? shop;
    public UIText? line;
    public float showFor = 2.5f;

    private Action? _hide;

    protected override void Awake()
    {
        _hide = Hide;
        Hide();
    }

    public void Check()
    {
        GameData? data = DataHandler.Instance?.data;
        if (shop is null || line is null || data is null) return;
        CharacterData c = data.gunsData[shop.gunIndex];
        if (c.unlocked) return;
        bool forCash = c.bought;
        int price = forCash ? c.cashPrice : CharacterSelection.BrickPrice(c);
        int missing = price - data.playerData.playerDataDic[forCash ? PlayerData.CashKey : PlayerData.BrickKey];
        if (missing <= 0)
        {
            Hide();
            return;
        }
        string amount = missing.ToString(CultureInfo.InvariantCulture);
        line.Text = forCash ? "Not enough cash: " + amount + " more needed" : "Not enough gold bricks: " + amount + " more needed";
        SceneObject.SetActive(true);
        SceneObject? group = forCash ? shop.unlockedBtns : shop.lockedBtns;
        UIText? shown = group?.GetComponentInChildren<UIText>();
        if (shown is not null) Tween.ShakePosition(shown.Transform, 0.45f, strength: 14f, vibrato: 16);
        CancelInvoke(_hide!);
        Invoke(_hide!, showFor);
    }

    private void Hide() => SceneObject.SetActive(false);
}
