/// <summary>
/// The ten missions, by level index (their titles and target scores are the level table's). The
/// ticket hunt ends at the gate, and the score and gold rushes roam the whole park, so those three
/// start at the fountain square; the others at the gate plaza.
/// </summary>
internal static class MissionTable
{
    public static readonly MissionRow[] Rows =
    [
        new(SpawnPoints.Gate),   // 0 First day
        new(SpawnPoints.Gate),   // 1 Meet the staff
        new(SpawnPoints.Square), // 2 Ticket hunt
        new(SpawnPoints.Gate),   // 3 Race to the wheel
        new(SpawnPoints.Square), // 4 Score rush
        new(SpawnPoints.Gate),   // 5 Closing time
        new(SpawnPoints.Gate),   // 6 Lost and found
        new(SpawnPoints.Gate),   // 7 Coaster king
        new(SpawnPoints.Square), // 8 Gold rush
        new(SpawnPoints.Gate),   // 9 Grand tour
    ];
}
