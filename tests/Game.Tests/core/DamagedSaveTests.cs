/*
 * Writes chosen bytes as the save file of a fresh data directory, starts a game on that directory
 * and judges the outcome by the active scene and the logged errors. Plays is the common path for
 * the crafted files and the random bit flips; the repair test runs its own shorter game because it
 * has to inspect state before the directory goes. The file must be in place before TestGame is
 * created. The two prepared byte arrays are shared between runs and must be copied before being
 * changed.
 */
using FsCheck;
using FsCheck.Xunit;

namespace Funfair.Game.Tests.core;

/// <summary>
/// Whatever a save file holds, the game starts: it is read, or repaired, or found unreadable and
/// the game plays a new one. Each run goes from the splash into the menu with its shop and then
/// into the park, a few seconds of each.
/// </summary>
public class DamagedSaveTests
{
    private static readonly byte[] NewGame = SaveBytes.Of(new GameData());
    private static readonly byte[] SavedGame = SaveBytes.Of(Played());

    /// <summary>
    /// The flag says whether the file should count as readable. A bad index or wrong counters still
    /// parse, so those rows are true; only the file cut to its first 900 bytes is false. The roster
    /// has 11 characters, so 11 is the first index past its end.
    /// </summary>
    public static TheoryData<string, byte[], bool> CraftedFiles => new()
    {
        { "character 11", SaveBytes.Of(WithSelected(11)), true },
        { "character -1", SaveBytes.Of(WithSelected(-1)), true },
        { "character int.MaxValue", SaveBytes.Of(WithSelected(int.MaxValue)), true },
        { "\"balance\" renamed", SaveBytes.Replace(SavedGame, "balance", "Balance"), true },
        { "\"brick\" renamed", SaveBytes.Replace(SavedGame, "brick", "Brick"), true },
        { "no counters", SaveBytes.Of(WithCounters(new Dictionary<string, int>())), true },
        { "an extra counter", SaveBytes.Of(WithCounters(new Dictionary<string, int> { ["balance"] = 5, ["brick"] = 6, ["ticket"] = 7 })), true },
        { "cut short", SavedGame[..900], false },
    };

    [Theory]
    [MemberData(nameof(CraftedFiles))]
    public void A_crafted_save_file_still_starts_the_game(string what, byte[] content, bool readable)
    {
        Assert.True(Plays(content) == readable, what);
    }

    [Fact]
    public void A_repaired_save_starts_on_the_first_character_with_the_progress_it_held()
    {
        GameData played = Played();
        played.playerData.selectedWeapon = 11;
        string dir = TestGame.NewDataDirectory();
        Directory.CreateDirectory(dir);
        File.WriteAllBytes(SaveLoadManager.PathIn(dir), SaveBytes.Of(played));
        try
        {
            using var game = new TestGame(GameScenes.FirstScene, dir);
            // Six seconds take the game past the 5 s splash, so the menu's character selection
            // exists when it is read below.
            game.Seconds(6);

            Assert.Equal(GameScenes.MainMenu, game.World.ActiveSceneName);
            Assert.Equal(0, CharacterSelection.Instance!.gunIndex);
            Assert.Equal(1234, DataHandler.Instance!.data.playerData.playerDataDic["balance"]);
            Assert.True(game.ErrorLogged($"The save file {game.SavePath} held values the game cannot use; repaired: selectedWeapon 11 is not in the roster of 11, now 0."));
            // Exactly one file must have been set aside under this name when the save was
            // repaired.
            Assert.Single(Directory.GetFiles(dir, "RaceGameData.invalid-*"));
        }
        finally
        {
            // The game is disposed at the end of the try block, so it is gone by the time its
            // directory is deleted.
            TestGame.DeleteDirectory(dir);
        }
    }

    [Property(MaxTest = 120)]
    public void Any_single_bit_flip_of_a_save_file_leaves_it_unreadable_or_starts_the_game(bool savedGame, NonNegativeInt bit)
    {
        // Works on a copy, since the flip below would otherwise pile up in the shared arrays from
        // run to run.
        byte[] content = (byte[])(savedGame ? SavedGame : NewGame).Clone();
        // The modulo folds any generated number onto a bit of the file. Bit 19, for instance, is
        // in byte 19 / 8 = 2 with mask 1 << 3 = 8, and the xor flips that bit alone.
        int at = bit.Get % (content.Length * 8);
        content[at / 8] ^= (byte)(1 << (at % 8));

        // Plays asserts that each scene was reached; a crash throws out of it.
        Plays(content);
    }

    /// <summary>Plays a few seconds of each scene over a save holding <paramref name="content"/>; true when the save was readable.</summary>
    internal static bool Plays(byte[] content)
    {
        string dir = TestGame.NewDataDirectory();
        Directory.CreateDirectory(dir);
        File.WriteAllBytes(SaveLoadManager.PathIn(dir), content);
        try
        {
            using var game = new TestGame(GameScenes.FirstScene, dir);
            // Eight seconds cover the 5 s splash and leave about three in the menu.
            game.Seconds(8);
            Assert.Equal(GameScenes.MainMenu, game.World.ActiveSceneName);
            game.World.LoadScene(GameScenes.ThemePark);
            game.Seconds(3);
            Assert.Equal(GameScenes.ThemePark, game.World.ActiveSceneName);
            // Readable is inferred from the absence of this one message, so its wording here has
            // to match what the game logs.
            return !game.ErrorLogged($"The save file {game.SavePath} could not be read.");
        }
        finally
        {
            TestGame.DeleteDirectory(dir);
        }
    }

    /// <summary>
    /// Builds a save in mid-game: character 3 bought, unlocked and selected, 5 bought but not
    /// unlocked, levels 0 to 3 cleared and level 4 open but not cleared.
    /// </summary>
    private static GameData Played()
    {
        var data = new GameData { gameInit = true, gameSound = false };
        data.playerData.playerDataDic["balance"] = 1234;
        data.playerData.playerDataDic["brick"] = 37;
        data.playerData.selectedWeapon = 3;
        data.gunsData[3].unlocked = data.gunsData[3].bought = true;
        data.gunsData[5].bought = true;
        for (int i = 0; i < 4; i++) data.levels[i].unlocked = data.levels[i].cleared = true;
        data.levels[4].unlocked = true;
        return data;
    }

    private static GameData WithSelected(int index)
    {
        var data = new GameData();
        data.playerData.selectedWeapon = index;
        return data;
    }

    /// <summary>
    /// Replaces the whole dictionary instead of adding to it, so the default counters vanish unless
    /// the caller passes them.
    /// </summary>
    private static GameData WithCounters(Dictionary<string, int> counters)
    {
        var data = new GameData();
        data.playerData.playerDataDic = counters;
        return data;
    }
}
