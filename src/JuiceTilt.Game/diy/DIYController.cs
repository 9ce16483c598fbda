/// <summary>
/// Runs DIY play: walks a new cocktail through its steps (pick the juice, pour, toppings, shake,
/// the finished drink, then fill and drink), shows each step's panel, records the choices in a
/// DIY record and adds it to the saved list once. A saved drink goes straight to fill and drink
/// with its toppings dropped in again.
/// </summary>
public sealed class DIYController : MonoSingleton<DIYController>
{
    /// <summary>Shakes that mix the cocktail.</summary>
    public const int ShakesToMix = 5;

    public TypeStepDIY TypeStepDIY;
    public int IDJuiceSelected { get; private set; }

    public SceneObject? _beer;
    public SceneObject? _foam;
    public Transform? _toppingParent;
    public SceneObject? _uiSelectDrink;
    public SceneObject? _uiAddBeer;
    public SceneObject? _uiAddTopping;
    public UIDIYShake? _uiShake;
    public SceneObject? _uiCocktailReady;
    public SceneObject? _uiSelectToping;
    public SceneObject? _uiBack;
    public SceneObject? _uiSelectBG;
    public SceneObject? _btnHideShowMainUI;
    public GyroscopeMng? _gyroscopeMng;
    public GameScreen? _gameScreen;
    public ToppingUI? _toppingUI;
    public int _countShake;
    public DataSaveUser? _dataSaveUser;
    public DataDIY? _dataDIY;

    protected override void OnEnabled()
    {
        EventManager.OnShake += OnShake;
        EventManager.OnCreateTopping += OnCreateTopping;
    }

    protected override void OnDisabled()
    {
        EventManager.OnShake -= OnShake;
        EventManager.OnCreateTopping -= OnCreateTopping;
    }

    protected override void OnStarted()
    {
        _dataDIY = new DataDIY();
        _dataSaveUser = DataManager.Instance!.GetData<DataUser>()!.DataSave;
        GameManager.Instance!.amountToppingItem = 0;
        if (Static.IsCreateNewDIY)
        {
            int r = Runtime.Random.Range(0, 10);
            _dataDIY.IsLock = r is 1 or 4 or 7;
            NextStep(TypeStepDIY.SelectDrink);
            return;
        }
        if (Static.IDDIY < 0 || Static.IDDIY >= _dataSaveUser.DataDIYs.Count)
        {
            Runtime.Log.Error("There is no saved DIY drink {0} (the list has {1}); back to the list", Static.IDDIY, _dataSaveUser.DataDIYs.Count);
            Runtime.Scenes.LoadNow(Constant.Choose_DIY_Scene);
            return;
        }
        IDJuiceSelected = _dataSaveUser.DataDIYs[Static.IDDIY].IDJuice;
        _gameScreen?.Setup();
        NextStep(TypeStepDIY.FillAndDrink);
    }

    /// <summary>Takes <paramref name="id"/> as the cocktail's juice, and warms its liquid for the pour that follows and its picture for the ready panel.</summary>
    public void SelectJuice(int id)
    {
        IDJuiceSelected = id;
        _dataDIY!.IDJuice = id;
        JuiceContent? juice = DataManager.Instance!.GetAsset<Juice>()?.GetItem(id);
        Runtime.Assets.Warm(juice?.juiceBG);
        Runtime.Assets.Warm(juice?.iconUIJuice);
    }

    /// <summary>Enters <paramref name="typeStepDIY"/> and shows its panel; the order of steps is not checked.</summary>
    public void NextStep(TypeStepDIY typeStepDIY)
    {
        TypeStepDIY = typeStepDIY;
        Runtime.Log.Trace("diy", "STEP " + typeStepDIY);
        switch (typeStepDIY)
        {
            case TypeStepDIY.SelectDrink:
                _uiSelectDrink?.SetActive(true);
                break;
            case TypeStepDIY.AddBeer:
                _beer?.SetActive(true);
                _foam?.SetActive(true);
                _uiAddBeer?.SetActive(true);
                _gameScreen?.Setup();
                break;
            case TypeStepDIY.AddTopping:
                _uiAddBeer?.SetActive(false);
                _uiAddTopping?.SetActive(true);
                _uiSelectToping?.SetActive(true);
                _toppingUI?.ShowList();
                break;
            case TypeStepDIY.Shake:
                _toppingUI?.HideList();
                _uiAddTopping?.SetActive(false);
                _uiSelectToping?.SetActive(false);
                _uiShake?.SceneObject.SetActive(true);
                _toppingParent?.Owner.SetActive(false);
                _beer?.SetActive(false);
                _foam?.SetActive(false);
                break;
            case TypeStepDIY.CocktailReady:
                AnalyticsManager.Instance?.LogEvent("Shake_DIY");
                _uiShake?.SceneObject.SetActive(false);
                _uiCocktailReady?.SetActive(true);
                AdsManager.Instance?.ShowInterstitial(() => { }, "cocktail_ready");
                break;
            case TypeStepDIY.FillAndDrink:
                EnterFillAndDrink();
                break;
        }
    }

    private void EnterFillAndDrink()
    {
        SaveNewDrink();
        _uiCocktailReady?.SetActive(false);
        _toppingParent?.Owner.SetActive(true);
        _beer?.SetActive(true);
        _uiSelectToping?.SetActive(true);
        _uiBack?.SetActive(true);
        _uiSelectBG?.SetActive(true);
        _btnHideShowMainUI?.SetActive(true);
        RecreateToppings();
        _gyroscopeMng?.ReFillDrink();
        StartRoutine(DelayShow());
    }

    /// <summary>Adds the drink being created to the saved list and writes the player record at once, once however often it is asked.</summary>
    private void SaveNewDrink()
    {
        if (!Static.IsCreateNewDIY || _dataSaveUser!.DataDIYs.Contains(_dataDIY!)) return;
        _dataSaveUser.DataDIYs.Add(_dataDIY!);
        DataManager.Instance?.GetData<DataUser>()?.SaveData();
    }

    /// <summary>
    /// Drops the drink's toppings in again from just above the glass: a new drink's own toppings,
    /// or a saved drink's toppings made anew in their saved order.
    /// </summary>
    private void RecreateToppings()
    {
        if (_toppingParent == null) return;
        if (Static.IsCreateNewDIY)
        {
            for (int i = 0; i < _toppingParent.ChildCount; i++) DropIn(_toppingParent.GetChild(i));
            return;
        }
        Topping? toppings = DataManager.Instance!.GetAsset<Topping>();
        foreach (int id in _dataSaveUser!.DataDIYs[Static.IDDIY].ItemToppings)
        {
            if (toppings?.GetItem(id) is not ToppingContent content)
            {
                Runtime.Log.Warning("Saved DIY drink {0} has topping {1}, which the game does not have; it is left out", Static.IDDIY, id);
                continue;
            }
            Transform? topping = PoolManager.Instance?.SpawnObject(content.template);
            if (topping == null) continue;
            GameManager.Instance!.amountToppingItem++;
            topping.SetParent(_toppingParent, keepWorld: true);
            DropIn(topping);
            topping.LocalScale = new Vector3(0.9f);
        }
    }

    /// <summary>
    /// Drops a topping in like a new one, from a random point up to 1.5 units either side of the
    /// topping parent and 0.5 to 2.5 below it: at rest, and with its pass down past the rim not
    /// counted as being thrown out.
    /// </summary>
    private void DropIn(Transform topping)
    {
        float x = Runtime.Random.Range(-1.5f, 1.5f);
        float y = Runtime.Random.Range(0.5f, 2.5f);
        topping.Position = _toppingParent!.Position + new Vector3(x, -y, 0f);
        if (topping.Owner.GetComponent<Body2D>() is Body2D body) (body.LinearVelocity, body.AngularVelocity) = (Vector2.Zero, 0f);
        topping.Owner.GetComponent<ToppingItemInGame>()?.isInit = false;
    }

    public IEnumerator DelayShow()
    {
        yield return Wait.Seconds(0.1);
        _foam?.SetActive(true);
    }

    private void OnShake()
    {
        if (TypeStepDIY != TypeStepDIY.Shake) return;
        _countShake++;
        _uiShake?.UpdateProgress(_countShake / (float)ShakesToMix);
        if (_countShake == ShakesToMix) NextStep(TypeStepDIY.CocktailReady);
        HapticManager.Instance?.PlayHaptic(HapticTypes.MediumImpact);
    }

    private void OnCreateTopping(int id)
    {
        if (Static.IsCreateNewDIY) _dataDIY?.ItemToppings.Add(id);
    }

    public void NextStep_OnClick(int type)
    {
        NextStep((TypeStepDIY)type);
        HapticManager.Instance?.PlayHaptic(HapticTypes.LightImpact);
    }

    /// <summary>Back to the DIY list behind an interstitial; a new drink not yet being drunk is left unsaved.</summary>
    public void Back_OnClick()
    {
        AdsManager.ShowInterstitialOrAct("back_choose", () => Runtime.Scenes.LoadNow(Constant.Choose_DIY_Scene));
        HapticManager.Instance?.PlayHaptic(HapticTypes.LightImpact);
    }

    /// <summary>Closes the finished drink: it is saved, then the DIY list opens behind an interstitial.</summary>
    public void CloseSetepReady_OnClick()
    {
        AdsManager.ShowInterstitialOrAct("back_choose", () =>
        {
            SaveNewDrink();
            Runtime.Scenes.LoadNow(Constant.Choose_DIY_Scene);
        });
        HapticManager.Instance?.PlayHaptic(HapticTypes.LightImpact);
    }
}
