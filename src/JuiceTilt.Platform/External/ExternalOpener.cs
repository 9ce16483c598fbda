using JuiceTilt.Engine;

namespace JuiceTilt.Platform;

/// <summary>
/// Opens links and the network settings outside the game. A link must be an absolute http, https or
/// market://details?id=PKG URI; a desktop has no store app, so a market link opens the store's web page
/// https://play.google.com/store/apps/details?id=PKG. Every accepted link, and every ask for the network
/// settings (as "network-settings"), is kept in <see cref="Opened"/>. Programs are started, with a list of
/// arguments, only when the run launches external programs; otherwise a link is just logged and taken as opened,
/// and the network settings count as opened when the run says a settings tool is available.
/// </summary>
public sealed class ExternalOpener(Log log, PlatformSettings settings)
{
    public const string NetworkSettings = "network-settings";
    private const string StorePage = "https://play.google.com/store/apps/details?id=";
    private readonly List<string> _opened = [];

    /// <summary>Everything asked to open, in order: links as given, and "network-settings".</summary>
    public IReadOnlyList<string> Opened => _opened;

    /// <summary>Opens <paramref name="uri"/> in the desktop's browser; false when it is refused or nothing could open it.</summary>
    public bool Open(string uri)
    {
        if (DesktopLink(uri) is not string link)
        {
            log.Warning("Not opened: '{0}' is not an absolute http, https or market://details?id= link", uri);
            return false;
        }
        _opened.Add(uri);
        log.Info("Open: {0}", link);
        if (!settings.LaunchExternal) return true;
        string opener = OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        if (ExternalProgram.Find(opener) is not string path)
        {
            log.Warning("Could not open {0}: {1} is not on PATH", link, opener);
            return false;
        }
        if (ExternalProgram.TryStart(path, [link], out string? error)) return true;
        log.Warning("Could not open {0} with {1}: {2}", link, path, error);
        return false;
    }

    /// <summary>Opens the desktop's network settings; false when there is no tool for them, so the game explains in its window.</summary>
    public bool OpenNetworkSettings()
    {
        _opened.Add(NetworkSettings);
        log.Info("Open: {0}", NetworkSettings);
        if (!settings.LaunchExternal)
        {
            if (!settings.NetworkSettingsToolAvailable) log.Info("No network settings tool on this desktop");
            return settings.NetworkSettingsToolAvailable;
        }
        foreach ((string program, string[] arguments) in SettingsTools())
        {
            if (ExternalProgram.Find(program) is not string path) continue;
            if (ExternalProgram.TryStart(path, arguments, out string? error)) return true;
            log.Info("Could not start the network settings tool {0}: {1}", path, error);
            return false;
        }
        log.Info("No network settings tool on this desktop");
        return false;
    }

    /// <summary>The link the desktop opens for <paramref name="uri"/>, or null when it is not one the game may open.</summary>
    private static string? DesktopLink(string uri)
    {
        if (uri.StartsWith('-') || !Uri.TryCreate(uri, UriKind.Absolute, out Uri? parsed)) return null;
        return parsed.Scheme switch
        {
            "http" or "https" when parsed.Host.Length > 0 => parsed.AbsoluteUri,
            "market" when parsed.Host == "details" && PackageId(parsed.Query) is string id => StorePage + Uri.EscapeDataString(id),
            _ => null,
        };
    }

    private static string? PackageId(string query)
    {
        foreach (string pair in query.TrimStart('?').Split('&'))
        {
            if (pair.StartsWith("id=", StringComparison.Ordinal) && pair.Length > 3) return Uri.UnescapeDataString(pair[3..]);
        }
        return null;
    }

    /// <summary>The network settings tools of this desktop, the preferred first.</summary>
    private static (string Program, string[] Arguments)[] SettingsTools()
    {
        if (OperatingSystem.IsWindows()) return [("explorer.exe", ["ms-settings:network-wifi"])];
        if (OperatingSystem.IsMacOS()) return [("open", ["x-apple.systempreferences:com.apple.preference.network"])];
        return [("gnome-control-center", ["wifi"]), ("nm-connection-editor", []), ("systemsettings", ["kcm_networkmanagement"])];
    }
}
