namespace JuiceTilt.Platform;

/// <summary>A paid impression of the mediation ad SDK, as its revenue event reports it (revenue in US dollars).</summary>
public sealed record AdImpression(string NetworkName, string AdUnitIdentifier, string AdFormat, string Placement, double Revenue);
