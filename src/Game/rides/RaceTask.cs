/// <summary>A mini-game without rules of its own: a ride that runs it ends with the score it had.</summary>
public sealed class RaceTask : MiniGame
{
    public bool raceStart;
    public bool receEnd;

    public void StartRace() { }

    public void EndRace() { }
}
