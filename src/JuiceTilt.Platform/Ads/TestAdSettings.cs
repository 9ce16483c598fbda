namespace JuiceTilt.Platform;

/// <summary>
/// How one test ad network behaves: seconds a load (or start-up) takes, the chance a load fills (0–1), the chance
/// an interstitial load fills when interstitials should fill differently from the rest (null: the same chance),
/// how many of its first loads fail whatever the chance, how long a full-screen ad runs before its reward is
/// earned, and how long a full-screen ad shows before its close button can be pressed (at once by default).
/// </summary>
public sealed record TestAdSettings(double LoadSeconds = 1, double FillRate = 1, int FailFirst = 0, double AdSeconds = 5, double CloseSeconds = 0, double? InterstitialFillRate = null);
