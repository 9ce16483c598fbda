using System.Runtime.InteropServices;

namespace JuiceTilt.Engine.Tests;

/// <summary>
/// Puts something other than a regular file where the game expects one (a named pipe, a link to a
/// device with no end, a folder), and runs the code under test with a bound on its time, so a
/// reader that blocks fails the test instead of hanging the run.
/// </summary>
internal static class OddFiles
{
    public const string Pipe = "pipe", Zero = "link to /dev/zero", Random = "link to /dev/urandom", Folder = "folder";

    public static readonly TheoryData<string> Kinds = [Pipe, Zero, Random, Folder];

    /// <summary>What the game says such a thing is ("… is a folder, not a file").</summary>
    public static string Said(string kind) => kind switch
    {
        Pipe => "is a named pipe, not a regular file",
        Folder => "is a folder, not a file",
        _ => "is a device, not a regular file",
    };

    public static void Make(string path, string kind)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        switch (kind)
        {
            case Pipe:
                if (MakePipe(path, Convert.ToInt32("600", 8)) != 0) throw new IOException($"mkfifo {path} failed ({Marshal.GetLastPInvokeError()})");
                break;
            case Zero: File.CreateSymbolicLink(path, "/dev/zero"); break;
            case Random: File.CreateSymbolicLink(path, "/dev/urandom"); break;
            default: Directory.CreateDirectory(path); break;
        }
    }

    /// <summary>Runs <paramref name="work"/> and fails when it has not returned (or thrown) within ten seconds.</summary>
    public static T Within<T>(Func<T> work)
    {
        Task<T> task = Task.Run(work);
        Assert.True(Task.WaitAny([task], TimeSpan.FromSeconds(10)) == 0, "still waiting after ten seconds: the file blocked its reader");
        return task.GetAwaiter().GetResult();
    }

    [DllImport("libc", EntryPoint = "mkfifo", SetLastError = true)]
    private static extern int MakePipe([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int mode);
}
