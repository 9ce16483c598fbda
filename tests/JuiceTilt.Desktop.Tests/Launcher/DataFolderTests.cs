/*
 * Checks the two halves of choosing a data folder without starting the game. DataFolder.Resolve
 * turns the option and a variable lookup into a path plus the name of the setting it came from, or
 * null with a problem text. DataFolder.Problem then tries that choice on the real file system and
 * returns null when the folder can be used. It creates a missing folder on the way, so a call has
 * side effects.
 */
using JuiceTilt.Desktop;

namespace JuiceTilt.Desktop.Tests.Launcher;

/// <summary>Where the player's folder is found, which folders a run refuses before starting, and which it takes (creating them).</summary>
public sealed class DataFolderTests
{
    /// <summary>
    /// The order is option, JUICETILT_DATA_DIR, XDG_DATA_HOME, HOME. The first two are used as
    /// given, while /x becomes /x/juicetilt and /h becomes /h/.local/share/juicetilt. A blank
    /// JUICETILT_DATA_DIR and an empty or relative XDG_DATA_HOME are passed over.
    /// </summary>
    [Theory]
    [InlineData("/d", "/j", "/x", "/h", "/d", "--data-dir")]
    [InlineData(null, "/j", "/x", "/h", "/j", "JUICETILT_DATA_DIR")]
    [InlineData(null, "  ", "/x", "/h", "/x/juicetilt", "XDG_DATA_HOME")]
    [InlineData(null, null, "/x", "/h", "/x/juicetilt", "XDG_DATA_HOME")]
    [InlineData(null, null, "", "/h", "/h/.local/share/juicetilt", "HOME")]
    [InlineData(null, null, "relative/data", "/h", "/h/.local/share/juicetilt", "HOME")]
    [InlineData(null, null, null, "/h", "/h/.local/share/juicetilt", "HOME")]
    public void The_folder_is_the_first_setting_the_rule_finds(string? option, string? own, string? xdg, string? home, string path, string source)
    {
        DataFolderChoice? folder = DataFolder.Resolve(option, Environment(own, xdg, home), out string? problem);

        Assert.Null(problem);
        Assert.Equal(new DataFolderChoice(path, source), folder);
    }

    /// <summary>
    /// An unset and an empty HOME give the same reason; a relative one is quoted back.
    /// </summary>
    [Theory]
    [InlineData(null, "HOME is not set")]
    [InlineData("", "HOME is not set")]
    [InlineData("home", "HOME is 'home', not an absolute path")]
    public void Without_a_usable_home_there_is_no_folder_rather_than_the_working_directory(string? home, string reason)
    {
        Assert.Null(DataFolder.Resolve(null, Environment(null, null, home), out string? problem));
        Assert.StartsWith($"No data folder: {reason}", problem, StringComparison.Ordinal);
    }

    /// <summary>
    /// FILE/saves fails because its parent is a regular file, so no folder can be made below it.
    /// </summary>
    [Theory]
    [InlineData("--data-dir", "", "--data-dir is empty")]
    [InlineData("--data-dir", "   ", "--data-dir is empty")]
    [InlineData("--data-dir", "/dev/null", "--data-dir '/dev/null' is a file")]
    [InlineData("JUICETILT_DATA_DIR", "FILE", "JUICETILT_DATA_DIR 'FILE' is a file")]
    [InlineData("HOME", "FILE/saves", "The data folder from HOME 'FILE/saves' cannot be used")]
    [InlineData("XDG_DATA_HOME", "/proc/juicetilt", "The data folder from XDG_DATA_HOME '/proc/juicetilt' cannot be used")]
    public void An_unusable_folder_is_refused_naming_where_it_came_from(string source, string dir, string reason)
    {
        // FILE stands for a regular file made for the test.
        string file = Path.GetTempFileName();
        // The file has to exist while Problem looks at it. It is deleted before the assertions, so
        // a failing case leaves nothing behind.
        string? problem = DataFolder.Problem(new DataFolderChoice(dir.Replace("FILE", file, StringComparison.Ordinal), source));
        File.Delete(file);
        Assert.NotNull(problem);
        Assert.StartsWith(reason.Replace("FILE", file, StringComparison.Ordinal), problem, StringComparison.Ordinal);
    }

    [Fact]
    public void An_over_long_path_is_refused_and_a_missing_folder_is_made_with_its_parents_for_its_owner_only()
    {
        // A single name of 5000 characters is longer than common file systems accept; the failure
        // has to come back as a message, not as an exception.
        Assert.Contains("cannot be used", DataFolder.Problem(new DataFolderChoice(Path.Combine(Path.GetTempPath(), new string('x', 5000)), "--data-dir")), StringComparison.Ordinal);
        string top = Path.Combine(Path.GetTempPath(), "juicetilt-desktop-tests-" + Guid.NewGuid().ToString("N"));
        string fresh = Path.Combine(top, ".local", "share", "juicetilt");
        Assert.Null(DataFolder.Problem(new DataFolderChoice(fresh, "HOME")));
        Assert.True(Directory.Exists(fresh));
        // These three flags are mode 700. Windows has no Unix file modes, so the check is left out
        // there.
        if (!OperatingSystem.IsWindows()) Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(fresh));
        Directory.Delete(top, recursive: true);
    }

    /// <summary>
    /// Stands in for the variable lookup, so the tests need not change the variables of their own
    /// process. A name it does not know gives null, like an unset variable.
    /// </summary>
    private static Func<string, string?> Environment(string? own, string? xdg, string? home) => name => name switch
    {
        "JUICETILT_DATA_DIR" => own,
        "XDG_DATA_HOME" => xdg,
        "HOME" => home,
        _ => null,
    };
}
