using JuiceTilt.Desktop.Native;
using JuiceTilt.Engine;
using Microsoft.Win32.SafeHandles;

namespace JuiceTilt.Desktop;

/// <summary>
/// Keeps a data folder to one running game. The claim is held by descriptors until disposed:
/// the lock file juicetilt.lock, held open without sharing (what earlier builds of the game look
/// for), and on Linux and macOS a lock on the folder itself, which stays whatever happens to the
/// file's name, so a second game refuses the folder even when the first one's lock file was
/// removed or renamed. Both die with their process: a game that was killed leaves a file that the
/// next start simply claims again, and that start also removes the temporary files of saves the
/// killed game never finished. A lock that cannot be taken refuses the start, as does a lock file
/// that is a folder or a link (never followed).
/// </summary>
public sealed class FolderLock : IDisposable
{
    public const string FileName = "juicetilt.lock";

    // What opening a file held by another game reports: Windows' sharing violation, or the lock's "would block" elsewhere.
    private const int SharingViolation = unchecked((int)0x80070020);
    private const int LockedByOther = 11;

    private readonly FileStream _file;
    private readonly SafeFileHandle? _folder;

    private FolderLock(FileStream file, SafeFileHandle? folder)
    {
        _file = file;
        _folder = folder;
    }

    /// <summary>
    /// Claims <paramref name="dir"/>; null when it cannot be claimed, with <paramref name="heldElsewhere"/>
    /// true when another running game holds it, or else <paramref name="problem"/> naming the lock file and why.
    /// </summary>
    public static FolderLock? Take(string dir, out bool heldElsewhere, out string? problem)
    {
        heldElsewhere = false;
        problem = null;
        string path = Path.Combine(dir, FileName);
        if (Directory.Exists(path) && InsideFolder.FirstLink(dir, path) == null)
        {
            problem = $"{path} is a folder, not a lock file";
            return null;
        }
        FolderFlock.Outcome folderLock = FolderFlock.TryTake(dir, out SafeFileHandle? folder);
        if (folderLock == FolderFlock.Outcome.HeldElsewhere)
        {
            heldElsewhere = true;
            return null;
        }
        try
        {
            FileStream file = InsideFolder.Open(dir, path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            if (file.CanSeek)
            {
                AtomicFile.RemoveLeftovers(dir);
                return new FolderLock(file, folder);
            }
            file.Dispose();
            problem = $"{path} is not a regular file";
        }
        catch (IOException e) when (e.GetType() == typeof(IOException) && e.HResult is SharingViolation or LockedByOther)
        {
            heldElsewhere = true;
        }
        catch (LinkedEntryException e)
        {
            problem = e.Message;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = $"{path} cannot be opened: {e.Message}";
        }
        folder?.Dispose();
        return null;
    }

    public void Dispose()
    {
        _file.Dispose();
        _folder?.Dispose();
    }
}
