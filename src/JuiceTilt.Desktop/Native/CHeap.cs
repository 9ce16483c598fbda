using System.Runtime.InteropServices;

namespace JuiceTilt.Desktop.Native;

/// <summary>
/// The C heap's tuning on Linux, where pictures are decoded into native buffers on worker threads
/// and the software GL driver keeps textures and compiled shaders in the same heap. Elsewhere, or
/// with a C library other than glibc (musl manages its heap its own way), both calls do nothing.
/// </summary>
public static class CHeap
{
    private const int MmapThresholdOption = -3;
    private const int Threshold = 1 << 20;

    /// <summary>
    /// By default the C library raises its threshold for mapping big blocks each time one is freed,
    /// so later ones come from the heap and stay resident after they are freed. A fixed threshold
    /// keeps every block of 1 MB or more mapped on its own and handed back when freed. Call once at
    /// start, before any thread is started.
    /// </summary>
    public static void ReturnLargeBlocksWhenFreed()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            _ = SetOption(MmapThresholdOption, Threshold);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
        }
    }

    /// <summary>
    /// Hands the whole free pages inside the heap back to the system. The heap only shrinks from
    /// its top by itself, so the holes the driver's freed textures and shader work leave behind
    /// otherwise stay resident for the rest of the session. False where there is nothing to call.
    /// </summary>
    public static bool GiveBackFreePages()
    {
        if (!OperatingSystem.IsLinux()) return false;
        try
        {
            _ = Trim(0);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    [DllImport("libc", EntryPoint = "mallopt")]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static extern int SetOption(int option, int value);

    [DllImport("libc", EntryPoint = "malloc_trim")]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static extern int Trim(nuint pad);
}
