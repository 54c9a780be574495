/// <summary>One mission as the park sets it up: the spawn point its player starts from.</summary>
internal sealed record MissionRow(string SpawnPoint);
