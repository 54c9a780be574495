/*
 * Tests input scripts from text to effect: what the parser accepts and how it words its errors,
 * how files are loaded, and in which frame each event reaches the game. Host joins a parsed
 * script, a headless backend and a world with a Recorder, which notes key and pointer changes with
 * their frame number. Timing tests compare these notes exactly, so they depend on the fixed frame
 * length of the headless run.
 */
using System.Numerics;
using Funfair.Platform.Hosting;
using Funfair.Platform.UI;
using Funfair.Platform.Input;
using Funfair.Platform.Scenes;

namespace Funfair.Platform.Tests.Hosting;

public class InputScriptTests
{
    private sealed class Recorder : Component
    {
        public readonly List<string> seen = new();

        protected override void Update()
        {
            if (Input.GetKeyDown(Key.W)) seen.Add($"{Clock.FrameCount}:W down");
            if (Input.GetKeyUp(Key.W)) seen.Add($"{Clock.FrameCount}:W up");
            if (Input.GetPointerButtonDown(0)) seen.Add($"{Clock.FrameCount}:press {Input.PointerPosition.X},{Input.PointerPosition.Y}");
            if (Input.GetPointerButtonUp(0)) seen.Add($"{Clock.FrameCount}:release {Input.PointerPosition.X},{Input.PointerPosition.Y}");
        }
    }

    private static (GameHost, Recorder) Host(string script, Func<string, ClickTarget>? find = null)
    {
        var world = new World();
        var recorder = world.CreateObject("r").AddComponent<Recorder>();
        // The name test.txt is what the parser puts before the line number in its errors. Unless a
        // test passes its own lookup, each click is refused.
        var player = new InputScriptPlayer(InputScript.Parse(script, "test.txt"), find ?? (name => ClickTarget.Refused($"no button named \"{name}\"")));
        return (new GameHost(new HeadlessBackend(), world, player), recorder);
    }

    /// <summary>
    /// The bad line is placed after a comment line, so the number 2 in the messages also shows that
    /// comments count as lines.
    /// </summary>
    [Theory]
    [InlineData("jump 3", "test.txt:2: unknown event \"jump\"")]
    [InlineData("key tap W", "test.txt:2: expected key down, key up or key press")]
    [InlineData("key press Hyper", "test.txt:2: unknown key \"Hyper\"")]
    [InlineData("wait -1", "test.txt:2: a time cannot be negative")]
    [InlineData("pointer move 1", "test.txt:2: expected pointer move|down|up X Y")]
    [InlineData("drag 0 0 10 ten 1", "test.txt:2: \"ten\" is not a number")]
    [InlineData("wheel", "test.txt:2: expected wheel NOTCHES")]
    [InlineData("wait 1e30", "test.txt:2: a time cannot be longer than a day (86400 s)")]
    [InlineData("wait 86401", "test.txt:2: a time cannot be longer than a day (86400 s)")]
    [InlineData("wait Infinity", "test.txt:2: \"Infinity\" is not a number")]
    [InlineData("drag 0 0 10 10 1e6", "test.txt:2: a time cannot be longer than a day (86400 s)")]
    [InlineData("pad button Z down", "test.txt:2: unknown pad button \"Z\"")]
    [InlineData("pad button LeftStickUp down", "test.txt:2: unknown pad button \"LeftStickUp\"")]
    [InlineData("pad button A press", "test.txt:2: expected pad button NAME down or pad button NAME up")]
    [InlineData("pad axis LeftZ 1", "test.txt:2: unknown pad axis \"LeftZ\"")]
    [InlineData("pad axis 2 1", "test.txt:2: unknown pad axis \"2\"")]
    [InlineData("pad axis LeftX 1.5", "test.txt:2: a pad axis lies between -1 and 1")]
    [InlineData("pad stick 1", "test.txt:2: expected pad button NAME down|up or pad axis NAME VALUE")]
    public void A_bad_line_is_named_in_the_error(string line, string expectedStart)
    {
        var e = Assert.Throws<InputScriptException>(() => InputScript.Parse("# a comment\n" + line, "test.txt"));
        Assert.StartsWith(expectedStart, e.Message);
    }

    /// <summary>
    /// A day has 24 × 3600 = 86400 seconds. The limit itself is allowed, while 86401 is refused
    /// above.
    /// </summary>
    [Fact]
    public void A_wait_of_a_whole_day_is_still_a_wait()
    {
        Assert.Equal(86400f, Assert.Single(InputScript.Parse("wait 86400").Events).Seconds);
    }

    /// <summary>
    /// The last case is valid UTF-8, so there the escape character alone must cause the refusal.
    /// Printed in an error message, it could alter the terminal.
    /// </summary>
    public static TheoryData<string, byte[]> NotText => new()
    {
        { "zeros", new byte[64] },
        { "invalid UTF-8", [0x77, 0x61, 0x69, 0x74, 0x20, 0xC3, 0x28, 0x0A] },
        { "an image header", [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0x00, 0x00] },
        { "an escape sequence in a line", "key press W\n\u001b[31mwait 1\n"u8.ToArray() },
    };

    [Theory]
    [MemberData(nameof(NotText))]
    public void A_binary_file_is_refused_in_one_line_that_does_not_echo_it(string what, byte[] content)
    {
        string path = Path.Combine(Path.GetTempPath(), "funfair-script-" + Guid.NewGuid().ToString("N"));
        File.WriteAllBytes(path, content);
        try
        {
            var e = Assert.Throws<InputScriptException>(() => InputScript.Load(path));
            // The message must match as a whole, which rules out any of the content being echoed.
            // A plain True is used so that a failure names the case.
            Assert.True(e.Message == path + " is not a script: it is not a text file", what + ": " + e.Message);
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Fact]
    public void A_folder_given_as_a_script_is_named_as_a_folder()
    {
        // The trailing separator is removed because the message repeats the path just as it was
        // given.
        string path = Path.GetTempPath().TrimEnd('/');

        var e = Assert.Throws<InputScriptException>(() => InputScript.Load(path));

        Assert.Equal(path + " is a folder, not a script file", e.Message);
    }

    [Fact]
    public void A_text_file_with_a_byte_order_mark_and_windows_line_ends_loads()
    {
        string path = Path.Combine(Path.GetTempPath(), "funfair-script-" + Guid.NewGuid().ToString("N"));
        // Also puts a tab between word and number and a letter outside ASCII in the comment,
        // neither of which may make the file count as binary.
        File.WriteAllBytes(path, [0xEF, 0xBB, 0xBF, .. "# Zoë's walk\r\nwait\t0.5\r\nkey press W\r\n"u8]);
        try
        {
            Assert.Equal(new[] { InputScriptEventKind.Wait, InputScriptEventKind.KeyPress }, InputScript.Load(path).Events.Select(e => e.Kind));
        }
        finally
        {
            File.Delete(path);
        }
    }

    /// <summary>
    /// The first frame is number 1 and 0.5 s are 30 frames, so W goes down in frame 31 and up in
    /// 32. The next wait counts from that release: 32 + 30 = 62 for the press, and 0.1 s, or 6
    /// frames, later the release in 68.
    /// </summary>
    [Fact]
    public void Events_are_played_at_their_times_and_a_press_lasts_one_frame()
    {
        (GameHost host, Recorder r) = Host("wait 0.5\nkey press W\nwait 0.5\npointer down 100 200\nwait 0.1\npointer up 110 210\n");
        host.Run(RunLimit.ForSeconds(2));
        Assert.Equal(new[] { "31:W down", "32:W up", "62:press 100,200", "68:release 110,210" }, r.seen);
        Assert.True(host.Script!.Finished);
    }

    [Fact]
    public void A_wheel_event_turns_the_wheel_for_one_frame()
    {
        (GameHost host, _) = Host("wait 0.1\nwheel -2.5\n");
        var seen = new List<float>();
        // The wait takes 6 frames, so twelve leave enough after the event to show that the wheel
        // returns to zero.
        for (int i = 0; i < 12; i++)
        {
            host.RunFrame();
            seen.Add(host.World.Input.WheelDelta);
        }
        Assert.Equal(new[] { -2.5f }, seen.Where(w => w != 0f));
    }

    /// <summary>
    /// The event word may be in any case and be followed by tabs or several spaces. Blanks at the
    /// end of the name are dropped, but those inside it are kept, as in the double space of the
    /// last case.
    /// </summary>
    [Theory]
    [InlineData("click Play", "Play")]
    [InlineData("click\tMain Menu", "Main Menu")]
    [InlineData("CLICK   Next  level ", "Next  level")]
    public void A_click_names_its_target_with_everything_after_the_word(string line, string target)
    {
        InputScriptEvent e = Assert.Single(InputScript.Parse(line).Events);
        Assert.Equal(InputScriptEventKind.Click, e.Kind);
        Assert.Equal(target, e.Target);
    }

    [Fact]
    public void A_click_presses_and_releases_on_the_named_target()
    {
        (GameHost host, Recorder r) = Host("click Play\n", name => name == "Play" ? ClickTarget.At(new Vector2(5, 6)) : ClickTarget.Refused("none"));
        host.Run(RunLimit.ForFrames(5));
        // A click presses and releases in two successive frames, so that the game sees both
        // changes.
        Assert.Equal(new[] { "2:press 5,6", "3:release 5,6" }, r.seen);
    }

    /// <summary>
    /// Parsing succeeds, since only the running game can tell whether a target exists. The error
    /// therefore comes from Run, and still names the script line.
    /// </summary>
    [Fact]
    public void A_click_on_a_missing_target_fails_naming_the_line()
    {
        (GameHost host, _) = Host("wait 0.1\nclick Nothing\n");
        var e = Assert.Throws<InputScriptException>(() => host.Run(RunLimit.ForSeconds(1)));
        Assert.Contains("test.txt:2", e.Message);
    }

    /// <summary>
    /// The message is made up of the script line, the event as written and the reason given by the
    /// lookup.
    /// </summary>
    [Fact]
    public void A_refused_click_stops_the_run_with_one_line_giving_the_reason_and_presses_nothing()
    {
        (GameHost host, Recorder r) = Host("click Back\n", _ => ClickTarget.Refused("the button \"Back\" is off screen"));
        var e = Assert.Throws<InputScriptException>(() => host.Run(RunLimit.ForSeconds(1)));
        Assert.Equal("test.txt:1: click Back: the button \"Back\" is off screen", e.Message);
        Assert.Empty(r.seen);
    }

    [Fact]
    public void A_drag_moves_the_pointer_while_held_and_releases_at_the_end()
    {
        var positions = new List<Vector2>();
        (GameHost host, Recorder r) = Host("drag 0 0 100 0 0.5\n");
        // The drag lasts 30 frames, and the ten more let it finish and release.
        for (int i = 0; i < 40; i++)
        {
            host.RunFrame();
            if (host.World.Input.GetPointerButton(0)) positions.Add(host.World.Input.PointerPosition);
        }
        Assert.Equal(Vector2.Zero, positions[0]);
        // The last position with the button still held is the end point itself, so the drag
        // arrives before it lets go.
        Assert.Equal(new Vector2(100, 0), positions[^1]);
        Assert.True(positions.Count >= 30);
        for (int i = 1; i < positions.Count; i++) Assert.True(positions[i].X >= positions[i - 1].X);
        // Cuts off the frame number before the colon, as only the kind of event and its place
        // matter here.
        Assert.StartsWith("release 100,0", r.seen[^1].Split(':')[1]);
    }

    [Fact]
    public void Pad_events_hold_buttons_and_set_axes_and_a_button_presses_the_key_that_does_its_job()
    {
        (GameHost host, _) = Host("pad button A down\npad axis LeftX -0.6\nwait 0.1\npad button A up\npad axis LeftX 0\n");
        InputState input = host.World.Input;
        host.RunFrame();
        Assert.True(input.GetPadButtonDown(PadButton.A));
        Assert.True(input.GetKeyDown(Key.Space));
        // The raw -0.6 reads as -0.5, which fits a dead zone of 0.2 with the rest stretched to the
        // full range: (0.6 - 0.2) / (1 - 0.2) = 0.5.
        Assert.Equal(-0.5f, input.GetPadAxis(PadAxis.LeftX), 3);
        Assert.Equal(-0.5f, input.GetAxis("Horizontal"), 3);
        // The stick also acts as a button for its direction, worked out from the axis, though a
        // script cannot press such a button by name.
        Assert.True(input.GetPadButton(PadButton.LeftStickLeft));
        // The wait of 0.1 s is 6 frames, so eight are enough to reach the release and the centred
        // stick.
        for (int i = 0; i < 8; i++) host.RunFrame();
        Assert.False(input.GetPadButton(PadButton.A));
        Assert.False(input.GetKey(Key.Space));
        Assert.Equal(0f, input.GetAxis("Horizontal"));
    }
}
