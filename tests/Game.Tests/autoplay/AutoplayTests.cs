/*
 * Runs AutoplayBot as the host's driver in a headless game, frame by frame, until it says it has
 * finished or a frame limit is reached. The bot is given a list of level indices, counted from 0,
 * and passes a LevelResult to a callback for each attempt. The tests then compare those results
 * with the save file, and in the full run also with CounterLedger, which works out cash and bricks
 * independently.
 */
namespace Funfair.Game.Tests.autoplay;

/// <summary>The bot plays the game by input alone, from the splash of a new game.</summary>
public class AutoplayTests
{
    [Fact]
    public void The_bot_clears_all_ten_levels_of_a_new_game_and_the_save_adds_up()
    {
        using var game = new TestGame(GameScenes.FirstScene);
        var results = new List<LevelResult>();
        var bot = new AutoplayBot(game.World, [.. Enumerable.Range(0, 10)], loop: false, results.Add);
        game.Host.Driver = bot;
        // The ledger has to exist before the first frame, since it subscribes to pickups on
        // creation and counts only what it sees from then on.
        var ledger = new CounterLedger(game.World);
        // Ten levels' worth of the bot's own time limit, turned into frames, so a bot that hangs
        // ends the loop and fails below with its results listed.
        long limit = (long)(10 * AutoplayBot.LevelTimeLimit / TestGame.FrameTime);
        for (long frame = 0; frame < limit && !bot.Finished; frame++)
        {
            game.Frames(1);
            // Called after every single frame: the ledger matches a used coin to those lying there
            // one frame earlier, so skipped frames would spoil the count.
            ledger.AfterFrame();
        }

        Assert.True(bot.Finished, "The bot did not finish: " + string.Join("; ", results));
        Assert.Equal(Enumerable.Range(0, 10), results.Select(r => r.Level));
        Assert.All(results, r => Assert.Equal(LevelResult.Cleared, r.Outcome));
        Assert.Equal(10, ledger.Cleared);
        Assert.True(ledger.RidesPaid >= 4, $"rides paid {ledger.RidesPaid}");

        GameData saved = SaveLoadManager.LoadData()!;
        Assert.True(saved.gameInit);
        Assert.All(saved.levels, level => Assert.True(level.cleared));
        // Three accounts must agree: the save, the ledger and the bot's last result.
        Assert.Equal(ledger.Cash, saved.playerData.playerDataDic[PlayerData.CashKey]);
        Assert.Equal(ledger.Bricks, saved.playerData.playerDataDic[PlayerData.BrickKey]);
        Assert.Equal(results[^1].Cash, ledger.Cash);
        Assert.Equal(results[^1].Bricks, ledger.Bricks);
    }

    [Fact]
    public void A_level_found_failed_is_reported_and_restarted_and_then_cleared()
    {
        using var m = new quests.MissionPlay(3);
        // The level is lost before the bot takes over, so it meets the failed panel without having
        // played.
        m.Game.Seconds(46);
        Assert.True(m.Object(AutoplayBot.FailedPanel).ActiveSelf);
        var results = new List<LevelResult>();
        var bot = new AutoplayBot(m.World, [3], loop: false, results.Add);
        m.Game.Host.Driver = bot;
        // At 1/60 s a frame, 5 * 60 * 60 = 18,000 frames are five minutes of play.
        for (int frame = 0; frame < 5 * 60 * 60 && !bot.Finished; frame++) m.Game.Frames(1);

        // One requested level gives two results, because the failure found at the start is
        // reported as an attempt of its own.
        Assert.Equal([LevelResult.Failed, LevelResult.Cleared], results.Select(r => r.Outcome));
        Assert.All(results, r => Assert.Equal(3, r.Level));
        Assert.False(bot.GaveUp);
        Assert.True(m.Saved.levels[3].cleared);
    }

    [Fact]
    public void A_park_opened_at_another_level_is_left_by_the_pause_menu_for_the_level_to_play()
    {
        // Level 6 is unlocked in the save but the park opens at 3, so the bot must first get out
        // of the wrong level.
        using var m = new quests.MissionPlay(3, data => data.levels[6].unlocked = true);
        var results = new List<LevelResult>();
        var bot = new AutoplayBot(m.World, [6], loop: false, results.Add);
        m.Game.Host.Driver = bot;
        for (int frame = 0; frame < 5 * 60 * 60 && !bot.Finished; frame++) m.Game.Frames(1);

        LevelResult only = Assert.Single(results);
        Assert.Equal((6, LevelResult.Cleared), (only.Level, only.Outcome));
        Assert.False(m.Saved.levels[3].cleared);
    }

    [Fact]
    public void A_level_still_locked_stops_the_bot_in_the_menu_with_a_stuck_line()
    {
        using var game = new TestGame(GameScenes.FirstScene);
        var results = new List<LevelResult>();
        // A new game has level 4 locked, and the bot is not asked to clear the earlier ones that
        // could open it.
        var bot = new AutoplayBot(game.World, [4], loop: false, results.Add);
        game.Host.Driver = bot;
        for (int frame = 0; frame < 3 * 60 * 60 && !bot.Finished; frame++) game.Frames(1);

        Assert.True(bot.GaveUp);
        LevelResult only = Assert.Single(results);
        Assert.Equal(4, only.Level);
        // Only the beginning is compared, as the outcome may go on with details after the marker.
        Assert.StartsWith(LevelResult.Stuck, only.Outcome);
        Assert.Equal(GameScenes.MainMenu, game.World.ActiveSceneName);
        Assert.False(SaveLoadManager.LoadData()!.levels[4].unlocked);
    }
}
