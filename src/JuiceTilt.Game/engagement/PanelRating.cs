/// <summary>
/// The five-star rating panel, offered after every finished glass until the player rates or says
/// never. Four stars (or five, while <see cref="_isForceRateWhenSelect5Star"/> is set) rate at
/// once and start the in-app review; one to three stars wait for Rate, which closes it with a
/// thank-you toast.
/// The star buttons, Rate, Later and Never are wired to their handlers by the scene.
/// </summary>
public sealed class PanelRating : Component
{
    private const string IsRatedKey = "PanelRating_IsRated";
    private const string IsCallShowRateKey = "PanelRating_IsCallShowRate";

    /// <summary>The toast after a rating of one to three stars.</summary>
    public const string ThanksText = "Thanks for rating!";

    public bool _isForceRateWhenSelect5Star = true;
    public Button[] _btnArray = [];
    public Sprite? _goldStar;
    public Sprite? _silverStar;
    public Button? _btnRate;
    public Button? _btnLater;
    public Button? _btnNever;
    public int _rateCount;

    public bool IsRated
    {
        get => Runtime.Saves.Load(IsRatedKey, false);
        set => Runtime.Saves.Save(IsRatedKey, value);
    }

    /// <summary>Whether the offer has ever been weighed; kept in the saves of the run whose panel weighed it last.</summary>
    public static bool IsCallShowRate
    {
        get => _saves?.Load(IsCallShowRateKey, false) ?? false;
        set => _saves?.Save(IsCallShowRateKey, value);
    }

    private static SaveStore? _saves;

    static PanelRating()
    {
        Runtime.RegisterStaticReset(static () => _saves = null);
    }

    /// <summary>Shows the panel (when asked to show at once) unless the player has rated; true when not rated yet.</summary>
    public bool ShowIfSatisfiedCondition(bool isShowImmediate)
    {
        _saves = Runtime.Saves;
        IsCallShowRate = true;
        bool rated = IsRated;
        if (!rated && isShowImmediate) Show();
        return !rated;
    }

    /// <summary>The same offer from <paramref name="level"/> on, the first level being the remote "level_show_rate".</summary>
    public bool ShowIfSatisfiedCondition(int level, bool isShowImmediate)
    {
        long gate = RemoteConfigControl.Instance?.GetValue(EnumRemoteVarible.level_show_rate).LongValue ?? 0;
        return level >= gate && ShowIfSatisfiedCondition(isShowImmediate);
    }

    public void Show()
    {
        SceneObject.SetActive(true);
        SetStars(-1);
        _btnRate?.Interactable = false;
    }

    public void Hide() => SceneObject.SetActive(false);

    public void OnChooseStar(int index)
    {
        _rateCount = index;
        StartRoutine(IE_Choose());
    }

    /// <summary>Lights the stars one by one up to the chosen one, then enables Rate or rates at once.</summary>
    private IEnumerator IE_Choose()
    {
        SetStars(-1);
        for (int k = 0; k <= _rateCount && k < _btnArray.Length; k++)
        {
            _btnArray[k].GetComponent<Image>()?.Sprite = _goldStar;
            yield return Wait.Seconds(0.1);
        }
        _btnRate?.Interactable = true;
        if (_rateCount == 3 || (_rateCount == 4 && _isForceRateWhenSelect5Star))
        {
            RateForUs(_rateCount);
            IsRated = true;
        }
    }

    private void SetStars(int lastGold)
    {
        for (int i = 0; i < _btnArray.Length; i++) _btnArray[i].GetComponent<Image>()?.Sprite = i <= lastGold ? _goldStar : _silverStar;
    }

    public void RateForUs(int rateCount)
    {
        _rateCount = rateCount;
        CheckRequest(rateCount);
    }

    /// <summary>Four or five stars start the in-app review (the panel stays for the player to close); fewer close it.</summary>
    private void CheckRequest(int rateCount)
    {
        if (rateCount < 3)
        {
            Hide();
            return;
        }
        if (InAppReview.Instance is InAppReview review && review.IsAlive) review.StartRequestReview();
        else
        {
            Runtime.Log.Error("The in-app review cannot start: there is no review service");
            Hide();
        }
    }

    public void OnClick_Rate()
    {
        CheckRequest(_rateCount);
        IsRated = true;
        // One to three stars open nothing, so the player is told the rating counted.
        if (_rateCount < 3) Runtime.Services.Get<Toasts>().Show(ThanksText);
    }

    public void OnClick_Later() => Hide();

    public void OnClick_Never()
    {
        IsRated = true;
        Hide();
    }
}
