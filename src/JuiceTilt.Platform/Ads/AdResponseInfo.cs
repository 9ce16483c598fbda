namespace JuiceTilt.Platform;

/// <summary>Which ad source of the second ad SDK filled an ad, and through which mediation adapter.</summary>
public sealed record AdResponseInfo(string AdSourceId, string AdSourceName, string MediationAdapterClassName);
