using System.Buffers.Binary;
using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace JuiceTilt.Engine;

/// <summary>
/// The few C library calls that let the game open a file without ever waiting on it: a named pipe
/// opened the ordinary way blocks until something writes into it, which would hang the game before
/// its first frame. Opened here, it opens at once, and on Linux the opened descriptor's own type
/// is asked (so nothing can be swapped in between the look and the open).
/// </summary>
internal static class NativeFile
{
    private const int ReadOnly = 0;
    private const int LinuxNonBlocking = 0x800, LinuxCloseOnExec = 0x80000;
    private const int MacNonBlocking = 0x4, MacCloseOnExec = 0x1000000;
    private const int EmptyPath = 0x1000;
    private const uint WantType = 0x1, WantSize = 0x200;
    private const int TypeBits = 0xF000;

    /// <summary>Whether this system's calls are known here; elsewhere files are opened the managed way.</summary>
    public static bool Supported => OperatingSystem.IsLinux() || OperatingSystem.IsMacOS();

    /// <summary>Opens <paramref name="path"/> for reading without blocking; throws the usual file exceptions.</summary>
    public static SafeFileHandle OpenForReading(string path)
    {
        int flags = ReadOnly | (OperatingSystem.IsLinux() ? LinuxNonBlocking | LinuxCloseOnExec : MacNonBlocking | MacCloseOnExec);
        int fd = Open(path, flags);
        if (fd < 0) throw Failure(Marshal.GetLastPInvokeError(), path);
        return new SafeFileHandle(fd, ownsHandle: true);
    }

    /// <summary>The file type bits of what <paramref name="handle"/> is open on (S_IFREG, S_IFIFO …); null where they cannot be asked.</summary>
    public static int? TypeOf(SafeFileHandle handle)
    {
        if (!OperatingSystem.IsLinux()) return null;
        // struct statx has one layout on every Linux architecture: stx_mode is the 16 bits at byte 28.
        byte[] buffer = new byte[256];
        try
        {
            if (StatX((int)handle.DangerousGetHandle(), "", EmptyPath, WantType | WantSize, buffer) != 0) return null;
        }
        catch (EntryPointNotFoundException)
        {
            return null;
        }
        return BinaryPrimitives.ReadUInt16LittleEndian(buffer.AsSpan(28)) & TypeBits;
    }

    public const int RegularType = 0x8000, FolderType = 0x4000, PipeType = 0x1000, CharDeviceType = 0x2000, BlockDeviceType = 0x6000, SocketType = 0xC000;

    private static Exception Failure(int errno, string path) => errno switch
    {
        2 or 20 => new FileNotFoundException($"Could not find file '{path}'", path),
        13 or 1 => new UnauthorizedAccessException($"Access to the path '{path}' is denied"),
        _ => new IOException($"{path} cannot be opened: {Marshal.GetPInvokeErrorMessage(errno)}"),
    };

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "statx", SetLastError = true)]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static extern int StatX(int dirFd, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, byte[] buffer);
}
