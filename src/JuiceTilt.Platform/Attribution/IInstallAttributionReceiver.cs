namespace JuiceTilt.Platform;

/// <summary>What the install-attribution SDK calls back with once it has started.</summary>
public interface IInstallAttributionReceiver
{
    void onConversionDataSuccess(string conversionData);
    void onConversionDataFail(string error);
    void onAppOpenAttribution(string attributionData);
    void onAppOpenAttributionFailure(string error);
}
