/*
 * Builds the mission's overlay canvas with its pause button and its pause, completion and failure
 * panels. BuildPanel makes each panel hidden and returns, through an out parameter, the row that
 * AddButton then fills. The pause panel is handed to PauseMenu, which opens and closes it, while
 * the other two are opened by handlers on the GameManager's OnLevelCompleted and OnLevelFailed.
 * Those same events stop the park music and play the closing sound.
 */
using Funfair.Platform.Audio;
using System.Globalization;
using System.Numerics;
using Funfair.Platform.Rendering;
using Funfair.Platform.Scenes;
using Funfair.Platform.UI;
using static UITheme;

/// <summary>
/// The mission's own interface: the pause button and panel, the completion panel (next level, main
/// menu) and the failure panel (restart, skip level, main menu), wired to the mission flow.
/// </summary>
internal static class MissionPanels
{
    public const int SortOrder = 20;

    /// <summary>The panels, with a fanfare or a sad jingle in place of the park's <paramref name="music"/> when the mission ends.</summary>
    public static PauseMenu Build(World world, GameManager manager, AudioSource music)
    {
        Canvas canvas = UIFactory.CreateCanvas(world, "MissionCanvas", SortOrder);
        var pauseMenu = canvas.SceneObject.AddComponent<PauseMenu>();
        canvas.SceneObject.AddComponent<FocusPause>().pauseMenu = pauseMenu;

        UIButton pause = CreateIconButton(canvas.Transform, "Pause", GameIcons.Pause, TopRight, new Vector2(-40f, -40f), 120f, Secondary);
        // The same Toggle serves this button and Resume, so pausing and resuming share one path
        // and PauseMenu alone keeps track of the state.
        pause.OnClick.Add(pauseMenu.Toggle);

        SceneObject paused = BuildPanel(canvas.Transform, "PausePanel", "Paused", "Take a breather.", out Transform pausedButtons);
        AddFocus(paused, [AddButton(pausedButtons, "Resume", Primary, -420f, pauseMenu.Toggle)]);
        AddButton(pausedButtons, "Main menu", Muted, 420f, manager.MainMenu);
        pauseMenu.panel = paused;

        SceneObject complete = BuildPanel(canvas.Transform, "CompletePanel", "Mission complete!",
            string.Create(CultureInfo.InvariantCulture, $"<color=yellow>+{GameManager.CashReward}</color> cash   <color=yellow>+{GameManager.BrickReward}</color> gold bricks"),
            out Transform completeButtons);
        AddFocus(complete, [AddButton(completeButtons, "Next level", Primary, -250f, manager.NextLevel)]);
        AddButton(completeButtons, "Main menu", Muted, 250f, manager.MainMenu);
        // The handler captures the panel built just above, so the panel must exist before this is
        // registered. Nothing here hides it again; its buttons call the GameManager instead.
        manager.OnLevelCompleted.Add(() => complete.SetActive(true));
        AudioSource fanfare = SceneAudio.Source(world, canvas.Transform, GameSounds.Fanfare, 0.8f);
        // The music is stopped before the fanfare is started, so the two do not play over each
        // other; failure does the same with its jingle.
        manager.OnLevelCompleted.Add(music.Stop);
        manager.OnLevelCompleted.Add(fanfare.Play);

        SceneObject failed = BuildPanel(canvas.Transform, "FailedPanel", "Mission failed", "Out of time. Try again?", out Transform failedButtons);
        AddFocus(failed, [AddButton(failedButtons, "Restart", Primary, -420f, manager.RestartLevel)]);
        AddButton(failedButtons, "Skip level", Accent, 0f, manager.SkipLevel);
        AddButton(failedButtons, "Main menu", Muted, 420f, manager.MainMenu);
        manager.OnLevelFailed.Add(() => failed.SetActive(true));
        AudioSource jingle = SceneAudio.Source(world, canvas.Transform, GameSounds.Failure, 0.7f);
        manager.OnLevelFailed.Add(music.Stop);
        manager.OnLevelFailed.Add(jingle.Play);

        // Built after the three panels, so as a later sibling on the canvas it is drawn over the
        // pause panel that opens it. That is why the Settings button joins the pause row only
        // here, in the free place at 0 between Resume and Main menu.
        SettingsMenu settings = SettingsPanel.Build(canvas.Transform);
        AddButton(pausedButtons, "Settings", Secondary, 0f, settings.Open);
        // PauseMenu is given the settings panel too, so it can take it into account when toggled.
        pauseMenu.settingsPanel = settings.panel;
        return pauseMenu;
    }

    private static SceneObject BuildPanel(Transform canvas, string name, string heading, string line, out Transform buttons)
    {
        UIRect panel = UIFactory.CreateStretched(canvas, name);
        // The dimming image is stretched over the whole canvas, behind the box, and is switched on
        // and off with the panel.
        UIFactory.AddImage(panel.SceneObject, new Color(0f, 0f, 0f, 0.55f));
        UIImage box = UIFactory.CreateImage(panel.Transform, "Box", Centre, Vector2.Zero, new Vector2(1300f, 520f), UITheme.Panel, null, 44f);
        CreateLabel(box.Transform, "Heading", heading, Top, new Vector2(0f, -60f), new Vector2(1200f, 120f), 80, Gold, bold: true);
        UIText text = CreateLabel(box.Transform, "Line", line, Top, new Vector2(0f, -190f), new Vector2(1200f, 70f), 44, Text);
        text.RichText = true;
        buttons = UIFactory.CreateRect(box.Transform, "Buttons", Bottom, new Vector2(0f, 60f), new Vector2(1200f, 130f)).Transform;
        panel.SceneObject.SetActive(false);
        return panel.SceneObject;
    }

    private static UIButton AddButton(Transform row, string label, Color color, float x, Action action)
    {
        // Buttons are 380 wide and x is measured from the row's centre: three at -420, 0 and 420
        // leave 40 between neighbours, and two at -250 and 250 leave 120.
        UIButton button = CreateButton(row, label, label, Centre, new Vector2(x, 0f), new Vector2(380f, 120f), color, 46);
        button.OnClick.Add(action);
        return button;
    }
}
