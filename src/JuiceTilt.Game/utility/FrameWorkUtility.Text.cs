using System.Globalization;

public static partial class FrameWorkUtility
{
    /// <summary>
    /// A number short enough for a badge: as it is up to ten thousand either way, then cut towards
    /// zero to whole thousands ("12,000"), millions ("12M") or billions ("2B").
    /// </summary>
    public static string ToString(long num)
    {
        CultureInfo invariant = CultureInfo.InvariantCulture;
        if (num is >= -10_000 and <= 10_000) return num.ToString(invariant);
        if (num is >= -999_999 and <= 999_999) return (num - num % 1_000).ToString("0,,#00", invariant);
        if (num is >= -999_999_999 and <= 999_999_999) return (num - num % 1_000_000).ToString("0,,.#M", invariant);
        return (num - num % 1_000_000_000).ToString("0,,,.#B", invariant);
    }

    /// <summary>The fraction as a percentage with <paramref name="digit"/> decimals (1 gives "100%"), without the spaces the culture puts in.</summary>
    public static string ToPercent(double num, int digit)
    {
        string text = num.ToString("P" + Math.Max(0, digit).ToString(CultureInfo.InvariantCulture), CultureInfo.CurrentCulture);
        return string.Concat(text.Where(static c => !char.IsWhiteSpace(c)));
    }

    /// <summary>The binary digits of <paramref name="input"/>, padded with zeros on the left to <paramref name="stringLength"/> characters.</summary>
    public static string IntToBinaryString(int input, int stringLength) =>
        Convert.ToString(input, 2).PadLeft(Math.Max(0, stringLength), '0');

    /// <summary>The vector's x and y as plain numbers, two spaces apart, for a log line.</summary>
    public static string LogVector2(Vector2 vector2) =>
        vector2.X.ToString(CultureInfo.CurrentCulture) + "  " + vector2.Y.ToString(CultureInfo.CurrentCulture);

    /// <summary>The member of <typeparamref name="T"/> named <paramref name="value"/>, in any case; a name it does not have throws.</summary>
    public static T ParseEnum<T>(string value) where T : struct, Enum
    {
        foreach (string name in Enum.GetNames<T>())
        {
            if (string.Equals(name, value, StringComparison.OrdinalIgnoreCase)) return Enum.Parse<T>(name);
        }
        throw new ArgumentException($"'{value}' is not a {typeof(T).Name}; it has {string.Join(", ", Enum.GetNames<T>())}", nameof(value));
    }

    /// <inheritdoc cref="ParseEnum{T}"/>
    public static T ToEnum<T>(string value) where T : struct, Enum => ParseEnum<T>(value);
}
