/// <summary>The drawn surface's wave: it swings when the glass turns quickly, settles, and changes nothing else.</summary>
public class SloshTests
{
    /// <summary>
    /// Takes the largest distance from flat in either direction, so a trough counts as much as a
    /// crest.
    /// </summary>
    private static float Peak(SurfaceWave wave) => wave.Heights.Max(MathF.Abs);

    [Fact]
    public void A_quick_roll_sloshes_the_surface_and_a_still_glass_settles_flat()
    {
        using var host = new GameHost();
        GyroscopeMng liquid = host.StartFreePlay();
        SurfaceWave wave = liquid._juiceBG!.Wave!;
        // The picture and the foam's first renderer share one wave object, so measuring it through
        // the picture covers both drawings.
        Assert.Same(wave, liquid.foams!._allRenders[0].Wave);
        host.RunUntil(() => !liquid.isRestarting, 11);
        // The extra second after the fill lets any movement left from it die down before the flat
        // check.
        host.Run(1);
        Assert.True(wave.IsFlat, "a glass held still is flat");

        host.Tilt(50f);
        float peak = 0f;
        // The peak is gathered frame by frame, because a swinging surface may happen to be near
        // flat at the moment a single reading is taken.
        for (int i = 0; i < 60; i++)
        {
            host.Run(GameHost.Frame);
            peak = MathF.Max(peak, Peak(wave));
        }
        Assert.True(peak > 20f, $"the surface only rose {peak} pixels");

        host.Tilt(0f);
        host.Run(3.5);
        Assert.True(Peak(wave) < 1f, $"still {Peak(wave)} pixels of wave");
    }

    [Fact]
    public void The_wave_is_drawing_only_a_run_gives_the_same_traces_and_levels_without_it()
    {
        // The juice is chosen at 11 s and the first tilt comes at 21.5 s, just after the
        // ten-second fill. The rest drinks the glass empty, stands it up and shakes it for a
        // refill.
        string[] script =
        [
            """{"at":10,"tap":"OnClick_Play"}""",
            """{"at":11,"tap":"OnClick_Choose"}""",
            """{"at":21.5,"tilt":70}""",
            """{"at":23,"tilt":-40}""",
            """{"at":24,"tilt":130}""",
            """{"at":30,"tilt":0}""",
            """{"at":31,"shake":true}""",
        ];
        (List<string> Traces, List<float> Levels) Play(bool slosh)
        {
            using var host = new GameHost(script: script);
            var levels = new List<float>();
            // 34 s reach past the shake at 31 s, so the refill is part of the comparison.
            for (int frame = 0; frame < 60 * 34; frame++)
            {
                host.Run(GameHost.Frame);
                // The component is looked up again on each frame, since it is not there until the
                // game scene is loaded.
                if (host.Runtime.FindFirst<SurfaceSlosh>() is SurfaceSlosh s) s.Enabled = slosh;
                if (host.Runtime.FindFirst<GyroscopeMng>() is GyroscopeMng g) levels.Add(g._juiceBG!.FillAmount);
            }
            // Traces are the log messages that open with their category in brackets, such as
            // "[drink] finish". Other messages are left out of the comparison.
            return (host.Log.Entries.Where(e => e.Message.StartsWith('[')).Select(e => e.Message).ToList(), levels);
        }

        (List<string> traces, List<float> levels) = Play(slosh: true);
        // Makes sure the script really emptied and refilled the glass. Otherwise two runs in which
        // nothing happened would also compare equal.
        Assert.Contains("[drink] finish", traces);
        Assert.Contains("[drink] refill", traces);
        (List<string> plainTraces, List<float> plainLevels) = Play(slosh: false);
        Assert.Equal(plainTraces, traces);
        // Levels are compared exactly, frame by frame, so the smallest influence of the wave on
        // the juice fails the test.
        Assert.Equal(plainLevels, levels);
    }
}
