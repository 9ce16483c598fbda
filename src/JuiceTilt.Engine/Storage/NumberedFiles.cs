namespace JuiceTilt.Engine;

/// <summary>
/// A file kept as a short numbered series, newest first: <c>juicetilt.log</c> is the one being
/// written, <c>juicetilt.1.log</c> the one before it, and so on up to the oldest kept. Making
/// room for a new file moves every older one up a number and drops the oldest.
/// </summary>
public static class NumberedFiles
{
    /// <summary>The file <paramref name="age"/> places before the newest (0 is the newest, <paramref name="path"/> itself).</summary>
    public static string PathOf(string path, int age) =>
        age == 0 ? path : Path.ChangeExtension(path, $"{age}{Path.GetExtension(path)}");

    /// <summary>
    /// Moves each file of the series up one number, dropping the oldest so that at most
    /// <paramref name="kept"/> remain with the next newest; afterwards nothing is at <paramref name="path"/>.
    /// Throws the file system's exceptions, having moved what it could.
    /// </summary>
    public static void Shift(string path, int kept)
    {
        File.Delete(PathOf(path, kept - 1));
        for (int age = kept - 2; age >= 0; age--)
        {
            string from = PathOf(path, age);
            if (File.Exists(from)) File.Move(from, PathOf(path, age + 1));
        }
    }
}
