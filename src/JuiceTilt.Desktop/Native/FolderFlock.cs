using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace JuiceTilt.Desktop.Native;

/// <summary>
/// An exclusive advisory lock (flock) on a folder itself, held through an open descriptor of the
/// folder, on Linux and macOS. Unlike a lock on a file in the folder, it cannot be lost by
/// removing or renaming that file: whoever opens the same folder meets it.
/// </summary>
internal static class FolderFlock
{
    private const int ReadOnly = 0;
    private const int LinuxCloseOnExec = 0x80000;
    private const int MacCloseOnExec = 0x1000000;
    private const int Exclusive = 2;
    private const int NoWait = 4;
    private const int LinuxWouldBlock = 11;
    private const int MacWouldBlock = 35;

    public enum Outcome
    {
        Taken,
        HeldElsewhere,
        NotSupported,
    }

    /// <summary>Tries to lock <paramref name="folder"/>; the handle holds the lock until disposed.</summary>
    public static Outcome TryTake(string folder, out SafeFileHandle? handle)
    {
        handle = null;
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS()) return Outcome.NotSupported;
        // The descriptor must not live on in the browser or notifier the game starts, or the lock would outlive the game.
        int fd = Open(folder, ReadOnly | (OperatingSystem.IsMacOS() ? MacCloseOnExec : LinuxCloseOnExec));
        if (fd < 0) return Outcome.NotSupported;
        var opened = new SafeFileHandle(fd, ownsHandle: true);
        if (Flock(fd, Exclusive | NoWait) == 0)
        {
            handle = opened;
            return Outcome.Taken;
        }
        int error = Marshal.GetLastPInvokeError();
        opened.Dispose();
        return error is LinuxWouldBlock or MacWouldBlock ? Outcome.HeldElsewhere : Outcome.NotSupported;
    }

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    private static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "flock", SetLastError = true)]
    private static extern int Flock(int fd, int operation);
}
