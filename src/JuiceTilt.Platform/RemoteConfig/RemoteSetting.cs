using System.Globalization;

namespace JuiceTilt.Platform;

/// <summary>
/// One remote setting as the service holds it: its text, and conversions to the four types the
/// game declares. A conversion the text does not allow ("seven" as a whole number) throws
/// <see cref="FormatException"/>, naming the text.
/// </summary>
public readonly record struct RemoteSetting(string Text)
{
    public bool BooleanValue => Text.Trim().ToLowerInvariant() switch
    {
        "true" or "1" => true,
        "false" or "0" => false,
        _ => throw new FormatException($"'{Text}' is not true or false"),
    };

    public double DoubleValue => double.TryParse(Text, NumberStyles.Float, CultureInfo.InvariantCulture, out double d) && double.IsFinite(d)
        ? d : throw new FormatException($"'{Text}' is not a number from -{double.MaxValue.ToString(CultureInfo.InvariantCulture)} to {double.MaxValue.ToString(CultureInfo.InvariantCulture)}");

    public long LongValue => long.TryParse(Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out long l)
        ? l : throw new FormatException($"'{Text}' is not a whole number from {long.MinValue} to {long.MaxValue}");

    public string StringValue => Text;
}
