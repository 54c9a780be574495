using Funfair.Platform.Scenes;

/// <summary>
/// The score of the mission being played: kept in memory for the whole run, never saved. The run
/// is the running world's (<see cref="World.Current"/>), so each game has its own record.
/// </summary>
public sealed class PlayerRuntimeData
{
    public int playerScore;

    public static PlayerRuntimeData Instance => World.Running.GetOrAdd(static _ => new PlayerRuntimeData());
}
