using Funfair.Platform.Hosting;
using Funfair.Platform.Input;
using Funfair.Platform.Scenes;

/// <summary>
/// The game played by a bot at the controls: from the splash through the menu to each chosen level
/// in turn, the mission played to its completion panel, then on by "Next level" (or the menu when
/// that would lead elsewhere). It only presses keys and the pointer; what it reads of the game is
/// what a player sees. Each level ends in a <see cref="LevelResult"/>.
/// </summary>
public sealed class AutoplayBot : IInputSource
{
    public const string CompletePanel = "CompletePanel";
    public const string FailedPanel = "FailedPanel";

    // A level that has not ended after this long is stuck: no mission takes half as much.
    public const double LevelTimeLimit = 600;
    private const int MenuTryEvery = 30;
    private const int MenuFrameLimit = 60 * 60;
    private const double PanelReadSeconds = 1;
    private const int Retries = 2;

    private readonly World _world;
    private readonly int[] _levels;
    private readonly bool _loop;
    private readonly Action<LevelResult> _report;
    private readonly BotClicker _clicker = new();
    private readonly MissionBot _mission = new();
    private int _next;
    private GameManager? _manager;
    private SceneObject? _complete;
    private SceneObject? _failed;
    private double _levelSeconds;
    private long _levelFrames;
    private double _panelSeconds;
    private bool _reported;
    private int _failures;
    private int _menuFrame;

    /// <param name="levels">The levels to play, in order.</param>
    /// <param name="loop">Start again from the first when the last is cleared.</param>
    /// <param name="report">Told how each level went.</param>
    public AutoplayBot(World world, int[] levels, bool loop, Action<LevelResult> report)
    {
        if (levels.Length == 0) throw new ArgumentException("No level to play.", nameof(levels));
        _world = world;
        _levels = levels;
        _loop = loop;
        _report = report;
    }

    /// <summary>Every level played (without the loop), or one failed past its retries or stuck.</summary>
    public bool Finished { get; private set; }

    /// <summary>Whether the bot stopped on a level it could not clear (failed past its retries, or stuck).</summary>
    public bool GaveUp { get; private set; }

    public int WantedLevel => _levels[_next];

    public void Apply(InputState input, double now)
    {
        if (Finished) return;
        // What the bot reads is this world's, even where another world ran the last frame (the attract mode's).
        _world.MakeCurrent();
        _clicker.Apply(input);
        switch (_world.ActiveSceneName)
        {
            case GameScenes.MainMenu:
                InMenu();
                break;
            case GameScenes.ThemePark:
                InPark(input);
                break;
        }
    }

    private void InMenu()
    {
        _manager = null;
        if (++_menuFrame > MenuFrameLimit)
        {
            // The level's card never took: it is locked, or not there.
            Stop(LevelResult.Stuck + " (in the menu)", _world.Input);
            return;
        }
        if (_clicker.Busy || _menuFrame % MenuTryEvery != 0) return;
        // The level's card, else the shop's Next, else the menu's Play: whichever is on screen.
        if (!_clicker.Click(_world, "Level " + (WantedLevel + 1)) && !_clicker.Click(_world, "Next")) _clicker.Click(_world, "Play");
    }

    private void InPark(InputState input)
    {
        if (GameManager.Instance is not { } manager) return;
        if (manager != _manager) BeginLevel(manager, input);
        if (DataHandler.Instance!.SelectedLevelIndex != WantedLevel && !_reported)
        {
            BackToMenu();
            return;
        }
        if (_complete is { ActiveSelf: true }) EndLevel(LevelResult.Cleared);
        else if (_failed is { ActiveSelf: true }) EndLevel(LevelResult.Failed);
        else
        {
            _levelSeconds += _world.Clock.DeltaTime;
            _levelFrames++;
            if (_levelSeconds > LevelTimeLimit) Stop(LevelResult.Stuck + " (" + _mission.Doing + ")", input);
            else _mission.Apply(_world, _clicker);
        }
    }

    private void BeginLevel(GameManager manager, InputState input)
    {
        _manager = manager;
        _complete = _world.FindObject(CompletePanel, includeInactive: true);
        _failed = _world.FindObject(FailedPanel, includeInactive: true);
        _levelSeconds = 0;
        _menuFrame = 0;
        _levelFrames = 0;
        _panelSeconds = 0;
        _reported = false;
        _mission.Reset(input);
    }

    private void EndLevel(string outcome)
    {
        if (!_reported)
        {
            _reported = true;
            _mission.Reset(_world.Input);
            bool cleared = outcome == LevelResult.Cleared;
            Report(outcome);
            if (cleared)
            {
                _failures = 0;
                if (++_next == _levels.Length)
                {
                    _next = 0;
                    if (!_loop) Finished = true;
                }
            }
            else if (++_failures > Retries)
            {
                Finished = GaveUp = true;
                return;
            }
        }
        if (Finished || _clicker.Busy) return;
        // A moment to read the panel, as a player would, then on.
        _panelSeconds += _world.Clock.UnscaledDeltaTime;
        if (_panelSeconds < PanelReadSeconds) return;
        int level = DataHandler.Instance!.SelectedLevelIndex;
        string button = _failed is { ActiveSelf: true } ? "Restart" : NextLevelLeadsTo(level) == WantedLevel ? "Next level" : "Main menu";
        _clicker.Click(_world, button);
        _menuFrame = 0;
    }

    // A level other than the one to play (where "Next level" led elsewhere): out by the pause panel's "Main menu".
    private void BackToMenu()
    {
        if (_clicker.Busy || ++_menuFrame % MenuTryEvery != 0) return;
        if (!_clicker.Click(_world, "Main menu")) _clicker.Click(_world, "Pause");
    }

    // "Next level" goes one on, except past the eighth, where it picks one at random: the menu is the sure way there.
    private static int NextLevelLeadsTo(int level) => level + 1 <= 8 ? level + 1 : -1;

    private void Stop(string outcome, InputState input)
    {
        _mission.Reset(input);
        Report(outcome);
        Finished = GaveUp = true;
    }

    // The level played, or in the menu the one the bot was trying to open.
    private void Report(string outcome)
    {
        DataHandler? handler = DataHandler.Instance;
        int level = _world.ActiveSceneName == GameScenes.ThemePark && handler is not null ? handler.SelectedLevelIndex : WantedLevel;
        Dictionary<string, int>? counters = handler?.data.playerData.playerDataDic;
        _report(new LevelResult(level, outcome, _levelSeconds, _levelFrames,
            counters?.GetValueOrDefault(PlayerData.CashKey) ?? 0, counters?.GetValueOrDefault(PlayerData.BrickKey) ?? 0));
    }
}
