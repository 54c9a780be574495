/*
 * Checks that DesktopUrlOpener hands only http and https addresses to the desktop's handler, and
 * reports refusals and failed starts as a false result with one error line. Opener passes in a
 * start function that records the ProcessStartInfo in _started, so the tests can inspect the
 * command without launching it. The log is a real GameLog in a temporary directory, read back
 * through its recent lines.
 */
using System.ComponentModel;
using System.Diagnostics;
using Funfair.Platform.Services;

namespace Funfair.Platform.Tests.Services;

public sealed class DesktopUrlOpenerTests : IDisposable
{
    private readonly TempDirectory _dir = new();
    private readonly GameLog _log;
    private readonly List<ProcessStartInfo> _started = new();

    public DesktopUrlOpenerTests() => _log = new GameLog(_dir.Path, quietConsole: true);

    /// <summary>
    /// The log keeps its file open, so it is closed before the directory that holds the file is
    /// removed.
    /// </summary>
    public void Dispose()
    {
        _log.Dispose();
        _dir.Dispose();
    }

    // Records what would have been started and starts nothing.
    private DesktopUrlOpener Opener(Func<ProcessStartInfo, Process?>? start = null) => new(_log, info =>
    {
        // Recording comes before the start function runs, so an attempt that throws is still
        // counted.
        _started.Add(info);
        // The running test process serves as a non-null result, which stands for a successful
        // start.
        return start is null ? Process.GetCurrentProcess() : start(info);
    });

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://example.com/game")]
    [InlineData("mailto:someone@example.com")]
    [InlineData("/usr/bin/gnome-calculator")]
    [InlineData("--help")]
    [InlineData("example.com/privacy")]
    [InlineData("")]
    [InlineData("https://example.com/a b")]
    [InlineData("https://example.com/\n--version")]
    [InlineData(" https://example.com/")]
    [InlineData("http:///nohost")]
    public void Anything_but_an_http_or_https_address_is_refused_and_nothing_starts(string address)
    {
        bool opened = Opener().TryOpen(address);

        Assert.False(opened);
        Assert.Empty(_started);
        Assert.Equal(LogKind.Error, Assert.Single(_log.RecentLines()).Kind);
    }

    /// <summary>
    /// The address is passed in normalised form: scheme and host become lower case, the path keeps
    /// its case and backticks are percent-encoded. The $(reboot) part stays as plain text, because
    /// the address is a single ArgumentList entry and no shell reads it.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/privacy", "https://example.com/privacy")]
    [InlineData("http://example.com/games?publisher=funfair&x=1", "http://example.com/games?publisher=funfair&x=1")]
    [InlineData("HTTPS://Example.com/Rate", "https://example.com/Rate")]
    [InlineData("https://example.com/$(reboot);`id`", "https://example.com/$(reboot);%60id%60")]
    public void An_http_address_is_one_argument_of_the_handler_without_a_shell(string address, string passed)
    {
        // Where the platform has no handler command there is nothing to compare, so the test ends
        // early.
        if (DesktopUrlOpener.HandlerCommand is null) return;

        bool opened = Opener().TryOpen(address);

        Assert.True(opened);
        ProcessStartInfo info = Assert.Single(_started);
        Assert.Equal(DesktopUrlOpener.HandlerCommand, info.FileName);
        Assert.False(info.UseShellExecute);
        Assert.Equal([passed], info.ArgumentList);
        Assert.Equal("", info.Arguments);
    }

    [Fact]
    public void A_missing_handler_is_an_error_line_not_a_crash()
    {
        if (DesktopUrlOpener.HandlerCommand is null) return;

        // Process.Start throws Win32Exception when the program cannot be found; the opener must
        // turn that into a false result.
        bool opened = Opener(_ => throw new Win32Exception(2, "No such file or directory")).TryOpen("https://example.com/");

        Assert.False(opened);
        Assert.Single(_started);
        Assert.Equal(LogKind.Error, Assert.Single(_log.RecentLines()).Kind);
    }
}
