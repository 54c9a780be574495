using System.Runtime.InteropServices;

namespace Funfair.Desktop.Window;

/// <summary>
/// Looks for a usable X display before the window opens: raylib's InitWindow does not fail on a
/// missing display or GL library, it crashes the process, so this has to be asked first.
/// </summary>
public static partial class DisplayCheck
{
    private const string X11 = "libX11.so.6";

    /// <summary>True when a window can be opened; otherwise <paramref name="reason"/> says why in a few words.</summary>
    public static bool TryFind(out string reason)
    {
        string? display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            reason = "DISPLAY is not set";
            return false;
        }
        if (!NativeLibrary.TryLoad(X11, out IntPtr x11))
        {
            reason = "libX11 is not installed";
            return false;
        }
        NativeLibrary.Free(x11);
        if (!NativeLibrary.TryLoad("libGL.so.1", out IntPtr gl))
        {
            reason = "no OpenGL library (libGL.so.1) is installed";
            return false;
        }
        NativeLibrary.Free(gl);
        IntPtr handle = XOpenDisplay(null);
        if (handle == IntPtr.Zero)
        {
            reason = $"cannot open display {display}";
            return false;
        }
        _ = XCloseDisplay(handle);
        reason = "";
        return true;
    }

    /// <summary>The one line the executable prints before it exits for want of a display.</summary>
    public static string Message(string reason) =>
        $"funfair: no display found ({reason}). Run with --headless, or under xvfb-run.";

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string? name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(IntPtr display);
}
