/*
 * Takes each button's pressable state from the unlock flags that DataHandler holds. Start caches
 * the labels in button order, applies the flags and starts the endless highlight sequence.
 * SelectLevel hands the chosen index to the park through DataHandler, and Unlock2Levels changes
 * the flags, saves them and refreshes the buttons.
 */
using System.Numerics;
using Funfair.Platform.Rendering;
using Funfair.Platform.Scenes;
using Funfair.Platform.Time;
using Funfair.Platform.Tweening;
using Funfair.Platform.UI;

/// <summary>
/// The level panel: one button per level, pressable while its level is unlocked, with a highlight
/// running over the labels. Pressing one starts that level in the park.
/// </summary>
public sealed class LevelSelection : Component
{
    private static readonly Wait GlowStep = Wait.Seconds(0.2f);
    public UIButton[] levelButtons = Array.Empty<UIButton>();
    public Color textGlowColor = new(1f, 0.85f, 0.2f);

    private UIText?[] _labels = Array.Empty<UIText?>();

    public static LevelSelection? Instance => SceneSingleton.Get<LevelSelection>("No LevelSelection in the scene");

    protected override void Start()
    {
        _labels = new UIText?[levelButtons.Length];
        // Keeps labels at their button's index; a button without text leaves a null that the
        // highlight skips.
        for (int i = 0; i < levelButtons.Length; i++) _labels[i] = levelButtons[i].GetComponentInChildren<UIText>(includeInactive: true);
        UnlockLevels();
        StartSequence(TextGlowEffect());
    }

    public void UnlockLevels()
    {
        LevelData[] levels = DataHandler.Instance!.data.levels;
        for (int i = 0; i < levelButtons.Length; i++) levelButtons[i].Interactable = i < levels.Length && levels[i].unlocked;
    }

    public void SelectLevel(int index)
    {
        Tween.PunchScale(levelButtons[index].Transform, new Vector3(1.5f), 0.3f, vibrato: 2, elasticity: 0f);
        // Set before the scene loads, because components there read the index as they are created.
        DataHandler.Instance!.SelectedLevelIndex = index;
        World.LoadScene(GameScenes.ThemePark);
        World.Services.Analytics.ScreenEvent("Select Character" + index.ToString(System.Globalization.CultureInfo.InvariantCulture) + "1");
    }

    public void InitLevelSelect()
    {
        UnlockLevels();
        SelectLevel(0);
    }

    /// <summary>
    /// Opens the two levels after the highest unlocked one, wrapping at the end: of five, highest
    /// index 2 opens 3 and 4, highest 4 opens 0 and 1. With none unlocked, the first two open.
    /// </summary>
    public void Unlock2Levels()
    {
        DataHandler handler = DataHandler.Instance!;
        LevelData[] levels = handler.data.levels;
        int n = levels.Length;
        int a = 0;
        for (int i = n - 1; i >= 0; i--)
        {
            if (levels[i].unlocked) { a = i + 1; break; }
        }
        levels[a % n].unlocked = true;
        levels[(a + 1) % n].unlocked = true;
        handler.Save();
        handler.Load();
        UnlockLevels();
    }

    public IEnumerator<Wait?> TextGlowEffect()
    {
        int current = 0;
        while (true)
        {
            yield return GlowStep;
            foreach (UIText? label in _labels)
            {
                if (label is not null) label.Color = Color.Black;
            }
            // Advances before lighting, so three labels light as 1, 2, 0; Max avoids a modulo by
            // zero without buttons.
            current = (current + 1) % Math.Max(1, levelButtons.Length);
            if (_labels.Length > 0 && _labels[current] is UIText lit) lit.Color = textGlowColor;
        }
    }
}
