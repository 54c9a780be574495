using System.Numerics;
using Funfair.Platform.Input;
using Funfair.Platform.Scenes;
using QuestSystem;

/// <summary>
/// Plays the running mission by the keyboard and pointer, reading what a player sees: the
/// conversation on screen, the ride's game while riding, and otherwise the current objective of
/// the mission line, walked to along the navigation mesh.
/// </summary>
public sealed class MissionBot
{
    // A search of the scene for the next target twice a second, not every frame.
    private const int SearchEvery = 30;
    private const int ReadEvery = 6;
    private const float PersonWithin = 0.9f;
    private const float PickupWithin = 0.3f;
    private const float GateWithin = 0.6f;

    private readonly BotWalker _walker = new();
    private readonly TutorialCoach _coach = new();
    private readonly RideGameHands _hands = new();
    private readonly ObjectiveTargets _targets = new();
    private Transform? _target;
    private Ride? _ride;
    private int _frame;
    private bool _wasRiding;

    private string _doing = "";
    private string _about = "";

    /// <summary>What the bot is about, for a stuck run's report.</summary>
    public string Doing => _doing + _about;

    public void Apply(World world, BotClicker clicker)
    {
        _frame++;
        InputState input = world.Input;
        if (RideHandler.Instance?.currentRide is { ridding: true, game: { } game })
        {
            _walker.Stop(input);
            _hands.Play(input, game);
            _wasRiding = true;
            Do("riding", "");
            return;
        }
        if (_wasRiding)
        {
            RideGameHands.Release(input);
            _wasRiding = false;
        }
        if (DialogueManager.Instance?.dialoguePanel is { ActiveSelf: true })
        {
            _walker.Stop(input);
            input.SetKey(Key.Enter, _frame % ReadEvery == 0);
            Do("reading", "");
            return;
        }
        input.SetKey(Key.Enter, false);
        if (clicker.Busy) return;

        DataHandler data = DataHandler.Instance!;
        Quest? quest = QuestManager.Instance?.quest is { } quests && (uint)data.SelectedLevelIndex < (uint)quests.Length ? quests[data.SelectedLevelIndex] : null;
        if (quest is null || quest.questInfo.questCompleted || (uint)quest.currentObjective >= (uint)quest.objectives.Count)
        {
            _walker.Stop(input);
            return;
        }
        Vector3 at = GameManager.Instance!.mainPlayer!.Transform.Position;
        bool due = _frame % SearchEvery == 0;
        bool search = due || _target is null || !_target.SceneObject.IsAlive || !_target.SceneObject.ActiveInHierarchy;
        switch (quest.objectives[quest.currentObjective])
        {
            case TutorialObjective { tutorialManager: { } tutorial }:
                Do("following the tutorial", "");
                _coach.Apply(world, tutorial, _walker, clicker);
                break;
            case LocationObjectives { targetLocation: { } place } location:
                Do("walking to: ", location.name);
                _walker.WalkTo(world, place.Position, location.locationRadius * 0.5f);
                break;
            case CollectionObjectives collect:
                if (search) _target = _targets.NearestCounted(world, at, collect.itemId);
                Do("looking for: ", collect.itemId);
                if (_target is not null) _walker.WalkTo(world, _target.Position, _target.SceneObject.GetComponent<NPCInteract>() is null ? PickupWithin : PersonWithin);
                else _walker.Stop(input);
                break;
            case ScoreObjective:
                WinPoints(world, at, due, data.data.playerData.playerDataDic[PlayerData.CashKey]);
                break;
            default:
                Do("holding on", "");
                _walker.Stop(input);
                break;
        }
    }

    // A ride the cash pays for, boarded with E at its gate; with too little cash, coins first.
    private void WinPoints(World world, Vector3 at, bool due, int cash)
    {
        // A ride won is gone from the scene: the next is looked for at once.
        if (due || _ride is { IsAlive: false }) _ride = _targets.NearestAffordableRide(world, at, cash);
        if (_ride is null)
        {
            if (due || _target is null || !_target.SceneObject.IsAlive) _target = _targets.NearestPickup(world, at, PlayerData.CashKey);
            Do("looking for coins", "");
            if (_target is not null) _walker.WalkTo(world, _target.Position, PickupWithin);
            else _walker.Stop(world.Input);
            return;
        }
        Do("going to ride: ", _ride.rideName);
        bool atGate = RideHandler.Instance?.currentRide == _ride;
        if (atGate) _walker.Stop(world.Input);
        else _walker.WalkTo(world, ObjectiveTargets.Gate(_ride), GateWithin);
        world.Input.SetKey(Key.E, atGate && !world.Input.GetKey(Key.E));
    }

    private void Do(string doing, string about)
    {
        _doing = doing;
        _about = about;
    }

    /// <summary>Lets go of everything between levels.</summary>
    public void Reset(InputState input)
    {
        _walker.Stop(input);
        RideGameHands.Release(input);
        input.SetKey(Key.Enter, false);
        input.SetKey(Key.E, false);
        _target = null;
        _ride = null;
        _wasRiding = false;
    }
}
