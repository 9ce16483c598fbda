using System.Globalization;

/// <summary>One slot of the DIY list: the saved drink's juice with its toppings over it, its lock and its name; tap to open it, or remove it.</summary>
public sealed class UIItemChooseDIY : Component
{
    public Image? _imgMain;
    public int _id;
    public SceneObject? lockIcon;
    public Label? _name;
    public CocktailToppings? _toppings;

    public void InitUI(int id)
    {
        DataDIY? drink = ChooseDIYController.Instance!.GetDrink(id);
        UpdateID(id);
        lockIcon?.SetActive(drink?.IsLock == true);
        Juice? juices = DataManager.Instance!.GetAsset<Juice>();
        if (drink != null && juices?.GetItem(drink.IDJuice) is null)
            Runtime.Log.Warning("Saved DIY drink {0} has juice {1}, which the game does not have", id, drink.IDJuice);
        _imgMain?.ShowAtOwnSize(drink == null ? null : juices?.GetItem(drink.IDJuice)?.iconUIJuice);
        _toppings?.Show(drink?.ItemToppings ?? []);
    }

    public void UpdateID(int id)
    {
        _id = id;
        _name?.Text = "Mix " + (id + 1).ToString(CultureInfo.InvariantCulture);
    }

    public void Select_OnClick()
    {
        AnalyticsManager.Instance?.LogEvent("DIY_cup_" + _id.ToString(CultureInfo.InvariantCulture));
        ChooseDIYController.Instance!.Select(_id);
        HapticManager.Instance?.PlayHaptic(HapticTypes.LightImpact);
        AdsManager.Instance?.ShowInterstitial(() => { }, "select_DIY");
    }

    /// <summary>Removes the drink; a locked one only once a rewarded ad has been watched to the end.</summary>
    public void Remove_OnClick()
    {
        AnalyticsManager.Instance?.LogEvent("DIY_removeCup_" + _id.ToString(CultureInfo.InvariantCulture));
        HapticManager.Instance?.PlayHaptic(HapticTypes.LightImpact);
        if (lockIcon != null && lockIcon.ActiveSelf)
        {
            AdsManager.Instance?.ShowRewarded(() =>
            {
                if (IsAlive) RemoveDrink();
            }, "");
            return;
        }
        RemoveDrink();
    }

    private void RemoveDrink()
    {
        ChooseDIYController.Instance!.Remove(_id);
        SceneObject.SetActive(false);
        ChooseDIYController.Instance.UpdateID();
    }
}
