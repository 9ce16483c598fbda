/// <summary>
/// A player going round the free-play loop for as long as a test runs, whatever the frame step.
/// Every third round: Play on the home screen, the juice chosen, a glass drunk (tilted over until
/// empty, put upright, shaken to refill; the rating offer put off whenever it comes), back to the
/// chooser and back home. The other rounds only look through the juices (Next three times)
/// and go back home. Most of those steps ask for an interstitial, as the game's own placements
/// do. It acts once a second of game time, on what it finds on the screen, so an ad, a popup or
/// a slow frame never throws it off.
/// </summary>
internal sealed class OrdinaryPlay(GameHost host)
{
    /// <summary>A new glass fills in 10 s; the player tilts it a moment after.</summary>
    private const double FillSeconds = 11;

    private string _scene = "";
    private double _nextMove;
    private bool _fromGlass, _tilted;
    private int _round, _drinks, _browsed;
    private double _pouredAt;

    /// <summary>Called after every frame.</summary>
    public void AfterFrame()
    {
        double now = host.Runtime.Clock.Time;
        if (host.ActiveScene != _scene)
        {
            _fromGlass = _scene == Constant.GamePlay_Scene;
            _scene = host.ActiveScene;
            if (_scene == Constant.Home_Scene) _round++;
            (_drinks, _browsed, _pouredAt, _tilted) = (0, 0, now, false);
            host.Tilt(0);
        }
        if (now < _nextMove) return;
        _nextMove = now + 1;
        if (_scene == Constant.Home_Scene) Tap("OnClick_Play");
        else if (_scene == Constant.ChooseJuice_Scene) Choose();
        else if (_scene == Constant.GamePlay_Scene && !Tap("OnClick_Later")) Drink(now);
    }

    private void Choose()
    {
        if (_fromGlass || _browsed >= 3) Tap("Back_Scene");
        else if (_round % 3 == 0) Tap("OnClick_Choose");
        else if (Tap("OnClick_Next")) _browsed++;
    }

    private void Drink(double now)
    {
        if (_drinks >= 1)
        {
            Tap("OnClick_Back");
        }
        else if (UIManager.Instance?.GetScreen<GameScreen>()?.shakeGO?.ActiveSelf == true)
        {
            if (_tilted)
            {
                host.Tilt(0);
                _tilted = false;
                return;
            }
            host.Runtime.Input.Shake();
            (_drinks, _pouredAt) = (_drinks + 1, now);
        }
        else if (!_tilted && now - _pouredAt >= FillSeconds)
        {
            host.Tilt(120);
            _tilted = true;
        }
    }

    /// <summary>Taps the button calling <paramref name="handler"/> when one is there to tap.</summary>
    private bool Tap(string handler)
    {
        if (!AdTestRun.Offers(host, handler)) return false;
        AdTestRun.TapLater(host, 0, handler);
        return true;
    }
}
