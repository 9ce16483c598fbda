/// <summary>The ad formats the mediation side prepares once its SDK is up.</summary>
[Flags]
public enum TypeAds
{
    Banner = 1,
    Inters = 2,
    Rewarded = 4,
    Mrec = 8,
    AOA = 16,
}
