/*
 * Checks the level cards: which of them are open, how Unlock2Levels picks the next two, how the
 * glowing label walks over them and how choosing a level loads the park. The tests work through a
 * MenuFixture and its Levels object, and compare the data in memory, the save and the Interactable
 * flags of the buttons. After a level is started they run one frame before they look for the new
 * scene.
 */
namespace Funfair.Game.Tests.ui;

public class LevelSelectionTests
{
    [Fact]
    public void A_new_game_lets_only_the_first_level_be_pressed()
    {
        using var f = new MenuFixture();
        Assert.Equal(new[] { true, false, false, false, false, false, false, false, false, false },
            f.Levels.levelButtons.Select(b => b.Interactable));
    }

    /// <summary>
    /// What counts is the highest unlocked level: with 0 and 5 open, 6 and 7 follow and the gap
    /// from 1 to 4 stays locked. After 9, the last, the next two are 0 and 1, as if the row were a
    /// ring.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0 }, new[] { 0, 1, 2 })]
    [InlineData(new[] { 0, 5 }, new[] { 0, 5, 6, 7 })]
    [InlineData(new[] { 9 }, new[] { 0, 1, 9 })]
    public void Unlocking_two_levels_opens_the_two_after_the_last_unlocked(int[] unlocked, int[] expected)
    {
        using var f = new MenuFixture(data =>
        {
            // Every flag is written, so in the case with only 9 unlocked even level 0 starts out
            // locked.
            for (int i = 0; i < data.levels.Length; i++) data.levels[i].unlocked = unlocked.Contains(i);
        });
        f.Levels.Unlock2Levels();
        Assert.Equal(expected, Enumerable.Range(0, 10).Where(i => f.Data.levels[i].unlocked));
        Assert.Equal(expected, Enumerable.Range(0, 10).Where(i => SaveLoadManager.LoadData()!.levels[i].unlocked));
        Assert.Equal(expected, Enumerable.Range(0, 10).Where(i => f.Levels.levelButtons[i].Interactable));
    }

    [Fact]
    public void The_highlight_walks_over_every_label_every_fifth_of_a_second()
    {
        using var f = new MenuFixture();
        var order = new List<int>();
        // Twelve samples over ten labels make the walk pass the end at least once, whatever label
        // it starts on. If no label were lit, the index would be -1 and the comparison below would
        // fail by the second sample.
        for (int step = 0; step < 12; step++)
        {
            f.Game.Seconds(0.2);
            int lit = Array.FindIndex(f.Levels.levelButtons, b => b.GetComponentInChildren<Funfair.Platform.UI.UIText>()!.Color == f.Levels.textGlowColor);
            order.Add(lit);
        }
        // The menu was started two frames before the first sample: every step has moved on by one.
        int first = order[0];
        for (int i = 0; i < order.Count; i++) Assert.Equal((first + i) % 10, order[i]);
        // All labels but the last one lit must be black again, so a highlight that leaves a trail
        // fails.
        Assert.All(f.Levels.levelButtons.Where((_, i) => i != order[^1]),
            b => Assert.Equal(Funfair.Platform.Rendering.Color.Black, b.GetComponentInChildren<Funfair.Platform.UI.UIText>()!.Color));
    }

    [Fact]
    public void Init_refreshes_the_buttons_and_starts_level_0_at_once()
    {
        using var f = new MenuFixture();
        DataHandler.Instance!.SelectedLevelIndex = 6;
        // The flag is changed behind the button's back, so the card stays shut until
        // InitLevelSelect refreshes it. The 6 set above is there to be overwritten with 0.
        f.Data.levels[3].unlocked = true;
        Assert.False(f.Levels.levelButtons[3].Interactable);

        f.Levels.InitLevelSelect();

        Assert.True(f.Levels.levelButtons[3].Interactable);
        Assert.Equal(0, DataHandler.Instance!.SelectedLevelIndex);
        Assert.Contains("Select Character01", f.Game.Services.Analytics.Calls);
        f.Game.Frames(1);
        Assert.Equal(GameScenes.ThemePark, f.World.ActiveSceneName);
    }

    [Fact]
    public void Pressing_a_level_records_it_and_loads_the_park()
    {
        using var f = new MenuFixture(data => data.levels[4].unlocked = true);
        f.Levels.SelectLevel(4);
        Assert.Equal(4, DataHandler.Instance!.SelectedLevelIndex);
        f.Game.Frames(1);
        Assert.Equal(GameScenes.ThemePark, f.World.ActiveSceneName);
        // The event name ends in the level index followed by a 1: index 4 gives 41, as index 0
        // gives 01 in the test before.
        Assert.Contains("Select Character41", f.Game.Services.Analytics.Calls);
    }

    [Fact]
    public void Locked_cards_are_solid_grey_with_their_padlock_on_a_dark_disc_and_open_ones_show_none()
    {
        using var f = new MenuFixture();
        f.Game.Frames(1);
        foreach (Funfair.Platform.UI.UIButton card in f.Levels.levelButtons)
        {
            Assert.Equal(1f, card.DisabledColor.A);
            Funfair.Platform.Scenes.SceneObject badge = card.Transform.Find("Lock")!.SceneObject;
            // A new game has one open card and nine locked ones, so the loop meets both outcomes.
            Assert.Equal(!card.Interactable, badge.ActiveSelf);
            Assert.NotNull(badge.Transform.Find("Padlock"));
        }
    }
}
