/*
 * Uses gunIndex to index both the models in gunObjects and the saved roster in gunsData, so the
 * two must be in the same order. Paging goes through ChangeCharacter, which shows the model and
 * lets checkWeaponLock either select and save an owned character or price and blacken a locked
 * one. Buying takes two steps: BuyBtn checks the balance and attaches a purchase to the menu's
 * confirm button, and clicking that runs Buy, which saves, reloads and refreshes the stage.
 */
using Funfair.Platform.Rendering;
using Funfair.Platform.Scenes;
using Funfair.Platform.UI;

/// <summary>
/// The character shop: pages through the roster's models, selects an owned character as soon as it
/// is shown, shows a silhouette and a price for the others, and buys them through the menu's
/// confirmation panel.
/// </summary>
public sealed class CharacterSelection : Component
{
    public const int CashPerBrick = 80;
    public const int FreeCashAmount = 250;

    public SceneObject[] gunObjects = Array.Empty<SceneObject>();
    public UIButton? nextBtn;
    public SceneObject? unlockedBtns;
    public SceneObject? lockedBtns;
    public ParticleBurst? charChangeEffect;

    /// <summary>Played by <see cref="FreeCash"/> besides the change effect: coins for the cash.</summary>
    public ParticleBurst? freeCashEffect;
    public int gunIndex;

    private readonly List<UIText> _priceTexts = new();
    private Action? _attachedPurchase;
    private Action? _buyWithCash;
    private Action? _buyWithGold;

    public static CharacterSelection? Instance => SceneSingleton.Get<CharacterSelection>("No CharacterSelection in the scene");

    private static GameData Data => DataHandler.Instance!.data;
    private static Dictionary<string, int> Counters => Data.playerData.playerDataDic;

    /// <summary>
    /// Integer division drops the remainder: a cash price of 2000 gives 25 bricks, and so does
    /// 2050.
    /// </summary>
    public static int BrickPrice(CharacterData c) => c.cashPrice / CashPerBrick;

    protected override void Awake()
    {
        // Made once, so BuyBtn attaches and removes these same delegates instead of creating one
        // per press.
        _buyWithCash = BuyWithCash;
        _buyWithGold = BuyWithGold;
    }

    protected override void Start() => InitGuns();

    public void InitGuns()
    {
        gunIndex = Data.playerData.selectedWeapon;
        ChangeCharacter(gunIndex);
        UnlockCHaracters();
    }

    public void RightCharacter()
    {
        // The remainder wraps the last model round to the first: with five models, index 4 goes to
        // 0.
        gunIndex = (gunIndex + 1) % gunObjects.Length;
        ChangeCharacter(gunIndex);
    }

    public void LeftCharacter()
    {
        gunIndex--;
        if (gunIndex < 0) gunIndex = gunObjects.Length - 1;
        ChangeCharacter(gunIndex);
    }

    public void ChangeCharacter(int index)
    {
        ShowModel(index);
        checkWeaponLock(index);
        charChangeEffect?.Play();
    }

    public void checkWeaponLock(int index)
    {
        // Both price groups are hidden first, because SetPrices only ever shows one and would
        // leave the other up from the previous character.
        unlockedBtns?.SetActive(false);
        lockedBtns?.SetActive(false);
        gunIndex = index;
        CharacterData c = Data.gunsData[index];
        bool owned = c.unlocked;
        if (owned)
        {
            DataHandler handler = DataHandler.Instance!;
            handler.SelectedCharacterIndex = index;
            handler.data.playerData.selectedWeapon = index;
            handler.Save();
            handler.Load();
            Paint(index, Color.White);
        }
        else
        {
            SetPrices(c);
            Paint(index, Color.Black);
        }
        if (nextBtn is not null) nextBtn.Interactable = owned;
    }

    public void SetPrices(CharacterData character)
    {
        // Here bought means open to purchase for cash; ownership is unlocked. While bought is
        // false the price is in bricks and the lockedBtns group shows it.
        bool forCash = character.bought;
        SceneObject? group = forCash ? unlockedBtns : lockedBtns;
        if (group is null) return;
        group.SetActive(true);
        int price = forCash ? character.cashPrice : BrickPrice(character);
        int have = Counters[forCash ? PlayerData.CashKey : PlayerData.BrickKey];
        _priceTexts.Clear();
        group.GetComponentsInChildren(_priceTexts);
        if (_priceTexts.Count == 0) return;
        // The first text found in the group carries the number; the colour goes to all of them.
        _priceTexts[0].Text = price.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // A balance equal to the price counts as enough, matching BuyBtn, which turns away only a
        // smaller one.
        Color colour = have >= price ? Color.Green : Color.White;
        foreach (UIText text in _priceTexts) text.Color = colour;
    }

    /// <summary>
    /// Leaving the shop on a character not owned puts the selected one back on the stage, so the
    /// menu never shows a silhouette beside Play. The selection and the file stay as they are.
    /// </summary>
    public void ShowSelectedCharacter()
    {
        if (Data.gunsData[gunIndex].unlocked) return;
        int selected = Data.playerData.selectedWeapon;
        ShowModel(selected);
        unlockedBtns?.SetActive(false);
        lockedBtns?.SetActive(false);
        // The index must follow the model, since the nameplate and BuyBtn both read it.
        gunIndex = selected;
        Paint(selected, Color.White);
        if (nextBtn is not null) nextBtn.Interactable = true;
    }

    private void ShowModel(int index)
    {
        foreach (SceneObject model in gunObjects) model.SetActive(false);
        gunObjects[index].SetActive(true);
    }

    private void Paint(int index, Color colour)
    {
        SkinnedMeshRenderer? figure = gunObjects[index].GetComponentInChildren<SkinnedMeshRenderer>(includeInactive: true);
        if (figure is not null) figure.Material.Color = colour;
    }

    public void UnlockCHaracters()
    {
        // Opens only the first character not yet owned to cash purchase, then stops. With
        // characters 0 and 1 owned, 2 becomes cash-priced and 3 keeps whatever it had; calling
        // again before 2 is bought changes nothing.
        foreach (CharacterData c in Data.gunsData)
        {
            if (c.unlocked) continue;
            c.bought = true;
            break;
        }
        unlockedBtns?.SetActive(false);
        lockedBtns?.SetActive(false);
    }

    public void BuyBtn()
    {
        MainMenu menu = MainMenu.Instance!;
        UIButton confirm = menu.confirmationBtn!;
        // Detaches the purchase left by an earlier press before any early return, so a cancelled
        // or unaffordable choice leaves nothing on the confirm button and one click cannot run two
        // of this shop's purchases.
        if (_attachedPurchase is not null) confirm.OnClick.Remove(_attachedPurchase);
        _attachedPurchase = null;

        CharacterData c = Data.gunsData[gunIndex];
        if (c.unlocked) return;
        bool forCash = c.bought;
        int price = forCash ? c.cashPrice : BrickPrice(c);
        if (Counters[forCash ? PlayerData.CashKey : PlayerData.BrickKey] < price) return;
        menu.confirmationPanel?.SetActive(true);
        _attachedPurchase = forCash ? _buyWithCash : _buyWithGold;
        confirm.OnClick.Add(_attachedPurchase!);
    }

    public void BuyWithCash() => Buy(PlayerData.CashKey, c => c.cashPrice, "Bought Character With Cash");

    public void BuyWithGold() => Buy(PlayerData.BrickKey, BrickPrice, "Bought Character With Gold Brick");

    /// <summary>
    /// Relies on BuyBtn having compared balance and price, and buys the character at gunIndex when
    /// the confirm button is clicked.
    /// </summary>
    private void Buy(string counter, Func<CharacterData, int> price, string analyticsEvent)
    {
        DataHandler handler = DataHandler.Instance!;
        CharacterData c = handler.data.gunsData[gunIndex];
        c.unlocked = true;
        c.bought = true;
        handler.DecreamentData(counter, price(c));
        handler.Save();
        handler.Load();
        // Must come before ChangeCharacter: it ends by hiding both price groups, which
        // ChangeCharacter shows again where needed.
        UnlockCHaracters();
        ChangeCharacter(gunIndex);
        World.Services.Analytics.ScreenEvent(analyticsEvent);
    }

    public void FreeCash()
    {
        DataHandler handler = DataHandler.Instance!;
        handler.IncreamentData(PlayerData.CashKey, FreeCashAmount);
        handler.Save();
        handler.Load();
        UnlockCHaracters();
        // Prices are coloured again against the new balance: with 100 cash and a price of 300, the
        // added 250 turns white to green.
        ChangeCharacter(gunIndex);
        freeCashEffect?.Play();
        World.Services.Advertising.ShowRewardedVideo();
        World.Services.Analytics.ScreenEvent("Free Cash");
    }
}
