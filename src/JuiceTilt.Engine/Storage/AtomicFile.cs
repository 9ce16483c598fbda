using System.Text;

namespace JuiceTilt.Engine;

/// <summary>
/// Writes a file so that a crash at any moment leaves either the old or the new content: the
/// text goes to a temporary file beside it, is flushed to the disk, and then renamed over it.
/// Each write makes its own temporary file, created exclusively (it never opens a file or link
/// already there), so two writers never share one and a planted link is never followed.
/// </summary>
public static class AtomicFile
{
    /// <summary>A fresh temporary name beside <paramref name="path"/>.</summary>
    public static string TempPathFor(string path) => $"{path}.{Guid.NewGuid():N}.tmp";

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

    private static void TryDelete(string temp)
    {
        try
        {
            File.Delete(temp);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A temporary file that cannot be removed is harmless: nothing ever reads it.
        }
    }
}
