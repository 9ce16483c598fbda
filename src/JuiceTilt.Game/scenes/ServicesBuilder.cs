/// <summary>
/// The "Services" resource: the long-lived services of the analytics and remote settings, with
/// their editor-set data (the attribution tokens, the settings asset), as one template object.
/// </summary>
public static class ServicesBuilder
{
    public static SceneObject Build(Runtime runtime, RemoteVariableInfoSO remoteSettings)
    {
        SceneObject services = runtime.CreateTemplate(Bootstrapper3rd.ServicesResource);
        services.AddComponent<AnalyticsBackendManager>();
        services.AddComponent<AnalyticsManager>();
        services.AddComponent<RemoteConfigControl>()._remoteVariableInfoSO = remoteSettings;
        services.AddComponent<InstallAttributionManager>().initOnStart = true;
        AttributionEventManager tokens = services.AddComponent<AttributionEventManager>();
        tokens._adInterDisplayed3 = "jt_ad_inter_displayed_3";
        tokens._adInterDisplayed5 = "jt_ad_inter_displayed_5";
        tokens._adInterDisplayed6 = "jt_ad_inter_displayed_6";
        tokens._adInterDisplayed8 = "jt_ad_inter_displayed_8";
        tokens._adInterDisplayed9 = "jt_ad_inter_displayed_9";
        tokens._interAvailable = "jt_inter_available";
        tokens._interCallShow = "jt_inter_call_show";
        tokens._interDisplayed = "jt_inter_displayed";
        tokens._interLoadFail = "jt_inter_load_fail";
        tokens._interPassedCappingTime = "jt_inter_passed_capping_time";
        tokens._rewardAvailable = "jt_reward_available";
        tokens._rewardCallShow = "jt_reward_call_show";
        tokens._rewardDisplayed = "jt_reward_displayed";
        tokens._rewardLoadFail = "jt_reward_load_fail";
        tokens._rewardCompleted = "jt_reward_completed";
        return services;
    }
}
