using JuiceTilt.Engine;

namespace JuiceTilt.Desktop.Recording;

/// <summary>
/// Keeps the player's settings and saves as they are when a recording starts (the data folder's
/// top-level JSON files: preferences, saves, ad and remote settings, notifications) in a folder
/// beside the recording, FILE.start, so the session can be played back from the state it began
/// in. Taken before the game boots and writes any of them. An existing folder of that name is
/// never written into; it and a file that cannot be copied are named in a warning, and the
/// recording goes on without them. A linked file of the folder is never copied (its content may
/// be anything the link points at); it is named in a warning and left out.
/// </summary>
public static class StartSnapshot
{
    public static string FolderFor(string recording) => recording + ".start";

    public static void Take(string dataDir, string recording, Log log)
    {
        string folder = FolderFor(recording);
        if (Directory.Exists(folder) || File.Exists(folder))
        {
            log.Warning("Recording without the data folder's starting state: {0} already exists", folder);
            return;
        }
        try
        {
            Directory.CreateDirectory(folder);
            foreach (string file in Directory.EnumerateFiles(dataDir, "*.json")) Copy(dataDir, file, folder, log);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning("Recording without the data folder's starting state: {0} ({1})", folder, e.Message);
        }
    }

    private static void Copy(string dataDir, string file, string folder, Log log)
    {
        if (InsideFolder.FirstLink(dataDir, file) != null)
        {
            log.Warning("Recording: {0} is a link, and the game follows no link in its data folder; it is not kept as the session started", file);
            return;
        }
        try
        {
            File.Copy(file, Path.Combine(folder, Path.GetFileName(file)));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning("Recording: cannot keep {0} as the session started ({1})", file, e.Message);
        }
    }
}
