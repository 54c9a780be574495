/*
 * Checks how raw gamepad values turn into axes, held stick directions and key presses. Each test
 * writes raw state into its own fresh world, and `Step` runs one frame before the getters are
 * read, so an assertion reflects what that frame made of the writes.
 */
using Funfair.Platform.Input;
using Funfair.Platform.Scenes;

namespace Funfair.Platform.Tests.Input;

public class PadInputTests
{
    private static InputState Step(World world)
    {
        world.Step(1f / 60f);
        return world.Input;
    }

    [Theory]
    [InlineData(0.15f, 0f)]
    [InlineData(-0.2f, 0f)]
    [InlineData(0.6f, 0.5f)]
    [InlineData(1f, 1f)]
    [InlineData(-3f, -1f)]
    [InlineData(float.NaN, 0f)]
    public void A_stick_reads_0_in_its_dead_zone_and_reaches_1_at_the_edge(float raw, float expected)
    {
        var world = new World();
        world.Input.SetPadAxis(PadAxis.RightX, raw);
        // The expected values fit a dead zone of 0.2 with the remainder stretched over 0 to 1: 0.6
        // gives (0.6 - 0.2) / 0.8 = 0.5.
        Assert.Equal(expected, Step(world).GetPadAxis(PadAxis.RightX), 3);
    }

    [Fact]
    public void A_stick_leaning_far_holds_its_direction_and_a_script_cannot_press_one()
    {
        var world = new World();
        world.Input.SetPadButton(PadButton.LeftStickUp, true);
        Assert.False(Step(world).GetPadButton(PadButton.LeftStickUp));
        world.Input.SetPadAxis(PadAxis.LeftY, -0.7f);
        world.Input.SetPadAxis(PadAxis.LeftX, 0.3f);
        InputState input = Step(world);
        Assert.True(input.GetPadButtonDown(PadButton.LeftStickUp));
        Assert.False(input.GetPadButton(PadButton.LeftStickRight));
        // Pushing up is negative on the raw axis but positive on "Vertical": -0.7 gives (0.7 -
        // 0.2) / 0.8 = 0.625.
        Assert.Equal(0.625f, input.GetAxis("Vertical"), 3);
        Assert.False(Step(world).GetPadButtonDown(PadButton.LeftStickUp));
    }

    [Fact]
    public void Losing_the_focus_lets_go_of_the_pad_and_of_the_keys_it_pressed()
    {
        var world = new World();
        world.Input.SetPadButton(PadButton.Start, true);
        world.Input.SetPadAxis(PadAxis.LeftX, 1f);
        Assert.True(Step(world).GetKey(Key.Escape));
        world.Input.ReleaseAll();
        InputState input = Step(world);
        Assert.False(input.GetPadButton(PadButton.Start));
        Assert.False(input.GetKey(Key.Escape));
        Assert.Equal(0f, input.GetAxis("Horizontal"));
    }
}
