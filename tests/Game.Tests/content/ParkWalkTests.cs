/*
 * Plays the theme park scene through a TestGame, stepping simulated time, and checks where a
 * mission puts the player, how the level banner behaves and what a frame allocates. Each test
 * opens the first scene and then loads the park. Where a level matters, its index goes into
 * DataHandler before that load, so the park is built for the chosen level.
 */
using Funfair.Tests;
using System.Numerics;
using Funfair.Platform.Input;
using Funfair.Platform.Physics;
using Funfair.Platform.Scenes;

namespace Funfair.Game.Tests.content;

public class ParkWalkTests
{
    /// <summary>
    /// Keeps a tag per entry and ignores exits, so a player who left the volume and came back would
    /// be counted twice and break the test's count of one.
    /// </summary>
    private sealed class EntryRecorder : Component, ITriggerHandler
    {
        public readonly List<string> entered = new();
        public void OnTriggerEnter(Collider other) => entered.Add(other.SceneObject.Tag);
        public void OnTriggerExit(Collider other) { }
    }

    [Fact]
    public void Level_0_puts_the_chosen_character_at_the_gate_and_walking_forward_reaches_a_trigger_ahead()
    {
        using var game = new TestGame(GameScenes.FirstScene);
        DataHandler.Instance!.SelectedLevelIndex = 0;
        game.World.LoadSceneNow(GameScenes.ThemePark);
        game.Frames(2);
        GameManager manager = GameManager.Instance!;
        SceneObject player = manager.mainPlayer!;
        Assert.Same(manager.characters[0], player);
        Assert.True(player.ActiveInHierarchy);
        Assert.Equal(1, manager.characters.Count(c => c.ActiveSelf));
        Assert.Same(player.Transform, manager.playerCam!.Follow);
        Vector3 start = player.Transform.Position;

        EntryRecorder recorder = null!;
        game.World.Build(() =>
        {
            SceneObject volume = game.World.CreateObject("Test volume");
            // With the player facing along z, the box reaches from 5.5 to 6.5 m ahead and from 0
            // to 2 m above the start height.
            volume.Transform.Position = start + player.Transform.Forward * 6f + new Vector3(0f, 1f, 0f);
            var box = volume.AddComponent<BoxCollider>();
            box.Size = new Vector3(4f, 2f, 1f);
            box.IsTrigger = true;
            recorder = volume.AddComponent<EntryRecorder>();
        });

        game.World.Input.SetKey(Key.W, true);
        // Passing the 6 m check below within 4.5 s takes an average of more than 1.33 m/s.
        game.Seconds(4.5);
        game.World.Input.SetKey(Key.W, false);
        // The puppy trotting after the player may come through too.
        Assert.Equal(1, recorder.entered.Count(tag => tag == "Player"));
        Assert.True(Vector3.Distance(start, player.Transform.Position) > 6f);
        Assert.InRange(player.Transform.Position.Y, start.Y - 0.05f, start.Y + 0.05f);
    }

    [Fact]
    public void The_level_banner_names_the_level_and_hides_four_seconds_after_the_mission_starts()
    {
        using var game = new TestGame(GameScenes.FirstScene);
        DataHandler.Instance!.SelectedLevelIndex = 2;
        game.World.LoadSceneNow(GameScenes.ThemePark);
        SceneObject banner = game.World.FindObject("LevelBanner")!;
        Assert.Equal("Level 3", banner.Transform.Find("Level")!.SceneObject.GetComponent<Funfair.Platform.UI.UIText>()!.Text);
        Assert.Equal(RuntimeResources.Instance!.levels[2].levelName, banner.Transform.Find("Title")!.SceneObject.GetComponent<Funfair.Platform.UI.UIText>()!.Text);
        // The checks at 3.9 s and 4.1 s bracket the four second mark, leaving 0.1 s either way for
        // frame rounding.
        game.Seconds(3.9);
        Assert.True(banner.ActiveSelf);
        game.Seconds(0.2);
        Assert.False(banner.ActiveSelf);
    }

    [Fact]
    public void A_mission_frame_allocates_nothing_once_it_runs_even_while_the_player_walks()
    {
        using var game = new TestGame(GameScenes.FirstScene);
        game.World.LoadSceneNow(GameScenes.ThemePark);
        game.World.Input.SetKey(Key.W, true);
        // Start-up allocations fall into these five seconds, outside the measurement. The key
        // stays held, so the measured frames include walking.
        game.Seconds(5);

        long allocated = Allocations.LeastOfThree(() => game.Seconds(2));

        Assert.Equal(GameScenes.ThemePark, game.World.ActiveSceneName);
        Assert.Equal(0, allocated);
    }
}
