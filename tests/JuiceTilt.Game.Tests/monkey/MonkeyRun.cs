using System.Diagnostics;
using System.Text;

/// <summary>
/// One seeded monkey run: boots the whole game headless on a fresh data folder set up from the
/// seed, then for the given number of frames lets the monkey's hand play moves into it, checking
/// the game after every frame. Frames take the fixed 1/60 s, or with uneven frames anything from
/// 1/144 s to 1/30 s with now and then a quarter-second stall, as a busy window's would. Now and
/// then it quits the game normally and starts it again on the same folder, and the saved DIY
/// drinks must come back as they were. The same seed plays the same run. A fault is kept with the
/// frame, the time and the moves that led to it; the run stops at the first exception or after a
/// few faults.
/// </summary>
internal sealed class MonkeyRun
{
    private const int MaxFaults = 10;
    private readonly int _seed;
    private readonly MonkeySetup _setup;
    private readonly MonkeyHand _hand;
    private readonly MonkeyChecks _checks;
    private readonly ManualClock _wallClock = new();
    private readonly Random _frameTimes;
    private readonly string _dataDir = GameHost.NewDataDir();
    private readonly List<string> _faults = [];
    private GameHost _host;
    private List<int>? _drinksBeforeRestart;
    private bool _drinksAdded;
    private long _frame;

    private MonkeyRun(int seed)
    {
        _seed = seed;
        // Neighbouring seeds of System.Random start alike; the engine's generator spreads them first.
        var seeds = new GameRandom((ulong)seed);
        _setup = MonkeySetup.Draw(new Random((int)seeds.NextUInt()));
        _hand = new MonkeyHand(new Random((int)seeds.NextUInt()), Coverage, _setup.Offline);
        _frameTimes = new Random((int)seeds.NextUInt());
        _checks = new MonkeyChecks(Coverage);
        _setup.WriteTo(_dataDir);
        _host = Boot();
    }

    public MonkeyCoverage Coverage { get; } = new();

    /// <summary>Plays <paramref name="frames"/> frames with <paramref name="seed"/> and reports what it found and reached.</summary>
    public static MonkeyResult Play(int seed, long frames)
    {
        var clock = Stopwatch.StartNew();
        var run = new MonkeyRun(seed);
        try
        {
            run.Loop(frames);
        }
        finally
        {
            run._host.Dispose();
            GameHost.DeleteDir(run._dataDir);
        }
        run.Coverage.Frames = run._frame;
        return new MonkeyResult(seed, run._setup, run._frame, clock.Elapsed, run._faults, run.Coverage);
    }

    private GameHost Boot()
    {
        var host = new GameHost(_dataDir, platform: _setup.Platform, wallClock: _wallClock, game: _setup.Game);
        host.Runtime.Random.Reseed((ulong)_seed);
        return host;
    }

    private void Loop(long frames)
    {
        while (_frame < frames && _faults.Count < MaxFaults)
        {
            _hand.Act(_host);
            if (_hand.WantsRestart) Restart();
            float seconds = FrameTime();
            try
            {
                _host.Runtime.Frame(seconds);
            }
            catch (Exception e)
            {
                Fault($"{e.GetType().Name} thrown from the frame: {e}");
                return;
            }
            _frame++;
            _wallClock.Advance(TimeSpan.FromSeconds(seconds));
            int before = _checks.Faults.Count;
            _checks.AfterFrame(_host);
            for (int i = before; i < _checks.Faults.Count; i++) Fault(_checks.Faults[i]);
            AfterBoot();
        }
    }

    private float FrameTime()
    {
        if (!_setup.UnevenFrames) return GameHost.Frame;
        if (_frameTimes.Next(200) == 0) return 0.25f;
        return 1f / 144f + (float)_frameTimes.NextDouble() * (1f / 30f - 1f / 144f);
    }

    /// <summary>The player's drinks from the setup go in on the first visit home; after a restart the saved ones must be back.</summary>
    private void AfterBoot()
    {
        if (_host.ActiveScene != Constant.Home_Scene) return;
        List<DataDIY> saved = DiyPlay.Saved;
        if (!_drinksAdded)
        {
            _drinksAdded = true;
            for (int i = 0; i < _setup.SavedDrinks; i++)
                saved.Add(new DataDIY { IDJuice = i, IsLock = i % 3 == 1, ItemToppings = [i, i + 1] });
        }
        if (_drinksBeforeRestart == null) return;
        List<int> now = saved.Select(static d => d.IDJuice).ToList();
        if (!now.SequenceEqual(_drinksBeforeRestart))
            Fault($"after a restart the saved DIY drinks are [{string.Join(",", now)}], before it they were [{string.Join(",", _drinksBeforeRestart)}]");
        _drinksBeforeRestart = null;
    }

    private void Restart()
    {
        // Before the first visit home the setup's drinks are not in yet; a game not yet loaded keeps the last list to check.
        List<int>? saved = DataManager.Instance?.GetData<DataUser>()?.DataSave.DataDIYs.Select(static d => d.IDJuice).ToList();
        if (_drinksAdded) _drinksBeforeRestart = saved ?? _drinksBeforeRestart;
        _host.Runtime.Quit();
        _host.Dispose();
        _host = Boot();
        _hand.Restarted();
        _checks.Restarted(_host.Runtime.Clock.UnscaledTime);
    }

    private void Fault(string what)
    {
        var text = new StringBuilder();
        text.Append($"seed {_seed}, frame {_frame}, {_host.Runtime.Clock.UnscaledTime:0.000} s on {_host.ActiveScene}: {what}");
        text.Append("\n  last moves: ").AppendJoin("; ", _hand.Recent);
        _faults.Add(text.ToString());
    }
}
