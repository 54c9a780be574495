using Funfair.Platform.Rendering;
using Funfair.Platform.Scenes;
using Funfair.Platform.UI;

/// <summary>
/// The "MainMenu" scene: the 3D shop stage, and a canvas with the currency bar, the three sliding
/// panels (start menu shown, shop above, levels to the right), the confirmation panel and the
/// offline notice, wired to the menu, shop and level-selection controllers.
/// </summary>
internal static class MainMenuScene
{
    public static void Build(World world)
    {
        CommonObjects.Add(world);
        world.CreateObject("InputManager").AddComponent<InputManager>();
        var defaults = new GameData();
        int roster = defaults.gunsData.Length;
        int selected = Math.Clamp(DataHandler.Instance?.data.playerData.selectedWeapon ?? 0, 0, roster - 1);
        (SceneObject[] figures, ParticleBurst change, ParticleBurst coins, MenuStageCamera framing) = MenuStage.Build(world, roster, selected);

        Canvas canvas = UIFactory.CreateCanvas(world, "MenuCanvas");
        var settings = canvas.SceneObject.AddComponent<GameSettings>();
        var menu = world.CreateObject("MainMenu").AddComponent<MainMenu>();
        var shop = world.CreateObject("CharacterSelection").AddComponent<CharacterSelection>();
        var levels = world.CreateObject("LevelSelection").AddComponent<LevelSelection>();
        shop.gunObjects = figures;
        shop.charChangeEffect = change;
        shop.freeCashEffect = coins;
        levels.textGlowColor = UITheme.Glow;

        SceneAudio.Music(world, GameSounds.MenuMusic);
        UISounds sounds = SceneAudio.Interface(world);

        float w = world.Screen.Width, h = world.Screen.Height;
        // Built now so the start menu can open it; moved last below, so it covers everything.
        SettingsMenu settingsMenu = SettingsPanel.Build(canvas.Transform);
        menu.menuPanel = StartMenuPanel.Build(canvas.Transform, menu, settings, sounds, settingsMenu);
        framing.menuRect = menu.menuPanel.GetComponent<UIRect>();
        menu.characterSelectPanel = ShopPanel.Build(canvas.Transform, h * MainMenu.HiddenOffset, menu, shop, sounds);
        menu.levelSelectionPanel = LevelPanel.Build(canvas.Transform, w * MainMenu.HiddenOffset, menu, levels, defaults.levels.Length, sounds);
        CurrencyBar.Build(canvas.Transform);
        menu.internetPanel = OfflineNotice.Build(canvas.Transform);
        menu.confirmationPanel = ConfirmationPanel.Build(canvas.Transform, menu);
        settingsMenu.Transform.SetAsLastSibling();
        world.CreateObject("ScreenResolutionHandler").AddComponent<ScreenResolutionHandler>();
    }
}
