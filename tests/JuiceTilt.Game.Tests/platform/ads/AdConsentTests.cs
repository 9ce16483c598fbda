/// <summary>The first-run ad consent: answered ahead, remembered from an earlier run, or asked with the dialog and a scripted tap.</summary>
public class AdConsentTests
{
    /// <summary>
    /// The columns are the stored answer, the answer given ahead, the button to tap and the
    /// expected result. A null tap means that no dialog may appear. The row with 0 and "accept"
    /// shows that an answer given ahead wins over a stored one.
    /// </summary>
    [Theory]
    [InlineData(null, null, "OnClick_ConsentAccept", true)]
    [InlineData(null, null, "OnClick_ConsentDecline", false)]
    [InlineData(0, null, null, false)]
    [InlineData(1, null, null, true)]
    [InlineData(0, "accept", null, true)]
    [InlineData(null, "decline", null, false)]
    public void The_answer_is_asked_only_when_unknown_and_is_stored_for_the_next_run(int? stored, string? ahead, string? tap, bool personalised)
    {
        string dir = GameHost.NewDataDir();
        try
        {
            // With no stored answer the file is not written at all, which is what a first run
            // finds.
            if (stored is int answer) File.WriteAllText(Path.Combine(Directory.CreateDirectory(dir).FullName, "prefs.json"), $$"""{"AdConsent":{{answer}}}""");
            using (var host = new GameHost(dataDir: dir, boot: false, platform: new PlatformSettings { Consent = ahead }))
            {
                // The game is paused, so the dialog and the tap on it must work on unscaled time.
                host.Runtime.Clock.TimeScale = 0f;
                AdConsent consent = host.Runtime.Services.Get<AdConsent>();
                int done = 0;
                consent.Gather(() => done++);
                // No frame has run since Gather, so a known answer must call back before Gather
                // returns, while an unknown one must leave the callback waiting.
                Assert.Equal(tap == null ? 1 : 0, done);
                Assert.Equal(tap != null, AdTestRun.Offers(host, "OnClick_ConsentDecline"));
                if (tap != null)
                {
                    // Null stands for undecided, which is distinct from a declined answer.
                    Assert.Null(consent.Personalised);
                    var labels = new List<Label>();
                    AdStage.Of(host.Runtime).Root.Owner.GetComponentsInChildren(labels);
                    Assert.Contains(labels, l => l.Text.Contains("still see test ads, just not personalised", StringComparison.Ordinal));
                    // The tap is due at 0.3 s and the run lasts 0.4 s, which leaves time for the
                    // dialog to close and call back once.
                    AdTestRun.TapLater(host, 0.3, tap);
                    AdTestRun.Run(host, 0.4);
                    Assert.Equal(1, done);
                    Assert.False(AdTestRun.Offers(host, "OnClick_ConsentAccept"));
                }
                Assert.Equal(personalised, consent.Personalised);
            }
            // The first host is disposed by now and this one is given no answer ahead, so the
            // result can come only from what was saved in the shared folder.
            using var next = new GameHost(dataDir: dir, boot: false, platform: new PlatformSettings());
            Assert.Equal(personalised, next.Runtime.Services.Get<AdConsent>().Personalised);
        }
        finally
        {
            GameHost.DeleteDir(dir);
        }
    }
}
