using System.Globalization;

namespace JuiceTilt.Platform;

/// <summary>One typed parameter of an analytics event: a string, a 64-bit integer or a double.</summary>
public readonly record struct AnalyticsParameter
{
    private AnalyticsParameter(string name, string type, string? text, long whole, double real)
    {
        Name = name;
        Type = type;
        Text = text;
        Whole = whole;
        Real = real;
    }

    public string Name { get; }

    /// <summary>"string", "long" or "double", as the event log writes it.</summary>
    public string Type { get; }

    public string? Text { get; }
    public long Whole { get; }
    public double Real { get; }

    public static AnalyticsParameter Of(string name, string value) => new(name, "string", value, 0, 0);
    public static AnalyticsParameter Of(string name, long value) => new(name, "long", null, value, 0);
    public static AnalyticsParameter Of(string name, double value) => new(name, "double", null, 0, value);

    public override string ToString() => Type switch
    {
        "long" => $"{Name}={Whole.ToString(CultureInfo.InvariantCulture)}",
        "double" => $"{Name}={Real.ToString("R", CultureInfo.InvariantCulture)}",
        _ => $"{Name}={Text}",
    };
}
