using System.Globalization;

/// <summary>
/// The DIY list: the saved cocktails (at most eight) with their count, opening one, removing one
/// and starting a new one; a full list says so for a second instead.
/// </summary>
public sealed class ChooseDIYController : MonoSingleton<ChooseDIYController>
{
    public const int _maxMixed = 8;

    public Label? _tmpCountMixed;
    public UIItemChooseDIY[] _uIItemChooseDIYs = [];
    public SceneObject? _warning;
    public SceneObject? _iconAds;
    public int _countMixed;
    public RoutineHandle? _coShowWarning;

    private List<DataDIY> Drinks => DataManager.Instance!.GetData<DataUser>()!.DataSave.DataDIYs;

    protected override void OnStarted()
    {
        _countMixed = Drinks.Count;
        ShowCount();
        for (int i = 0; i < _uIItemChooseDIYs.Length; i++)
        {
            if (i < _countMixed) _uIItemChooseDIYs[i].InitUI(i);
            else _uIItemChooseDIYs[i].SceneObject.SetActive(false);
        }
        _iconAds?.SetActive(false);
    }

    private void ShowCount() => _tmpCountMixed?.Text = _countMixed.ToString(CultureInfo.InvariantCulture) + "/" + _maxMixed.ToString(CultureInfo.InvariantCulture);

    /// <summary>The saved drink at <paramref name="id"/>; empty when the list has no such drink.</summary>
    public DataDIY? GetDrink(int id) => id >= 0 && id < Drinks.Count ? Drinks[id] : null;

    public void Select(int id)
    {
        Static.IDDIY = id;
        Static.IsCreateNewDIY = false;
        Runtime.Scenes.LoadNow(Constant.GamePlayDIY_Scene);
    }

    public void Remove(int id)
    {
        if (GetDrink(id) == null)
        {
            Runtime.Log.Warning("There is no saved DIY drink {0} to remove", id);
            return;
        }
        Drinks.RemoveAt(id);
        DataManager.Instance?.GetData<DataUser>()?.SaveData();
        _countMixed = Drinks.Count;
        ShowCount();
    }

    /// <summary>Numbers the shown slots 0, 1, 2… again, so each matches its drink's place in the list.</summary>
    public void UpdateID()
    {
        int id = 0;
        foreach (UIItemChooseDIY slot in _uIItemChooseDIYs)
        {
            if (slot.SceneObject.ActiveSelf) slot.UpdateID(id++);
        }
    }

    public void CreateNew_OnClick()
    {
        AnalyticsManager.Instance?.LogEvent("New_cup_DIY");
        if (_countMixed >= _maxMixed)
        {
            if (_coShowWarning is RoutineHandle running) StopRoutine(running);
            _coShowWarning = StartRoutine(IE_ShowWarning());
        }
        else
        {
            AdsManager.Instance?.ShowInterstitial(() => { }, "create_diy");
            Static.IDDIY = _countMixed;
            Static.IsCreateNewDIY = true;
            Runtime.Scenes.LoadNow(Constant.GamePlayDIY_Scene);
        }
        HapticManager.Instance?.PlayHaptic(HapticTypes.LightImpact);
    }

    private IEnumerator IE_ShowWarning()
    {
        _warning?.SetActive(true);
        yield return Wait.Seconds(1);
        _warning?.SetActive(false);
    }

    public void Back_OnClick()
    {
        Runtime.Scenes.LoadNow(Constant.Home_Scene);
        HapticManager.Instance?.PlayHaptic(HapticTypes.LightImpact);
        AdsManager.Instance?.ShowInterstitial(() => { }, "back_choose_diy");
    }
}
