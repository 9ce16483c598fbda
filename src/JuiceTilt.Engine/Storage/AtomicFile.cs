using System.Text;
using System.Text.RegularExpressions;

namespace JuiceTilt.Engine;

/// <summary>
/// Writes a file so that a crash at any moment leaves either the old or the new content: the
/// text goes to a temporary file beside it, is flushed to the disk, and then renamed over it.
/// Each write makes its own temporary file, created exclusively (it never opens a file or link
/// already there), so two writers never share one and a planted link is never followed.
/// A game killed between creating the temporary file and the rename leaves it behind; the next
/// run that owns the folder removes such leftovers with <see cref="RemoveLeftovers"/>.
/// </summary>
public static partial class AtomicFile
{
    /// <summary>A fresh temporary name beside <paramref name="path"/>.</summary>
    public static string TempPathFor(string path) => $"{path}.{Guid.NewGuid():N}.tmp";

    /// <summary>
    /// Deletes the temporary files of writes that never finished in <paramref name="dir"/> (not its
    /// subfolders); the files they were meant to replace still hold their last whole content. Only
    /// for a folder no other writer uses. Returns how many were removed.
    /// </summary>
    public static int RemoveLeftovers(string dir)
    {
        int removed = 0;
        try
        {
            foreach (string file in Directory.EnumerateFiles(dir, "*.tmp"))
            {
                if (TempName().IsMatch(Path.GetFileName(file)) && TryDelete(file)) removed++;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A folder that cannot be listed keeps its leftovers; nothing ever reads them.
        }
        return removed;
    }

    public static void WriteAllText(string path, string text)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        string temp = TempPathFor(path);
        try
        {
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                byte[] bytes = Encoding.UTF8.GetBytes(text);
                stream.Write(bytes, 0, bytes.Length);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
    }

    private static bool TryDelete(string temp)
    {
        try
        {
            File.Delete(temp);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A temporary file that cannot be removed is harmless: nothing ever reads it.
            return false;
        }
    }

    // What TempPathFor makes: the file's own name, a dot, 32 hex digits, ".tmp".
    [GeneratedRegex(@"^.+\.[0-9a-f]{32}\.tmp$", RegexOptions.CultureInvariant)]
    private static partial Regex TempName();
}
