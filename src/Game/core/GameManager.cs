/*
 * Carries a mission from set-up to the scene change that ends it. Awake activates the chosen
 * character and aims the camera, and Start clears the running score. A win goes through
 * MissionComplete and a skip through SkipLevel, both sharing RecordClearedLevel, while a loss
 * reaches Failed after a delay. NextLevel, RestartLevel and MainMenu restore normal time and leave
 * through LoadAndSave. Progress and the selected indices live in DataHandler, which must exist
 * before this component wakes.
 */
using System.Globalization;
using Funfair.Platform.Control;
using Funfair.Platform.Rendering;
using Funfair.Platform.Scenes;
using Funfair.Platform.Services;

/// <summary>
/// Runs one mission in the park: puts the chosen character into play under the camera rig, pays
/// and records a completed mission, and carries the end and pause panels' operations.
/// </summary>
public sealed class GameManager : Component
{
    public const int CashReward = 200;
    public const int BrickReward = 10;
    public const float FailDelay = 4f;
    public const float PausedTimeScale = 0.1f;
    public const string PopPreference = "POP";

    public FreeLookCameraRig? playerCam;
    public SceneObject[] characters = Array.Empty<SceneObject>();
    public EventList OnLevelCompleted = new();
    public EventList OnLevelFailed = new();
    public bool pause;
    public bool gameover;
    public SceneObject? mainPlayer;

    public static GameManager? Instance => SceneSingleton.Get<GameManager>("No GameManager in the scene");

    private static DataHandler Data => DataHandler.Instance!;
    /// <summary>
    /// Zero-based and read at each use, so it names the level just played only until NextLevel
    /// moves the index.
    /// </summary>
    private static string Level => Data.SelectedLevelIndex.ToString(CultureInfo.InvariantCulture);

    protected override void Awake()
    {
        World.Services.Application.CursorLock = CursorLock.Confined;
        World.Services.Application.CursorVisible = true;
        SetupPlayerCharacter();
        World.Services.Analytics.ScreenEvent("Level Started" + Level);
    }

    protected override void Start()
    {
        PlayerRuntimeData.Instance.playerScore = 0;
        World.Services.Advertising.HideBanner();
    }

    public void SetupPlayerCharacter()
    {
        int index = Data.SelectedCharacterIndex;
        // An index outside the roster leaves mainPlayer as it was, the camera untouched and no
        // character activated.
        if (index < 0 || index >= characters.Length) return;
        mainPlayer = characters[index];
        if (playerCam is not null)
        {
            playerCam.Follow = mainPlayer.Transform;
            playerCam.LookAt = mainPlayer.Transform;
        }
        mainPlayer.SetActive(true);
    }

    public void MissionComplete()
    {
        RecordClearedLevel();
        // Bricks come on top of the cash already paid by RecordClearedLevel, so a win earns 200
        // cash and 10 bricks, a skip only the cash.
        Data.IncreamentData(PlayerData.BrickKey, BrickReward);
        World.Services.Analytics.ScreenEvent("LevelComplete" + Level);
        World.Services.Advertising.ShowInterstitial();
    }

    public void MissionFailed() => Invoke(Failed, FailDelay);

    public void Failed()
    {
        OnLevelFailed.Invoke();
        World.Services.Advertising.ShowInterstitial();
        World.Services.Analytics.ScreenEvent("LevelFailed" + Level);
    }

    public void SkipLevel()
    {
        RecordClearedLevel();
        // Must come before NextLevel, or the event would carry the following level's number.
        World.Services.Analytics.ScreenEvent("Level Skiped" + Level);
        NextLevel();
    }

    public void NextLevel()
    {
        World.Clock.TimeScale = 1f;
        DataHandler handler = Data;
        int n = handler.data.levels.Length;
        // With ten levels, index 3 gives 4 and 9 wraps to 0. Index 8 gives 9, which is above 8 and
        // so is replaced by a random pick starting at 2, leaving out the first two levels. If the
        // level table is missing, the saved level count sets the upper bound.
        int next = (handler.SelectedLevelIndex + 1) % n;
        if (next > 8)
        {
            int rows = RuntimeResources.Instance?.levels.Length ?? n;
            next = World.Services.Random.Range(2, rows - 1);
        }
        // The index is held on DataHandler itself, outside GameData, so the reload in LoadAndSave
        // does not undo it.
        handler.SelectedLevelIndex = next;
        LoadAndSave(GameScenes.ThemePark);
    }

    public void RestartLevel()
    {
        World.Clock.TimeScale = 1f;
        LoadAndSave(GameScenes.ThemePark);
    }

    public void MainMenu()
    {
        World.Clock.TimeScale = 1f;
        LoadAndSave(GameScenes.MainMenu);
    }

    public void Pause()
    {
        // The old flag decides the branch: true means this call resumes, which restores full speed
        // and hides the banner whatever the preference says.
        bool resuming = pause;
        pause = !pause;
        if (resuming)
        {
            World.Clock.TimeScale = 1f;
            World.Services.Advertising.HideBanner();
            return;
        }
        if (World.Services.Preferences.GetInt(PopPreference) == 1)
        {
            World.Services.Advertising.ShowInterstitial();
            World.Services.Advertising.ShowPanelBanner();
        }
        // Time slows to a tenth but does not stop, so scaled motion creeps on while paused.
        World.Clock.TimeScale = PausedTimeScale;
    }

    public void ChangeFog(float amount) => RenderSettings.For(World).FogDensity = amount;

    /// <summary>The first steps of a completion, shared with skipping: flags, the event list and the cash.</summary>
    private void RecordClearedLevel()
    {
        World.Services.Log.Debug("level Cleared");
        DataHandler handler = Data;
        int i = handler.SelectedLevelIndex;
        LevelData[] levels = handler.data.levels;
        if (i == 0) handler.data.gameInit = true;
        // The remainder keeps the last level in range: with ten levels, clearing index 9 unlocks
        // index 0.
        levels[(i + 1) % levels.Length].unlocked = true;
        levels[i].cleared = true;
        // Listeners run before the cash is added, so they still see the old balance.
        OnLevelCompleted.Invoke();
        // This call also writes the file, so the flags set above are saved with the cash.
        handler.IncreamentData(PlayerData.CashKey, CashReward);
    }

    /// <summary>Asks for the scene (it loads after this frame), then saves and reloads the state.</summary>
    private void LoadAndSave(string scene)
    {
        World.LoadScene(scene);
        // Saving first matters, since Load swaps in a new GameData read from the file and unsaved
        // changes would be lost. References to the old object go stale here.
        Data.Save();
        Data.Load();
    }
}
