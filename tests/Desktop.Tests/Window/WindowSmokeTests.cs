using Funfair.Desktop.Window;

namespace Funfair.Desktop.Tests.Window;

/// <summary>
/// The built executable run as a player runs it: a window that draws the splash scene and saves
/// a screenshot, and the exits for no display and for a bad option. Without a display of its own
/// the window test runs under xvfb-run; with neither it fails, so a missing Xvfb is never missed.
/// </summary>
public sealed class WindowSmokeTests : IDisposable
{
    private const int Width = 1280, Height = 720;

    private readonly string _dir = Path.Combine(Path.GetTempPath(), "funfair-smoke-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }

    [Fact]
    public void The_window_draws_the_splash_scene_into_a_screenshot()
    {
        string shot = Path.Combine(_dir, "splash.png");
        string[] args = ["--screenshot", shot, "--at", "1.5", "--data-dir", _dir];

        GameProcess.Result run = GameProcess.Run(args, DisplayWrapper());

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Output}\n{run.Error}");
        Assert.True(File.Exists(shot), $"no screenshot\n{run.Output}\n{run.Error}");
        string log = File.ReadAllText(Path.Combine(_dir, Funfair.Platform.Services.GameLog.FileName));
        Assert.Single(System.Text.RegularExpressions.Regex.Matches(log, @"First frame on screen \d+ ms after the start"));
        PngImage image = PngImage.Load(shot);
        Assert.Equal((Width, Height), (image.Width, image.Height));
        int colors = image.DistinctColors();
        Assert.True(colors > 2_000, $"only {colors} colours: the scene was not drawn");
        // The title's letters: warm white over the dusk sky, in the upper middle of the screen.
        int letters = 0;
        for (int y = 0; y < Height * 2 / 5; y++)
        {
            for (int x = Width * 3 / 10; x < Width * 7 / 10; x++)
            {
                (byte r, byte g, byte b) = image[x, y];
                if (r > 235 && g > 225 && b > 205) letters++;
            }
        }
        Assert.True(letters > 3_000, $"only {letters} title pixels: the title was not drawn");
    }

    [Theory]
    [InlineData("")]
    [InlineData("bench --window")]
    public void Without_a_display_the_one_line_says_so_and_the_exit_code_is_1(string command)
    {
        GameProcess.Result run = GameProcess.Run([.. command.Split(' ', StringSplitOptions.RemoveEmptyEntries), "--data-dir", _dir], withoutDisplay: true);

        Assert.Equal(1, run.ExitCode);
        string[] lines = (run.Output + run.Error).Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        Assert.Equal(DisplayCheck.Message("DISPLAY is not set"), Assert.Single(lines));
    }

    [Fact]
    public void An_unknown_option_prints_the_usage_and_exits_with_2()
    {
        GameProcess.Result run = GameProcess.Run(["--no-such-option"], withoutDisplay: true);

        Assert.Equal(2, run.ExitCode);
        Assert.Contains("--no-such-option", run.Error);
        Assert.Contains("Usage:", run.Error);
        Assert.Contains("--screenshot", run.Error);
        Assert.Equal("", run.Output);
    }

    [Theory]
    [InlineData("bench --size 800x600")]
    [InlineData("bench --window --size 800")]
    public void A_bench_size_without_a_window_or_of_the_wrong_form_prints_the_usage_and_exits_with_2(string command)
    {
        GameProcess.Result run = GameProcess.Run([.. command.Split(' '), "--data-dir", _dir], withoutDisplay: true);

        Assert.Equal(2, run.ExitCode);
        Assert.Contains("--size", run.Error);
        Assert.Equal("", run.Output);
    }

    // The player's own display, or else a virtual one for this run.
    private static string[]? DisplayWrapper()
    {
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return null;
        string? xvfbRun = GameProcess.FindXvfbRun();
        if (xvfbRun is null) Assert.Fail("No display: DISPLAY is not set and xvfb-run is not installed (install Xvfb to run the window tests).");
        return [xvfbRun, "-a", "-s", $"-screen 0 {Width}x{Height}x24"];
    }
}
