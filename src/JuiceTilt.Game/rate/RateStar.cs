namespace Tindle.Rate;

/// <summary>One star control of a rating sheet: its click hands the star's zero-based <see cref="value"/> to the sheet.</summary>
public sealed class RateStar : Component
{
    public RateManager? rateManager;
    public int value;

    public void OnClick() => rateManager?.OnStarClick(value);
}
