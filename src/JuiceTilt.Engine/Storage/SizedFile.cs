using System.Globalization;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace JuiceTilt.Engine;

/// <summary>
/// Reads the game's own files (stores, settings, catalogues, input scripts) with a ceiling on their
/// size, and only when they are regular files. The file is opened without blocking, so a named pipe
/// in its place cannot hang the game; what it turns out to be is asked of the open file, and a
/// folder, pipe, device or socket is refused with a <see cref="NotAFileException"/> saying which.
/// At most one byte more than the ceiling is ever read, whatever length the file reports, and a
/// file over it is refused with a <see cref="FileTooLargeException"/> giving both sizes. The
/// limits are far above anything the game writes or ships.
/// </summary>
public static class SizedFile
{
    /// <summary>Everything read through the store file: preferences, saves and the window's place.</summary>
    public const long StoreLimit = 4 << 20;

    /// <summary>Settings files: ad and remote settings, the notification schedule.</summary>
    public const long SettingsLimit = 1 << 20;

    /// <summary>The shipped catalogues of juices, toppings and backgrounds.</summary>
    public const long CatalogueLimit = 4 << 20;

    private static readonly string[] Decimals = ["0", "0.#", "0.##"];

    /// <summary>The whole file as UTF-8 text (a byte order mark is dropped); throws as the summary says.</summary>
    public static string ReadAllText(string path, long limit)
    {
        using FileStream stream = OpenRegular(path);
        byte[] bytes = ReadAtMost(stream, limit);
        using var reader = new StreamReader(new MemoryStream(bytes), Encoding.UTF8);
        return reader.ReadToEnd();
    }

    /// <summary>Whether anything at all is at <paramref name="path"/>: a file, a folder, a pipe, a device.</summary>
    public static bool IsThere(string path) => File.Exists(path) || Directory.Exists(path);

    /// <summary>
    /// Throws a <see cref="NotAFileException"/> when something other than a regular file is at
    /// <paramref name="path"/>, for the game's own appending writers: opening a named pipe to
    /// write blocks as opening it to read does. Nothing there, or a regular file, passes.
    /// </summary>
    public static void RefuseIrregular(string path)
    {
        if (Directory.Exists(path)) throw new NotAFileException("it is a folder, not a file");
        if (!File.Exists(path) || !NativeFile.Supported) return;
        using FileStream _ = OpenRegular(path);
    }

    private static FileStream OpenRegular(string path)
    {
        if (Directory.Exists(path)) throw new NotAFileException("it is a folder, not a file");
        if (!NativeFile.Supported) return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        SafeFileHandle handle = NativeFile.OpenForReading(path);
        try
        {
            string? kind = NativeFile.TypeOf(handle) switch
            {
                null or NativeFile.RegularType => null,
                NativeFile.FolderType => "it is a folder, not a file",
                NativeFile.PipeType => "it is a named pipe, not a regular file",
                NativeFile.CharDeviceType or NativeFile.BlockDeviceType => "it is a device, not a regular file",
                NativeFile.SocketType => "it is a socket, not a regular file",
                _ => "it is not a regular file",
            };
            if (kind != null) throw new NotAFileException(kind);
            return new FileStream(handle, FileAccess.Read, bufferSize: 0);
        }
        catch
        {
            handle.Dispose();
            throw;
        }
    }

    private static byte[] ReadAtMost(FileStream stream, long limit)
    {
        // The length a file reports is only a hint (a device reports none): the ceiling holds for what is read.
        var buffer = new MemoryStream();
        byte[] chunk = new byte[81920];
        int read;
        while ((read = stream.Read(chunk, 0, (int)Math.Min(chunk.Length, limit + 1 - buffer.Length))) > 0)
        {
            buffer.Write(chunk, 0, read);
            if (buffer.Length > limit) throw new FileTooLargeException(Describe(Math.Max(buffer.Length, Length(stream)), limit));
        }
        return buffer.ToArray();
    }

    private static long Length(FileStream stream)
    {
        try
        {
            return stream.Length;
        }
        catch (Exception e) when (e is IOException or NotSupportedException)
        {
            return 0;
        }
    }

    private static string Describe(long length, long limit)
    {
        (string size, string ceiling) = Sizes(length, limit);
        return $"the file is {size}, larger than the {ceiling} a file of its kind may be";
    }

    /// <summary>Both sizes with just enough decimals to tell them apart ("4.2 MB" and "4 MB"); in bytes when two decimals do not.</summary>
    internal static (string Size, string Ceiling) Sizes(long length, long limit)
    {
        (double unit, string name) = limit >= 1 << 20 ? (1048576.0, "MB") : (1024.0, "KB");
        for (int decimals = 0; decimals < Decimals.Length; decimals++)
        {
            // The size is cut, not rounded, so a file just over the ceiling never reads as a whole step larger.
            double scale = Math.Pow(10, decimals);
            string pattern = Decimals[decimals];
            string size = (Math.Floor(length / unit * scale) / scale).ToString(pattern, CultureInfo.InvariantCulture);
            string ceiling = (limit / unit).ToString(pattern, CultureInfo.InvariantCulture);
            if (size != ceiling) return ($"{size} {name}", $"{ceiling} {name}");
        }
        return ($"{length.ToString("N0", CultureInfo.InvariantCulture)} bytes", $"{limit.ToString("N0", CultureInfo.InvariantCulture)} bytes");
    }
}
