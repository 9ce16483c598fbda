namespace JuiceTilt.Platform;

/// <summary>What the second ad SDK says an ad earned: millionths of the currency, its code, and how precise the figure is.</summary>
public sealed record PaidAmount(long ValueMicros, string CurrencyCode, string Precision);
