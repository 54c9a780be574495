/*
 * Checks the mission flow of GameManager: start, completion, skipping, failure, pausing and
 * leaving. Each test builds a Mission, which starts a game, prepares and saves its data, picks a
 * level and character, and only then creates the manager. The tests call the manager's operations
 * directly and read the results from the save file, the DataHandler, the clock and the recorded
 * service calls. Scene changes show only after another frame, whereas saved data and the selected
 * level are read straight after the call.
 */
using Funfair.Platform.Rendering;
using Funfair.Platform.Scenes;
using Funfair.Platform.Services;

namespace Funfair.Game.Tests.core;

public class GameManagerTests
{
    /// <summary>A park stand-in: the data handler, three playable characters and the mission flow.</summary>
    private sealed class Mission : IDisposable
    {
        /// <summary>
        /// The order matters: prepare changes the data before Save writes it, and level and
        /// character are chosen before the manager exists, since it acts on them as it starts. The
        /// closing frame lets that start happen, so a test begins with the mission under way.
        /// </summary>
        public Mission(int level, int character = 0, Action<GameData>? prepare = null, ulong seed = 1)
        {
            Game = new TestGame(GameScenes.FirstScene, seed: seed);
            DataHandler handler = DataHandler.Instance!;
            prepare?.Invoke(handler.data);
            handler.Save();
            handler.SelectedLevelIndex = level;
            handler.SelectedCharacterIndex = character;
            Game.World.Build(() =>
            {
                var characters = new SceneObject[3];
                for (int i = 0; i < characters.Length; i++)
                {
                    characters[i] = Game.World.CreateObject("Character " + i);
                    // All characters begin inactive, so an active one afterwards is the manager's
                    // doing.
                    characters[i].SetActive(false);
                }
                Manager = Game.World.CreateObject("GameManager").AddComponent<GameManager>();
                Manager.characters = characters;
                Manager.OnLevelCompleted.Add(() => Completed++);
                Manager.OnLevelFailed.Add(() => FailedCount++);
            });
            Game.Frames(1);
        }

        public TestGame Game { get; }
        public GameManager Manager { get; private set; } = null!;
        public int Completed;
        public int FailedCount;
        /// <summary>
        /// Reads the file anew each time, so checks on it prove that progress was written and not
        /// just held in memory.
        /// </summary>
        public GameData Saved => SaveLoadManager.LoadData()!;
        public void Dispose() => Game.Dispose();
    }

    [Fact]
    public void The_chosen_character_is_put_into_play_and_the_score_reset()
    {
        PlayerRuntimeData.Instance.playerScore = 55;
        using var m = new Mission(level: 3, character: 2);
        Assert.Same(m.Manager.characters[2], m.Manager.mainPlayer);
        Assert.True(m.Manager.characters[2].ActiveSelf);
        Assert.False(m.Manager.characters[0].ActiveSelf);
        Assert.Equal(0, PlayerRuntimeData.Instance.playerScore);
        // The level number is joined to the event name without a space, here for level 3.
        Assert.Contains("Level Started3", m.Game.Services.Analytics.Calls);
        Assert.Equal(CursorLock.Confined, m.Game.Services.Application.CursorLock);
    }

    [Fact]
    public void Completing_level_0_records_the_tutorial_the_next_level_and_the_reward_in_the_file()
    {
        using var m = new Mission(level: 0);
        m.Manager.MissionComplete();
        GameData saved = m.Saved;
        // Level 0 is the tutorial, and completing it is what sets gameInit; the level 9 test
        // expects the flag to stay false.
        Assert.True(saved.gameInit);
        Assert.True(saved.levels[1].unlocked);
        Assert.True(saved.levels[0].cleared);
        Assert.Equal(200, saved.playerData.playerDataDic["balance"]);
        Assert.Equal(10, saved.playerData.playerDataDic["brick"]);
        Assert.Equal(1, m.Completed);
        Assert.Contains("LevelComplete0", m.Game.Services.Analytics.Calls);
        // The interstitial has to be the last advertising request made, not merely one among them.
        Assert.Equal(AdRequest.Interstitial, m.Game.Services.Advertising.Calls[^1]);
        Assert.True(m.Game.Services.Log.Contains(LogKind.Debug, "level Cleared"));
    }

    [Fact]
    public void Completing_level_9_wraps_round_to_level_0_and_changes_nothing_else()
    {
        // The level after 9 is 0, not 10. Level 9 is unlocked beforehand, so the unlocked set must
        // come out as exactly 0 and 9, and an unlocked level 1 would show that the tutorial's rule
        // had leaked in.
        using var m = new Mission(level: 9, prepare: data => data.levels[9].unlocked = true);
        m.Manager.MissionComplete();
        GameData saved = m.Saved;
        Assert.True(saved.levels[9].cleared);
        Assert.True(saved.levels[0].unlocked);
        Assert.False(saved.gameInit);
        Assert.Equal(new[] { 0, 9 }, Enumerable.Range(0, 10).Where(i => saved.levels[i].unlocked));
        Assert.Equal(new[] { 9 }, Enumerable.Range(0, 10).Where(i => saved.levels[i].cleared));
    }

    [Theory]
    [InlineData(7, 8)]
    [InlineData(9, 0)]
    public void The_next_level_follows_in_order(int from, int expected)
    {
        using var m = new Mission(level: from);
        m.Manager.NextLevel();
        // The selection changes during the call, while the park is loaded in the frame after it.
        Assert.Equal(expected, DataHandler.Instance!.SelectedLevelIndex);
        m.Game.Frames(1);
        Assert.Equal(GameScenes.ThemePark, m.Game.World.ActiveSceneName);
    }

    [Fact]
    public void After_level_8_comes_a_random_level_from_2_to_8()
    {
        var seen = new HashSet<int>();
        // Each seed gets a game of its own, as one draw says little about a random choice. Seven
        // levels are possible, and forty seeds must reach at least four of them, which rules out a
        // constant or nearly constant pick. Level 8 itself may come again.
        for (ulong seed = 1; seed <= 40; seed++)
        {
            using var m = new Mission(level: 8, seed: seed);
            m.Manager.NextLevel();
            seen.Add(DataHandler.Instance!.SelectedLevelIndex);
        }
        Assert.All(seen, level => Assert.InRange(level, 2, 8));
        Assert.True(seen.Count >= 4, string.Join(",", seen));
    }

    [Fact]
    public void Skipping_level_4_clears_it_pays_cash_only_and_goes_on_to_level_5()
    {
        using var m = new Mission(level: 4, prepare: data => data.levels[4].unlocked = true);
        m.Manager.SkipLevel();
        GameData saved = m.Saved;
        Assert.True(saved.levels[4].cleared);
        Assert.True(saved.levels[5].unlocked);
        Assert.Equal(200, saved.playerData.playerDataDic["balance"]);
        // Completing a level pays 200 in cash and 10 bricks; skipping pays the same cash, so the
        // bricks must stay at 0.
        Assert.Equal(0, saved.playerData.playerDataDic["brick"]);
        Assert.Equal(5, DataHandler.Instance!.SelectedLevelIndex);
        Assert.Contains("Level Skiped4", m.Game.Services.Analytics.Calls);
        Assert.DoesNotContain(AdRequest.Interstitial, m.Game.Services.Advertising.Calls);
    }

    [Fact]
    public void Pausing_slows_the_game_and_pausing_again_resumes_it()
    {
        using var m = new Mission(level: 1);
        m.Manager.Pause();
        // Pausing slows time to a tenth and does not stop it, so the world still advances while
        // paused.
        Assert.Equal(0.1f, m.Game.World.Clock.TimeScale);
        Assert.DoesNotContain(AdRequest.Interstitial, m.Game.Services.Advertising.Calls);
        m.Manager.Pause();
        Assert.Equal(1f, m.Game.World.Clock.TimeScale);
        Assert.False(m.Manager.pause);

        // Only with this preference set to 1 does pausing ask for advertising, first the
        // interstitial and then the panel banner.
        m.Game.Services.Preferences.SetInt("POP", 1);
        m.Manager.Pause();
        Assert.Equal(new[] { AdRequest.Interstitial, AdRequest.PanelBanner }, m.Game.Services.Advertising.Calls.TakeLast(2));
    }

    [Fact]
    public void A_failed_mission_reports_after_four_seconds()
    {
        using var m = new Mission(level: 6);
        m.Manager.MissionFailed();
        // No report at 3.9 s and exactly one at 4.1 s pin the delay to about four seconds.
        m.Game.Seconds(3.9);
        Assert.Equal(0, m.FailedCount);
        m.Game.Seconds(0.2);
        Assert.Equal(1, m.FailedCount);
        Assert.Contains("LevelFailed6", m.Game.Services.Analytics.Calls);
    }

    /// <summary>
    /// Attribute arguments must be constants, so the theory passes a name and looks up the call to
    /// make here.
    /// </summary>
    private static readonly Dictionary<string, Action<GameManager>> LeavingOperations = new()
    {
        ["RestartLevel"] = static manager => manager.RestartLevel(),
        ["MainMenu"] = static manager => manager.MainMenu(),
    };

    [Theory]
    [InlineData("RestartLevel", GameScenes.ThemePark)]
    [InlineData("MainMenu", GameScenes.MainMenu)]
    public void Leaving_restores_the_time_scale_and_saves_before_the_next_scene(string operation, string scene)
    {
        using var m = new Mission(level: 2);
        // Pausing first puts the time scale at 0.1, without which a restored value of 1 would
        // prove nothing.
        m.Manager.Pause();
        DataHandler.Instance!.data.gameSound = false;
        LeavingOperations[operation](m.Manager);
        Assert.Equal(1f, m.Game.World.Clock.TimeScale);
        // Read before the next frame runs, so the unsaved sound setting must have reached the file
        // before the scene changes.
        Assert.False(m.Saved.gameSound);
        Assert.Equal(2, DataHandler.Instance!.SelectedLevelIndex);
        m.Game.Frames(1);
        Assert.Equal(scene, m.Game.World.ActiveSceneName);
    }

    [Fact]
    public void Fog_follows_the_bound_amount()
    {
        using var m = new Mission(level: 1);
        m.Manager.ChangeFog(0.04f);
        // Exact equality: the amount has to reach the fog density unscaled and at once, with no
        // frame in between.
        Assert.Equal(0.04f, RenderSettings.For(m.Game.World).FogDensity);
    }
}
