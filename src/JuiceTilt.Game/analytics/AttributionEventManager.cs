/// <summary>
/// The attribution tracker's event tokens for the ad funnel, set in the "Services" object. A
/// second one created while one exists destroys its whole object.
/// </summary>
public sealed class AttributionEventManager : Component
{
    /// <summary>
    /// Set by the first live component in OnCreated and cleared by the static reset below, so a new
    /// run does not start with the old one.
    /// </summary>
    public static AttributionEventManager? Instance;

    /// <summary>
    /// The tokens are empty until the "Services" object fills them; this class neither checks nor
    /// changes them.
    /// </summary>
    public string _adInterDisplayed3 = "";
    public string _adInterDisplayed5 = "";
    public string _adInterDisplayed6 = "";
    public string _adInterDisplayed8 = "";
    public string _adInterDisplayed9 = "";
    public string _interAvailable = "";
    public string _interCallShow = "";
    public string _interDisplayed = "";
    public string _interLoadFail = "";
    public string _interPassedCappingTime = "";
    public string _rewardAvailable = "";
    public string _rewardCallShow = "";
    public string _rewardDisplayed = "";
    public string _rewardLoadFail = "";
    public string _rewardCompleted = "";

    static AttributionEventManager()
    {
        Runtime.RegisterStaticReset(static () => Instance = null);
    }

    /// <summary>
    /// These properties read their field on each call, so a token set after creation is seen at
    /// once.
    /// </summary>
    public string AD_INTER_DISPLAYED_3 => _adInterDisplayed3;
    public string AD_INTER_DISPLAYED_5 => _adInterDisplayed5;
    public string AD_INTER_DISPLAYED_6 => _adInterDisplayed6;
    public string AD_INTER_DISPLAYED_8 => _adInterDisplayed8;
    public string AD_INTER_DISPLAYED_9 => _adInterDisplayed9;
    public string INTER_AVAILABLE => _interAvailable;
    public string INTER_CALL_SHOW => _interCallShow;
    public string INTER_DISPLAYED => _interDisplayed;
    public string INTER_LOAD_FAIL => _interLoadFail;
    public string INTER_PASSED_CAPPING_TIME => _interPassedCappingTime;
    public string REWARD_AVAILABLE => _rewardAvailable;
    public string REWARD_CALL_SHOW => _rewardCallShow;
    public string REWARD_DISPLAYED => _rewardDisplayed;
    public string REWARD_LOAD_FAIL => _rewardLoadFail;
    public string REWARD_COMPLETED => _rewardCompleted;

    protected override void OnCreated()
    {
        // The IsAlive test lets a new component take over when Instance still points to one that
        // was destroyed; only a living other one makes this a duplicate.
        if (Instance != null && Instance != this && Instance.IsAlive)
        {
            SceneObject.Destroy();
            // Leaves before the assignment, so Instance keeps pointing to the first component and
            // not to the one being destroyed.
            return;
        }
        Instance = this;
    }
}
