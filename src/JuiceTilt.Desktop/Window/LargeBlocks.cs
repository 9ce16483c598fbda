using System.Runtime.InteropServices;

namespace JuiceTilt.Desktop.Window;

/// <summary>
/// Keeps the C heap from holding on to big freed blocks on Linux. Pictures are decoded into large
/// native buffers on worker threads and the software GL driver keeps textures in the same heap;
/// by default the C library raises its threshold for mapping big blocks each time one is freed,
/// so later ones come from the heap and stay resident after they are freed. A fixed threshold
/// keeps every block of 1 MB or more mapped on its own and handed back to the system when freed.
/// </summary>
public static class LargeBlocks
{
    private const int MmapThresholdOption = -3;
    private const int Threshold = 1 << 20;

    /// <summary>Call once at start, before any thread is started.</summary>
    public static void ReturnToSystemWhenFreed()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            _ = SetOption(MmapThresholdOption, Threshold);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library (musl) manages big blocks its own way; nothing to tune.
        }
    }

    [DllImport("libc", EntryPoint = "mallopt")]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static extern int SetOption(int option, int value);
}
