/// <summary>
/// The game screen around the glass: shows the chosen juice and background (or where the live
/// camera picture goes), the shake hint when the glass is empty, the back button and the button
/// that hides the in-game controls (its eye open while they show, closed while hidden), and
/// the offline overlay when it shows without a network.
/// </summary>
public sealed class GameScreen : ScreenBase
{
    public Image? juiceType;
    public Image? juiceBackgroundUI;
    public SceneObject? shakeGO;
    public SceneObject? uiInGame;

    /// <summary>The live camera picture, shown in place of the background while the camera is chosen.</summary>
    public CameraUI? cameraUI;
    public Foams? _foams;
    public bool isOn = true;
    private RoutineHandle? _bgArriving;
    private Sprite? _bgComing;

    /// <summary>The offline overlay, brought up whenever the game screen shows without a network.</summary>
    public PanelNoInternet? _notinternet;

    /// <summary>The hide-controls button's two faces: an open eye while the controls show, a closed one while hidden.</summary>
    public SceneObject? eyeOpen;
    public SceneObject? eyeClosed;

    public override void OnInit()
    {
        base.OnInit();
        Setup();
    }

    public override void OnShow()
    {
        base.OnShow();
        if (Runtime.Services.TryGet(out Reachability? network) && network.Reach == NetworkReach.NotReachable) _notinternet?.OnShow();
    }

    /// <summary>
    /// Shows the chosen juice in the glass (in DIY play the cocktail's base juice), the saved
    /// background behind it, and tints the foam.
    /// </summary>
    public void Setup()
    {
        JuiceContent? juice = Master.Instance?.TypeGame == TypeGame.DIY
            ? DataManager.Instance!.GetAsset<Juice>()?.GetItem(DIYController.Instance!.IDJuiceSelected)
            : GameManager.Instance?.GetCurrentJuice();
        if (juice == null) return;
        if (juiceType != null) juiceType.Sprite = juice.juiceBG;
        int bgID = DataManager.Instance!.GetData<DataUser>()!.DataSave.bgID;
        BackgroundContent? background = DataManager.Instance.GetAsset<Background>()?.GetItem(bgID);
        if (juiceBackgroundUI != null && background?.imgBg != null) juiceBackgroundUI.Sprite = background.imgBg;
        _foams?.Setup(juice);
    }

    public void ActiveShake(bool isOn) => shakeGO?.SetActive(isOn);

    public void ActiveCamera(bool isOn)
    {
        cameraUI?.UseCamera(isOn);
        juiceBackgroundUI?.Enabled = !isOn;
    }

    public void OnClick_Back()
    {
        AdsManager.ShowInterstitialOrAct("back_choose", () =>
        {
            ActiveCamera(false);
            bool diy = Master.Instance!.TypeGame == TypeGame.DIY;
            Runtime.Scenes.LoadNow(diy ? Constant.Choose_DIY_Scene : Constant.ChooseJuice_Scene);
        });
        HapticManager.Instance?.PlayHaptic(HapticTypes.LightImpact);
    }

    public void ActiveBg(bool isOn) => juiceBackgroundUI?.Enabled = isOn;

    /// <summary>
    /// Shows <paramref name="bg"/> behind the glass once its picture is on the GPU (at once
    /// headless and while recording, at most half a second later in the window), so choosing a
    /// background never decodes it in that frame; the latest choice wins. A background replaced,
    /// or passed over before it arrived, leaves the GPU then, so trying them all holds one at a time.
    /// </summary>
    public void ChangeBg(Sprite bg)
    {
        if (_bgArriving is RoutineHandle arriving) StopRoutine(arriving);
        _bgArriving = null;
        if (_bgComing != null && _bgComing != bg && _bgComing != juiceBackgroundUI?.Sprite) Runtime.Assets.Drop(_bgComing);
        _bgComing = null;
        Runtime.Assets.Warm(bg);
        if (!Runtime.Scenes.WaitsFor(bg)) ShowBg(bg);
        else
        {
            _bgComing = bg;
            _bgArriving = StartRoutine(ShowWhenUp(bg));
        }
    }

    private IEnumerator ShowWhenUp(Sprite bg)
    {
        yield return Runtime.Scenes.UntilOnGpu(bg);
        _bgComing = null;
        _bgArriving = null;
        ShowBg(bg);
    }

    private void ShowBg(Sprite bg)
    {
        if (juiceBackgroundUI == null) return;
        Sprite? before = juiceBackgroundUI.Sprite;
        juiceBackgroundUI.Sprite = bg;
        if (before != null && before != bg) Runtime.Assets.Drop(before);
    }

    public bool CheckBgActive() => juiceBackgroundUI?.Sprite != null;

    public void OnClick_ActiveUI()
    {
        isOn = !isOn;
        uiInGame?.SetActive(isOn);
        eyeOpen?.SetActive(isOn);
        eyeClosed?.SetActive(!isOn);
    }
}
