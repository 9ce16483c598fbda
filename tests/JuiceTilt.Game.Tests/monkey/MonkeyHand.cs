using System.Globalization;

/// <summary>
/// The monkey's hand: whenever the last move has played out and a short random gap has passed,
/// it picks one thing a player could do and plays it into the game as an input-script line,
/// through the same script player and pointer path as a scripted run. Taps by name go to a
/// button picked at random among those on screen; a test ad on screen is closed more often than
/// not, a DIY pour gets long holds and the shake step many shakes, so a short run still gets
/// deep into the game. A pause is always followed by the resume.
/// </summary>
internal sealed class MonkeyHand(Random random, MonkeyCoverage coverage, bool offlineAtStart)
{
    private const int RecentMoves = 24;
    private const string CloseAd = "OnClick_CloseAd";
    private readonly Queue<string> _recent = new();
    private readonly List<string> _names = [];
    private double _nextAt;
    private int _line;
    private bool _paused;
    private readonly bool _offlineAtStart = offlineAtStart;
    private bool _offline = offlineAtStart;

    /// <summary>The last moves, oldest first, for a fault's report.</summary>
    public IEnumerable<string> Recent => _recent;

    /// <summary>Set when the hand's last move was to quit the game and start it again.</summary>
    public bool WantsRestart { get; private set; }

    /// <summary>The game was started again: its clock starts from zero, and so do the hand's moves.</summary>
    public void Restarted()
    {
        WantsRestart = false;
        _nextAt = 0;
    }

    /// <summary>Starts the next move when its time has come; called before each frame.</summary>
    public void Act(GameHost host)
    {
        Runtime runtime = host.Runtime;
        double now = runtime.Clock.UnscaledTime;
        if (now < _nextAt || runtime.Script is { IsFinished: false }) return;
        double gap = 0.05 + random.NextDouble() * 0.5;
        ScriptAction[] actions = _paused ? [Resume(now)] : Choose(host, now, ref gap);
        _nextAt = now + gap;
        if (actions.Length > 0) runtime.Script = new ScriptPlayer(runtime, actions);
    }

    private ScriptAction[] Choose(GameHost host, double now, ref double gap)
    {
        if (random.Next(25) == 0 && ListShownHandlers(host.Runtime) && TapListed(host.Runtime, now) is ScriptAction first) return DoubleTap(host.Runtime, now, first);
        return ChooseOne(host, now, ref gap) is ScriptAction one ? [one] : [];
    }

    /// <summary>A button tapped and tapped again at the same spot 1/30 s later, as an impatient finger does.</summary>
    private ScriptAction[] DoubleTap(Runtime runtime, double now, ScriptAction first)
    {
        Vector2 at = runtime.Pointer.FindControl(first.Handler, first.Index)!.Value;
        coverage.Moved(MonkeyMove.DoubleTap);
        Remember(now, "and again 1/30 s later");
        return [first, new ScriptAction(++_line, now + 2 * GameHost.Frame, ScriptActionKind.TapAt) { Point = at }];
    }

    private static readonly string[] MenuKeys = ["Tab", "Shift+Tab", "Up", "Down", "Left", "Right", "Enter", "Enter"];

    private ScriptAction? ChooseOne(GameHost host, double now, ref double gap)
    {
        Runtime runtime = host.Runtime;
        if (runtime.Pointer.FindControl(CloseAd, 0) != null && random.Next(3) > 0) return TapButton(now, CloseAd, 0);
        TypeStepDIY? step = host.ActiveScene == Constant.GamePlayDIY_Scene ? DIYController.Instance?.TypeStepDIY : null;
        if (step is TypeStepDIY s && random.Next(2) == 0 && Forward(runtime, s, now, ref gap) is ScriptAction forward) return forward;
        return random.Next(100) switch
        {
            < 30 => TapSomeButton(runtime, now),
            < 40 => Tap(now, RandomPoint(), MonkeyMove.TapAnywhere),
            < 48 => Hold(now, ref gap),
            < 58 => Tilt(now),
            < 60 => Accel(now),
            < 70 => Shake(now),
            < 74 => Record(now, MonkeyMove.Back, "back", new ScriptAction(++_line, now, ScriptActionKind.Key) { KeyName = "Escape" }),
            < 79 => Pause(now, ref gap),
            < 82 => ToggleOffline(now),
            < 88 => Wait(now, ref gap),
            < 92 => MenuKey(now),
            < 99 => Tap(now, RandomPoint(), MonkeyMove.TapAnywhere),
            _ => random.Next(3) == 0 ? Restart(now) : Wait(now, ref gap),
        };
    }

    /// <summary>A key of the focus ring: a move, or Enter on whatever it is on.</summary>
    private ScriptAction MenuKey(double now)
    {
        string key = MenuKeys[random.Next(MenuKeys.Length)];
        return Record(now, MonkeyMove.MenuKey, "key " + key, new ScriptAction(++_line, now, ScriptActionKind.Key) { KeyName = key });
    }

    /// <summary>What takes a DIY cocktail on from its step: the step's own buttons, a long pour, shakes, a drinking tilt.</summary>
    private ScriptAction? Forward(Runtime runtime, TypeStepDIY step, double now, ref double gap) => step switch
    {
        TypeStepDIY.SelectDrink => TapOneOf(runtime, now, "Select_OnClick", "OK_OnClick"),
        TypeStepDIY.AddBeer => Hold(now, ref gap),
        TypeStepDIY.AddTopping => TapOneOf(runtime, now, "OnClick_Item", "OnClick_Topping", "NextStep_OnClick"),
        TypeStepDIY.Shake => Shake(now),
        TypeStepDIY.CocktailReady => TapOneOf(runtime, now, "NextStep_OnClick", "CloseSetepReady_OnClick"),
        _ => Tilt(now),
    };

    private ScriptAction? TapOneOf(Runtime runtime, double now, params string[] handlers)
    {
        _names.Clear();
        _names.AddRange(handlers);
        return TapListed(runtime, now);
    }

    private ScriptAction TapSomeButton(Runtime runtime, double now)
    {
        ListShownHandlers(runtime);
        return TapListed(runtime, now) ?? Tap(now, RandomPoint(), MonkeyMove.TapAnywhere);
    }

    /// <summary>Lists the handlers of every button in the scenes' active objects; true when there is one.</summary>
    private bool ListShownHandlers(Runtime runtime)
    {
        _names.Clear();
        runtime.Pointer.Walker.Walk(runtime);
        foreach (UiElement<Selectable> c in runtime.Pointer.Walker.Controls)
        {
            foreach (string name in c.Part.Clicks.Names)
            {
                if (!_names.Contains(name)) _names.Add(name);
            }
        }
        return _names.Count > 0;
    }

    /// <summary>Taps one of the visible buttons calling a handler in the list, or none when none is on screen.</summary>
    private ScriptAction? TapListed(Runtime runtime, double now)
    {
        while (_names.Count > 0)
        {
            int pick = random.Next(_names.Count);
            string name = _names[pick];
            int shown = 0;
            while (runtime.Pointer.FindControl(name, shown) != null) shown++;
            if (shown > 0) return TapButton(now, name, random.Next(shown));
            _names.RemoveAt(pick);
        }
        return null;
    }

    private ScriptAction TapButton(double now, string name, int index)
    {
        coverage.Tapped(name);
        return Record(now, MonkeyMove.TapButton, $"tap {name} #{index}", new ScriptAction(++_line, now, ScriptActionKind.TapButton) { Handler = name, Index = index });
    }

    private ScriptAction Tap(double now, Vector2 point, MonkeyMove move) =>
        Record(now, move, $"tap {point.X:0},{point.Y:0}", new ScriptAction(++_line, now, ScriptActionKind.TapAt) { Point = point });

    /// <summary>Mostly over the glass, where holding pours; now and then long enough to pour a whole DIY glass.</summary>
    private ScriptAction Hold(double now, ref double gap)
    {
        Vector2 point = random.Next(4) == 0 ? RandomPoint() : new Vector2(200f + (float)random.NextDouble() * 680f, 900f + (float)random.NextDouble() * 700f);
        double seconds = random.Next(3) == 0 ? 4 + random.NextDouble() * 8 : 0.1 + random.NextDouble() * 2;
        gap += seconds;
        return Record(now, MonkeyMove.Hold, $"hold {point.X:0},{point.Y:0} for {seconds:0.00} s",
            new ScriptAction(++_line, now, ScriptActionKind.Hold) { Point = point, For = seconds });
    }

    /// <summary>Upright, a gentle lean, far enough over to drink, or anything round the circle.</summary>
    private ScriptAction Tilt(double now)
    {
        float degrees = random.Next(4) switch
        {
            0 => 0f,
            1 => (float)(random.NextDouble() * 60 - 30),
            2 => (random.Next(2) == 0 ? -1f : 1f) * (float)(70 + random.NextDouble() * 60),
            _ => (float)(random.NextDouble() * 720 - 360),
        };
        return Record(now, MonkeyMove.Tilt, $"tilt {degrees:0.0}", new ScriptAction(++_line, now, ScriptActionKind.Tilt) { Degrees = degrees });
    }

    private ScriptAction Shake(double now) => Record(now, MonkeyMove.Shake, "shake", new ScriptAction(++_line, now, ScriptActionKind.Shake));

    private ScriptAction Accel(double now)
    {
        var a = new Vector3(Axis(), Axis(), Axis());
        return Record(now, MonkeyMove.Accel, $"accel {a.X:0.00},{a.Y:0.00},{a.Z:0.00}", new ScriptAction(++_line, now, ScriptActionKind.Accel) { Vector = a });
    }

    private float Axis() => (float)(random.NextDouble() * 4 - 2);

    private ScriptAction Pause(double now, ref double gap)
    {
        _paused = true;
        gap = 0.1 + random.NextDouble() * (random.Next(3) == 0 ? 10 : 1);
        return Record(now, MonkeyMove.Pause, "pause", new ScriptAction(++_line, now, ScriptActionKind.Pause) { Flag = true });
    }

    private ScriptAction Resume(double now)
    {
        _paused = false;
        return Record(now, MonkeyMove.Resume, "resume", new ScriptAction(++_line, now, ScriptActionKind.Pause) { Flag = false });
    }

    private ScriptAction ToggleOffline(double now)
    {
        _offline = !_offline;
        return Record(now, MonkeyMove.Offline, _offline ? "offline" : "online", new ScriptAction(++_line, now, ScriptActionKind.Offline) { Flag = _offline });
    }

    private ScriptAction? Wait(double now, ref double gap)
    {
        gap += random.NextDouble() * (random.Next(5) == 0 ? 12 : 2);
        Remember(now, $"wait {gap:0.00} s");
        coverage.Moved(MonkeyMove.Wait);
        return null;
    }

    private ScriptAction? Restart(double now)
    {
        WantsRestart = true;
        _paused = false;
        _offline = _offlineAtStart;
        Remember(now, "quit and start again");
        coverage.Moved(MonkeyMove.Restart);
        return null;
    }

    private Vector2 RandomPoint() => new((float)random.NextDouble() * Canvas.ReferenceWidth, (float)random.NextDouble() * Canvas.ReferenceHeight);

    private ScriptAction Record(double now, MonkeyMove move, string what, ScriptAction action)
    {
        coverage.Moved(move);
        Remember(now, what);
        return action;
    }

    private void Remember(double now, string what)
    {
        if (_recent.Count == RecentMoves) _recent.Dequeue();
        _recent.Enqueue(now.ToString("0.000", CultureInfo.InvariantCulture) + " s " + what);
    }
}
