using System.Runtime.InteropServices;
using Raylib_cs;

namespace Funfair.Desktop.Rendering;

/// <summary>
/// glFlush, which raylib does not wrap: hands what has been drawn so far to the driver. Software
/// GL (llvmpipe) fills the pixels of a flushed batch on its worker threads while this thread goes
/// on transforming the next meshes; unflushed, all of a frame's pixels wait for the buffer swap.
/// raylib's GL loader keeps the entry point in an exported variable, read at each call because it
/// is set only once the window has opened. Where raylib does not export it, flushing is skipped,
/// which costs only the overlap.
/// </summary>
internal static unsafe class GlFlush
{
    private static readonly IntPtr* Slot = FindSlot();

    /// <summary>Sends raylib's pending shapes, then flushes.</summary>
    public static void Now()
    {
        Rlgl.DrawRenderBatchActive();
        if (Slot == null || *Slot == IntPtr.Zero) return;
        ((delegate* unmanaged<void>)*Slot)();
    }

    private static IntPtr* FindSlot()
    {
        if (!NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out IntPtr library)) return null;
        return NativeLibrary.TryGetExport(library, "glad_glFlush", out IntPtr slot) ? (IntPtr*)slot : null;
    }
}
