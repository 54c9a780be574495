/*
 * Starts the park at a given level through ParkFixture and compares the player's position, the
 * camera's yaw and the banner texts with the expected mission, then checks the mission table
 * against the list of spawn points.
 */
using System.Numerics;
using Funfair.Game.Tests.ui;
using Funfair.Platform.UI;

namespace Funfair.Game.Tests.content.mission;

public class MissionStartTests
{
    /// <summary>
    /// Levels count from zero, so index 2 reads "Level 3". Index 12 lies beyond the table's ten
    /// rows and expects the gate and an empty title.
    /// </summary>
    [Theory]
    [InlineData(0, SpawnPoints.Gate, "Level 1", "First day")]
    [InlineData(2, SpawnPoints.Square, "Level 3", "Ticket hunt")]
    [InlineData(8, SpawnPoints.Square, "Level 9", "Gold rush")]
    [InlineData(12, SpawnPoints.Gate, "Level 13", "")]
    public void The_mission_flow_puts_the_player_at_its_missions_spawn_point_when_the_park_runs(int level, string spawn, string number, string title)
    {
        using var park = new ParkFixture(level);

        Vector3 expected = park.Object(spawn).Transform.Position;
        Vector3 standing = GameManager.Instance!.mainPlayer!.Transform.Position;
        // Allows 5 cm between the player and the spawn point.
        Assert.True(Vector3.Distance(expected, standing) < 0.05f, $"the player stands at {standing}, not at {spawn} {expected}");
        Assert.Equal(0f, GameManager.Instance.playerCam!.Yaw, 3);
        Assert.Equal(number, park.Object("Level").GetComponent<UIText>()!.Text);
        Assert.Equal(title, park.Object("Title").GetComponent<UIText>()!.Text);
    }

    [Fact]
    public void Every_mission_starts_from_a_spawn_point_the_park_builds()
    {
        Assert.Equal(10, MissionTable.Rows.Length);
        Assert.All(MissionTable.Rows, row => Assert.Contains(row.SpawnPoint, SpawnPoints.All.Select(s => s.Name)));
    }
}
