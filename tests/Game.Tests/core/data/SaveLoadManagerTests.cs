/*
 * Checks that saved games land in the data directory of the current world and survive defaults and
 * damage. The constructor opens services on a fresh temporary directory and then builds a World
 * over them, because the static SaveLoadManager calls are given no directory of their own. Dispose
 * closes the services before it deletes the directory.
 */
using Funfair.Platform.Scenes;
using Funfair.Platform.Services;

public sealed class SaveLoadManagerTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "funfair-save-" + Guid.NewGuid().ToString("N"));
    private readonly GameServices _services;

    public SaveLoadManagerTests()
    {
        _services = new GameServices(_dir, 1, new GameServicesOptions { QuietConsole = true });
        _ = new World(services: _services);
    }

    public void Dispose()
    {
        _services.Dispose();
        Directory.Delete(_dir, recursive: true);
    }

    [Fact]
    public void The_file_lives_in_the_data_directory_of_the_running_world()
    {
        SaveLoadManager.SaveDefualtData(new GameData());

        Assert.True(File.Exists(_services.Application.PersistentDataPath + "/RaceGameData"));
        GameDataAssert.Same(new GameData(), SaveLoadManager.LoadData()!);
    }

    [Fact]
    public void Saves_replace_the_state_and_the_defaults_do_not()
    {
        var played = new GameData();
        played.playerData.playerDataDic["brick"] = 10;

        SaveLoadManager.SaveDate(played);
        // The file already exists here, so writing defaults must leave it alone; replacing it
        // would lose the 10 bricks.
        SaveLoadManager.SaveDefualtData(new GameData());

        Assert.Equal(10, SaveLoadManager.LoadData()!.playerData.playerDataDic["brick"]);
    }

    [Fact]
    public void Missing_and_unreadable_files_go_to_the_error_log_of_the_world()
    {
        Assert.Null(SaveLoadManager.LoadData());
        Assert.True(_services.Log.Contains(LogKind.Error, "No Data File Saved"));

        File.WriteAllText(SaveLoadManager.PathIn(_dir), "damaged");
        Assert.Null(SaveLoadManager.LoadData());
        // Copies are counted only after both the failed load and this save, so the test accepts
        // either step as the one that sets the damaged file aside.
        SaveLoadManager.SaveDate(new GameData());

        Assert.Single(Directory.GetFiles(_dir, "RaceGameData.unreadable-*"));
        Assert.NotNull(SaveLoadManager.LoadData());
    }
}
