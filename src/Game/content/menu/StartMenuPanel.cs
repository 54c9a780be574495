/*
 * Builds the first panel the player sees, placed at the centre instead of at a hidden offset like
 * the shop and level panels. Play leads on to the character shop, AddLink makes the plain buttons
 * below it, and the sound switch is handed to GameSettings together with its two pictures. The
 * settings menu must exist beforehand, because its Open method is bound here.
 */
using System.Numerics;
using Funfair.Platform.Scenes;
using Funfair.Platform.UI;
using static UITheme;

/// <summary>The start menu: the title, play, the sound switch and the settings, store, privacy and quit buttons.</summary>
internal static class StartMenuPanel
{
    /// <summary>
    /// Held in static fields, so the pictures are created once and shared by each menu built
    /// afterwards.
    /// </summary>
    public static readonly Sprite SoundOn = Sprite.FromIcon(GameIcons.SpeakerOn);
    public static readonly Sprite SoundOff = Sprite.FromIcon(GameIcons.SpeakerOff);

    public static SceneObject Build(Transform canvas, MainMenu menu, GameSettings settings, UISounds sounds, SettingsMenu settingsMenu)
    {
        UIRect panel = CreatePanel(canvas, "MenuPanel", Vector2.Zero);
        Transform column = CreateBackdrop(panel.Transform, "Column", Left, new Vector2(70f, 0f), new Vector2(640f, 950f)).Transform;

        CreateLabel(column, "Title", "Funfair", Top, new Vector2(0f, -60f), new Vector2(600f, 150f), 128, Gold, bold: true);
        CreateLabel(column, "Subtitle", SplashTitle.Subtitle, Top, new Vector2(0f, -200f), new Vector2(600f, 50f), 34, Text);

        UIButton play = CreateButton(column, "Play", "Play", Top, new Vector2(0f, -300f), new Vector2(460f, 130f), Primary, 64);
        play.OnClick.Add(() => menu.PunchButton(play.Transform));
        play.OnClick.Add(menu.MenuToCharacterSelection);
        play.OnClick.Add(sounds.PlaySlide);
        play.OnClick.Add(() => menu.GoogleAnalytics2("Play"));
        AddFocus(panel.SceneObject, [play]);

        // Links are 80 high and 90 apart, leaving 10 between them. The last starts 820 down and
        // ends at 900, inside the column's 950, so one more at this spacing would not fit.
        AddLink(column, menu, "Settings", -460f, settingsMenu.Open);
        AddLink(column, menu, "More Games", -550f, menu.MoreGames);
        AddLink(column, menu, "Rate Us", -640f, menu.RateUs);
        AddLink(column, menu, "Privacy", -730f, menu.Privacy);
        AddLink(column, menu, "Quit", -820f, menu.QuitGame);

        // The switch's own picture is the speaker the sound settings swap; a disc sits behind it.
        UIImage badge = UIFactory.CreateImage(panel.Transform, "SoundBadge", BottomLeft, new Vector2(800f, 90f), new Vector2(120f), Secondary, Sprite.FromIcon(GameIcons.Circle));
        badge.RaycastTarget = false;
        UIImage speaker = UIFactory.CreateImage(badge.Transform, "Sound", Centre, Vector2.Zero, new Vector2(72f), Text, SoundOn);
        var sound = speaker.SceneObject.AddComponent<UIButton>();
        // The button is added to a bare image here, not made by CreateButton, so its target image
        // has to be set by hand.
        sound.TargetImage = speaker;
        sound.OnClick.Add(settings.ChangeSound);
        // Punches the disc rather than the speaker; the speaker is its child and moves with it.
        sound.OnClick.Add(() => menu.PunchButton(badge.Transform));
        settings.soundBtn = sound;
        // GameSettings needs both pictures to swap them. The speaker is created with SoundOn,
        // whatever the saved setting may be.
        settings.soundOn = SoundOn;
        settings.soundOff = SoundOff;
        return panel.SceneObject;
    }

    private static void AddLink(Transform column, MainMenu menu, string label, float y, Action action)
    {
        UIButton button = CreateButton(column, label, label, Top, new Vector2(0f, y), new Vector2(400f, 80f), Secondary, 38);
        button.OnClick.Add(() => menu.PunchButton(button.Transform));
        button.OnClick.Add(action);
    }
}
