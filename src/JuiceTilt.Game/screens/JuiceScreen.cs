/// <summary>
/// The juice chooser: one juice at a time, large, with its emoji; the arrows browse with
/// wrap-around and little pops, the drink button starts free play with the juice shown.
/// Every visit starts at the first juice with no browse taps counted.
/// </summary>
public sealed class JuiceScreen : Component
{
    public Image? imgBeer;
    public Image? imgEmoji;
    public Label? txtName;
    public Transform? btnDrinkTrans;
    public Transform? prevTrans;
    public Transform? nextTrans;
    public Transform? emojiTrans;
    public Juice? juice;
    public int index;
    public int countClick;

    protected override void OnStarted() => InitList();

    public void InitList()
    {
        juice = DataManager.Instance!.GetAsset<Juice>();
        index = 0;
        if (imgBeer != null) Pop.Play(imgBeer.Transform, Pop.SquashedX, Pop.JuiceIn);
        if (btnDrinkTrans != null) Pop.Play(btnDrinkTrans, Pop.SquashedX, Pop.Button);
        SetupBeer();
    }

    public void SetupBeer()
    {
        JuiceContent? current = juice?.GetItem(index);
        if (current == null) return;
        imgBeer?.Sprite = current.iconUIJuice;
        imgEmoji?.Sprite = current.juiceEmoji;
        txtName?.Text = current.name;
        WarmNear();
    }

    /// <summary>Warms the juices two taps either way, so a browse tap never decodes its pictures in its frame.</summary>
    private void WarmNear()
    {
        int count = juice?.GetCount() ?? 0;
        for (int step = -2; step <= 2 && count > 0; step++)
        {
            JuiceContent? near = juice!.GetItem(((index + step) % count + count) % count);
            Runtime.Assets.Warm(near?.iconUIJuice);
            Runtime.Assets.Warm(near?.juiceEmoji);
        }
    }

    public void Back_Scene()
    {
        AdsManager.ShowInterstitialOrAct("back_tohome", () => Runtime.Scenes.LoadNow(Constant.Home_Scene));
        HapticManager.Instance?.PlayHaptic(HapticTypes.LightImpact);
    }

    public void OnClick_Prev() => Browse(forward: false);

    public void OnClick_Next() => Browse(forward: true);

    public void OnClick_Choose()
    {
        JuiceContent? current = juice?.GetItem(index);
        if (current == null) return;
        AnalyticsManager.Instance?.LogEvent("Play_cup_" + index.ToString(System.Globalization.CultureInfo.InvariantCulture));
        GameManager.Instance!.StartGame(current);
        HapticManager.Instance?.PlayHaptic(HapticTypes.LightImpact);
    }

    /// <summary>Every third browse tap of a visit steps behind an interstitial ("prev" or "next"); the others step at once.</summary>
    private void Browse(bool forward)
    {
        countClick++;
        if (countClick % 3 == 0)
        {
            AdsManager.ShowInterstitialOrAct(forward ? "next" : "prev", () =>
            {
                Step(forward);
                countClick = 0;
            });
        }
        else
        {
            Step(forward);
        }
        HapticManager.Instance?.PlayHaptic(HapticTypes.LightImpact);
    }

    private void Step(bool forward)
    {
        int count = juice?.GetCount() ?? 0;
        if (count == 0) return;
        index = forward ? (index + 1) % count : (index - 1 + count) % count;
        if (imgBeer != null)
        {
            Transform beer = imgBeer.Transform;
            beer.LocalPosition = beer.LocalPosition with { X = forward ? 160f : -160f };
            beer.TweenLocalMoveX(0f, 0.5f).OnComplete(() => beer.TweenScale(1f, 0.25f));
        }
        if (prevTrans != null) Pop.Play(prevTrans, Pop.SquashedX, Pop.Arrow);
        if (nextTrans != null) Pop.Play(nextTrans, Pop.SquashedX, Pop.Arrow);
        if (emojiTrans != null) Pop.Play(emojiTrans, Pop.SquashedY, Pop.Emoji);
        if (btnDrinkTrans != null) Pop.Play(btnDrinkTrans, Pop.SquashedX, Pop.Button);
        SetupBeer();
    }
}
