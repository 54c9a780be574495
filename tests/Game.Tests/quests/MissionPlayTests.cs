using System.Numerics;
using Funfair.Platform.Input;
using Funfair.Platform.UI;

namespace Funfair.Game.Tests.quests;

/// <summary>The ten missions, each played with keys, clicks and drags from the gate to the completion panel.</summary>
public class MissionPlayTests
{
    [Fact]
    public void Level_0_teaches_the_controls_step_by_step_then_sends_the_player_to_the_fountain()
    {
        using var m = new MissionPlay(0);
        TutorialManager tutorial = TutorialManager.Instance!;
        UIText explanation = tutorial.expText!;
        Assert.Equal("Follow the tutorial", m.MissionLine);
        m.WaitFor(() => tutorial.currentTutorial is not null, 1.5, "the first step");
        SceneObjectAssert.Shown(m.Object("Joystick"));
        Assert.False(m.Object("Jump").ActiveSelf);
        Assert.Contains("Walk", explanation.Text);

        m.World.Input.SetKey(Key.W, true);
        m.WaitFor(() => explanation.Text.StartsWith("Look", StringComparison.Ordinal), 6, "the look step");
        m.World.Input.SetKey(Key.W, false);

        m.World.Input.SetPointerPosition(new Vector2(1400f, 500f));
        m.Game.Frames(1);
        m.World.Input.SetPointerButton(0, true);
        for (int i = 0; i < 40; i++)
        {
            m.World.Input.SetPointerPosition(new Vector2(1400f + 4f * i, 500f));
            m.Game.Frames(1);
        }
        m.World.Input.SetPointerButton(0, false);
        m.WaitFor(() => explanation.Text.StartsWith("Jump", StringComparison.Ordinal), 3, "the jump step");
        SceneObjectAssert.Shown(m.Object("Jump"));

        m.Pilot.Press(Key.Space);
        m.WaitFor(() => explanation.Text.StartsWith("Run", StringComparison.Ordinal), 3, "the run step");
        m.World.Input.SetKey(Key.LeftShift, true);
        m.WaitFor(() => explanation.Text.StartsWith("Tap", StringComparison.Ordinal), 5, "the button step");
        m.World.Input.SetKey(Key.LeftShift, false);

        m.Game.Click(TouchInput.Fire1);
        m.WaitFor(() => explanation.Text.StartsWith("Walk into the coin", StringComparison.Ordinal), 3, "the pick-up step");
        int cash = m.Cash;
        m.Pilot.WalkTo(FirstDayTutorial.CoinSpot, 0.3f, 20);
        Assert.Equal(cash + FirstDayTutorial.CoinAmount, m.Cash);

        m.WaitFor(() => explanation.Text.StartsWith("Climb", StringComparison.Ordinal), 3, "the climb step");
        m.Pilot.WalkTo(FirstDayTutorial.StageSpot - new Vector3(0f, 0f, 4f), 0.5f, 20);
        m.Pilot.WalkTo(FirstDayTutorial.StageSpot, 0.4f, 5, jumpWithin: 2.6f);
        m.WaitForLine("Walk up the avenue to the fountain", 4);
        Assert.True(tutorial.isCompleted);

        m.Pilot.WalkTo(MissionPlaces.Fountain, 1f, 40);
        m.WaitForCompletion();
        m.AssertRewarded(0, cash + FirstDayTutorial.CoinAmount, 0);
        Assert.True(m.Saved.gameInit);
    }
}
