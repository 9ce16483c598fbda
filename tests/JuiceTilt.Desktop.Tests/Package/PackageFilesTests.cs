/*
 * Checks the package's menu entry and AppStream metadata with their standard validators, and the
 * metadata against the repository's version. File paths start from RepoRoot, which climbs from the
 * test binaries to the folder holding JuiceTilt.sln, so the tests must run inside a checkout.
 */
using System.Diagnostics;
using System.Xml.Linq;
using JuiceTilt.Desktop.Tests.Support;

namespace JuiceTilt.Desktop.Tests.Package;

/// <summary>The files the packaged build carries beside the game: its menu entry and its AppStream metadata.</summary>
public sealed class PackageFilesTests
{
    /// <summary>
    /// Static fields are initialised in the order written, so this one must stay above MetaInfo,
    /// which uses it.
    /// </summary>
    private static readonly string PackageFolder = Path.Combine(RepoRoot(), "tools", "package");
    private static readonly string MetaInfo = Path.Combine(PackageFolder, "com.juicetilt.game.metainfo.xml");

    /// <summary>
    /// The --no-net switch keeps the validator from looking up the metadata's web addresses, so the
    /// result does not depend on a connection.
    /// </summary>
    [ToolFact("appstreamcli")]
    public void The_appstream_metadata_validates()
    {
        (int code, string output) = Run("appstreamcli", "validate", "--no-net", MetaInfo);
        Assert.True(code == 0, output);
    }

    [ToolFact("desktop-file-validate")]
    public void The_menu_entry_validates()
    {
        (int code, string output) = Run("desktop-file-validate", Path.Combine(PackageFolder, "juicetilt.desktop"));
        // The validator can print warnings and still exit with 0, so the output has to be empty as
        // well.
        Assert.True(code == 0 && output.Trim().Length == 0, output);
    }

    [Fact]
    public void The_metadata_names_the_menu_entry_and_the_game_s_version()
    {
        XElement component = XDocument.Load(MetaInfo).Root!;
        Assert.Equal("juicetilt.desktop", component.Element("launchable")?.Value);
        Assert.True(File.Exists(Path.Combine(PackageFolder, "juicetilt.desktop")));

        string? version = XDocument.Load(Path.Combine(RepoRoot(), "Directory.Build.props")).Descendants("Version").SingleOrDefault()?.Value;
        // Only the first release entry is compared, so a new version needs its entry at the top of
        // the list.
        Assert.Equal(version, component.Element("releases")?.Elements("release").First().Attribute("version")?.Value);
    }

    private static (int Code, string Output) Run(string program, params string[] args)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true };
        // ArgumentList passes each argument whole, so paths with spaces need no quoting.
        foreach (string arg in args) start.ArgumentList.Add(arg);
        using Process process = Process.Start(start)!;
        string output = process.StandardOutput.ReadToEnd() + process.StandardError.ReadToEnd();
        process.WaitForExit();
        return (process.ExitCode, output);
    }

    private static string RepoRoot()
    {
        // Parent is null at the file system's root, which ends the climb and leads to the
        // exception.
        for (DirectoryInfo? dir = new(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "JuiceTilt.sln"))) return dir.FullName;
        throw new InvalidOperationException("the tests do not run inside the repository");
    }
}
