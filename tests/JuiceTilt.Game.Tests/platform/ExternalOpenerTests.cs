/// <summary>Links and the network settings opened outside the game, in a run that launches nothing.</summary>
public class ExternalOpenerTests
{
    /// <summary>
    /// Looked up anew on each call. The tests open through one lookup and read Opened through
    /// another, so both must give the same instance.
    /// </summary>
    private static ExternalOpener Opener(GameHost host) => host.Runtime.Services.Get<ExternalOpener>();

    [Theory]
    [InlineData("https://example.com/juice?glass=1", "https://example.com/juice?glass=1")]
    [InlineData("HTTP://Example.com", "http://example.com/")]
    [InlineData("market://details?id=com.example.juicetilt", "https://play.google.com/store/apps/details?id=com.example.juicetilt")]
    [InlineData("market://details?hl=en&id=com.example.juice%20tilt", "https://play.google.com/store/apps/details?id=com.example.juice%20tilt")]
    [InlineData("market://details?id=a%26b", "https://play.google.com/store/apps/details?id=a%26b")]
    public void A_web_or_store_link_is_recorded_as_given_and_logged_as_the_page_the_desktop_opens(string uri, string page)
    {
        using var host = new GameHost(boot: false);
        Assert.True(Opener(host).Open(uri));
        Assert.Equal([uri], Opener(host).Opened);
        Assert.Equal(1, host.Log.Count("Open: " + page));
    }

    /// <summary>
    /// Some refusals are close to accepted links: http:juice has a web scheme but no host, and the
    /// market links are a search or have an empty id. Others are different schemes, bare paths, or
    /// text shaped like a command-line option.
    /// </summary>
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("mailto:juice@example.com")]
    [InlineData("-x")]
    [InlineData("--help")]
    [InlineData("relative/page.html")]
    [InlineData("/etc/passwd")]
    [InlineData("")]
    [InlineData("http:juice")]
    [InlineData("market://search?q=juice")]
    [InlineData("market://details?id=")]
    public void Anything_else_is_refused_with_a_warning_and_not_recorded(string uri)
    {
        using var host = new GameHost(boot: false);
        Assert.False(Opener(host).Open(uri));
        Assert.Empty(Opener(host).Opened);
        // The text is matched inside its quotes, so the empty link has to appear as ''.
        Assert.Contains(host.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains($"'{uri}'", StringComparison.Ordinal));
        Assert.DoesNotContain(host.Log.Entries, e => e.Message.StartsWith("Open:", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_network_settings_open_when_the_run_has_a_tool_for_them(bool available)
    {
        using var host = new GameHost(boot: false, platform: new PlatformSettings { NetworkSettingsToolAvailable = available });
        Assert.Equal(available, Opener(host).OpenNetworkSettings());
        // The request is recorded whether or not there is a tool; only the return value tells the
        // two apart.
        Assert.Equal(["network-settings"], Opener(host).Opened);
    }
}
