using System.Runtime.InteropServices;

namespace Funfair.Platform.Services;

/// <summary>
/// A second name for an existing file. Unlike a copy it is made in one step, takes no space and
/// needs no permission to read the file, so a file can be kept aside under another name without
/// ever leaving its own name empty. Only where the system offers it (Linux and macOS).
/// </summary>
public static partial class HardLink
{
    /// <summary>Gives <paramref name="existing"/> the further name <paramref name="link"/>.</summary>
    /// <returns>False when the system has no hard links or refused this one; nothing was created then.</returns>
    public static bool TryCreate(string existing, string link)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS()) return false;
        try
        {
            return Link(existing, link) == 0;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    [LibraryImport("libc", EntryPoint = "link", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Link(string existing, string link);
}
