/*
 * Builds the desktop's device, analytics, ad, notification and camera services and adds them to
 * the run's service collection. Register is one straight pass, and its order follows the
 * dependencies: the event log goes to analytics and both attribution services, the loaded ad
 * configuration to the two ad services, and the reachability object to remote settings.
 */
using JuiceTilt.Engine;

namespace JuiceTilt.Platform;

/// <summary>Registers the desktop's stand-ins for the device and vendor services with a run, at boot.</summary>
public static class PlatformServices
{
    public static void Register(Runtime runtime, PlatformSettings settings)
    {
        TimeProvider clock = runtime.Options.WallClock;
        runtime.Services.Add<IHaptics>(new HapticsDevice(runtime.Log));
        // A null probe falls back to the machine's own interfaces, so a test can supply its own
        // answer.
        var reachability = new Reachability(settings.NetworkProbe ?? InterfaceWatch.Shared.AnyUp, clock, runtime.Log) { SimulatedOffline = settings.Offline };
        runtime.Services.Add(reachability);
        // The same instance under a second type, so both lookups reach one network state.
        runtime.Services.Add<INetworkSimulation>(reachability);

        var events = new EventLogFile(runtime.DataDir, runtime.Log, clock);
        runtime.Services.Add(events);
        // The connection is asked about at each fetch, not once here, so a later loss of network
        // fails the next fetch.
        var remote = new RemoteSettingsService(runtime.DataDir, runtime.Log, clock, () => reachability.IsReachable);
        runtime.Services.Add(new AnalyticsBackend(events, remote, settings.AnalyticsFailingChecks));
        runtime.Services.Add(new InstallAttributionSdk(events));
        runtime.Services.Add(new AttributionTracker(events, settings.AdvertisingId));

        TestAdConfig ads = TestAdConfig.Load(runtime.AssetsDir, runtime.DataDir, runtime.Log);
        runtime.Services.Add(ads);
        runtime.Services.Add(new MediationAds(runtime, ads.Mediation));
        runtime.Services.Add(new BackfillAds(runtime, ads.Backfill));
        runtime.Services.Add(new AdConsent(runtime, settings.Consent));

        runtime.Services.Add(new LocalNotifications(runtime, settings));
        runtime.Services.Add(new ExternalOpener(runtime.Log, settings));
        runtime.Services.Add(new InAppReviewService(runtime.Log));
        runtime.Services.Add(new Toasts(runtime));
        runtime.Services.Add(new CameraService(runtime, settings));
    }
}
