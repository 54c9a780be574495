using System.ComponentModel;
using System.Diagnostics;

namespace Funfair.Platform.Services;

/// <summary>
/// Opens a web address with the desktop's handler (xdg-open, or open on macOS). Only absolute http
/// and https addresses are passed on, as one argument of a directly started process with no shell,
/// so an address from a setting can never run a command, open a local file or pass an option.
/// </summary>
public sealed class DesktopUrlOpener
{
    private readonly GameLog _log;
    private readonly Func<ProcessStartInfo, Process?> _start;

    public DesktopUrlOpener(GameLog log) : this(log, Process.Start)
    {
    }

    internal DesktopUrlOpener(GameLog log, Func<ProcessStartInfo, Process?> start)
    {
        _log = log;
        _start = start;
    }

    /// <summary>The desktop's handler command, or null where none is known.</summary>
    internal static string? HandlerCommand =>
        OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD() ? "xdg-open"
        : OperatingSystem.IsMacOS() ? "open"
        : null;

    /// <summary>Starts the handler for <paramref name="address"/>; false, with an error line, when the
    /// address is refused or the handler could not be started.</summary>
    public bool TryOpen(string address)
    {
        Uri? uri = OpenableAddress(address);
        if (uri is null)
        {
            _log.Error("Web address refused (only http and https addresses are opened): " + address);
            return false;
        }
        string? command = HandlerCommand;
        if (command is null)
        {
            _log.Error("Web address not opened: no handler is known on this system.");
            return false;
        }

        var info = new ProcessStartInfo(command) { UseShellExecute = false };
        info.ArgumentList.Add(uri.AbsoluteUri);
        try
        {
            using Process? process = _start(info);
            return process is not null;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException)
        {
            _log.Error("Web address not opened: " + command + " could not be started: " + e.Message);
            return false;
        }
    }

    /// <summary>The address as an absolute http or https URI with a host, or null.</summary>
    internal static Uri? OpenableAddress(string address)
    {
        foreach (char c in address)
        {
            if (char.IsControl(c) || char.IsWhiteSpace(c)) return null;
        }
        if (!Uri.TryCreate(address, UriKind.Absolute, out Uri? uri)) return null;
        if (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps) return null;
        return uri.Host.Length == 0 ? null : uri;
    }
}
