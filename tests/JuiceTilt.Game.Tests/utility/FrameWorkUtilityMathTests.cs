/// <summary>
/// Pins down the pure helpers for number text, angles, triangles, dates and enum names, none of
/// which needs a running game. Each case calls one static method and compares its result with a
/// literal, so the rows serve as the exact rules for edges, signs and rounding. Many rows sit on or
/// just beside a limit, and changing a comparison from "above" to "at or above" would show up
/// there.
/// </summary>
public class FrameWorkUtilityMathTests
{
    /// <summary>
    /// Shortening starts above 10,000, so 10,000 stays plain while 10,001 becomes "10,000". The
    /// rest is cut, not rounded: -15,500 keeps -15 and gets ",000", and 1,500,000 gives "1M".
    /// </summary>
    [Theory]
    [InlineData(-10_000L, "-10000")]
    [InlineData(-9_999L, "-9999")]
    [InlineData(0L, "0")]
    [InlineData(10_000L, "10000")]
    [InlineData(10_001L, "10,000")]
    [InlineData(12_345L, "12,000")]
    [InlineData(-15_500L, "-15,000")]
    [InlineData(999_999L, "999,000")]
    [InlineData(1_000_000L, "1M")]
    [InlineData(1_500_000L, "1M")]
    [InlineData(12_999_999L, "12M")]
    [InlineData(-999_999_999L, "-999M")]
    [InlineData(-1_000_000_000L, "-1B")]
    [InlineData(2_700_000_000L, "2B")]
    [InlineData(long.MaxValue, "9223372036B")]
    public void Numbers_are_shortened_to_thousands_millions_and_billions_cut_towards_zero(long num, string expected) =>
        Assert.Equal(expected, FrameWorkUtility.ToString(num));

    /// <summary>
    /// The remainder of 360 keeps its sign and just values above 180 are folded: 190 - 360 = -170,
    /// 540 leaves 180, which stays, and -190 is left as it is.
    /// </summary>
    [Theory]
    [InlineData(190f, -170f)]
    [InlineData(-190f, -190f)]
    [InlineData(180f, 180f)]
    [InlineData(540f, 180f)]
    [InlineData(-270f, -270f)]
    [InlineData(720f, 0f)]
    public void WrapAngle_takes_off_whole_turns_and_folds_only_above_180(float angle, float expected) =>
        Assert.Equal(expected, FrameWorkUtility.WrapAngle(angle));

    /// <summary>
    /// A negative angle becomes 360 plus its remainder: -450 leaves -90 and gives 270, while -360
    /// leaves 0 and gives 360, not 0. Positive angles pass through, even 400.
    /// </summary>
    [Theory]
    [InlineData(-90f, 270f)]
    [InlineData(-360f, 360f)]
    [InlineData(-450f, 270f)]
    [InlineData(30f, 30f)]
    [InlineData(400f, 400f)]
    public void UnwrapAngle_turns_negative_angles_positive_and_leaves_others(float angle, float expected) =>
        Assert.Equal(expected, FrameWorkUtility.UnwrapAngle(angle));

    [Theory]
    [InlineData(10f, 200f, 350f, 10f, -160f, -10f)]
    [InlineData(350f, 0f, 181f, -10f, 0f, -179f)]
    public void WrapRotation_gives_each_euler_angle_within_a_half_turn_either_way(float x, float y, float z, float ex, float ey, float ez)
    {
        // The angles go through a quaternion and back, which costs some precision, hence the
        // comparison to two decimals. As an example, 200 comes back as -160.
        Vector3 wrapped = FrameWorkUtility.WrapRotation(Angles.FromEuler(new Vector3(x, y, z)));

        Assert.Equal(ex, wrapped.X, 2);
        Assert.Equal(ey, wrapped.Y, 2);
        Assert.Equal(ez, wrapped.Z, 2);
    }

    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(1f, 1f, true)]
    [InlineData(4f, 0f, true)]
    [InlineData(2f, 0f, true)]
    [InlineData(0f, 4f, true)]
    [InlineData(2.1f, 2.1f, false)]
    [InlineData(-0.1f, 1f, false)]
    [InlineData(1f, -0.1f, false)]
    public void A_point_inside_or_on_the_edge_or_a_corner_is_in_the_triangle_either_winding(float x, float y, bool inside)
    {
        // The long side runs along x + y = 4, so (2.1, 2.1) with a sum of 4.2 falls just outside.
        Vector2 a = Vector2.Zero, b = new(4f, 0f), c = new(0f, 4f);
        var p = new Vector2(x, y);

        Assert.Equal(inside, FrameWorkUtility.PointInTriangle(p, a, b, c));
        // Swapping b and c reverses the winding, which flips the sign of each edge test but must
        // not change the answer.
        Assert.Equal(inside, FrameWorkUtility.PointInTriangle(p, a, c, b));
    }

    /// <summary>
    /// Taken from the third point, the sides are (0, 4) and (4, 0): 0 * 0 - 4 * 4 = -16. The
    /// triangle's area is 8, and the minus sign means the points run clockwise.
    /// </summary>
    [Fact]
    public void Sign_is_twice_the_signed_area_of_the_three_points() =>
        Assert.Equal(-16f, FrameWorkUtility.sign(new Vector2(0f, 4f), new Vector2(4f, 0f), Vector2.Zero));

    [Fact]
    public void Unix_time_counts_whole_seconds_from_1970_as_the_dates_are_given()
    {
        Assert.Equal(0L, FrameWorkUtility.DateTimeToUnix(new DateTime(1970, 1, 1)));
        // One day and one second make 86,401. The 999 ms are dropped and the Local kind causes no
        // shift.
        Assert.Equal(86_401L, FrameWorkUtility.DateTimeToUnix(new DateTime(1970, 1, 2, 0, 0, 1, 999, DateTimeKind.Local)));
        // This is 1.5 s before the epoch, and cutting towards zero gives -1 where rounding down
        // would give -2.
        Assert.Equal(-1L, FrameWorkUtility.DateTimeToUnix(new DateTime(1969, 12, 31, 23, 59, 58, 500)));
        Assert.Equal(1_798_156_800L, FrameWorkUtility.DateTimeToUnix(new DateTime(2026, 12, 25)));

        DateTime local = FrameWorkUtility.UnixTimeToDateTime(1_798_156_800);
        Assert.Equal(DateTimeKind.Local, local.Kind);
        // Comparing in UTC keeps the test independent of the time zone of the machine it runs on.
        Assert.Equal(new DateTime(2026, 12, 25, 0, 0, 0, DateTimeKind.Utc), local.ToUniversalTime());
    }

    /// <summary>
    /// The time of day is ignored: twenty minutes across midnight count as one day, and 23 h 59 min
    /// within one date count as none.
    /// </summary>
    [Theory]
    [InlineData("2026-12-25 00:10", "2026-12-24 23:50", 1)]
    [InlineData("2026-12-25 23:59", "2026-12-25 00:00", 0)]
    [InlineData("2026-12-20 12:00", "2026-12-25 06:00", -5)]
    public void GetTimeSpan_counts_calendar_days_between_the_dates(string to, string from, int days) =>
        Assert.Equal(TimeSpan.FromDays(days), FrameWorkUtility.GetTimeSpan(DateTime.Parse(to), DateTime.Parse(from)));

    /// <summary>
    /// A negative digit count acts like zero, so 0.5 with -1 gives "50%".
    /// </summary>
    [Theory]
    [InlineData(1.0, 0, "100%")]
    [InlineData(0.1234, 1, "12.3%")]
    [InlineData(-0.5, 2, "-50.00%")]
    [InlineData(0.5, -1, "50%")]
    public void ToPercent_shows_the_fraction_as_a_percentage_without_spaces(double num, int digit, string expected) =>
        Assert.Equal(expected, FrameWorkUtility.ToPercent(num, digit));

    /// <summary>
    /// The length is a minimum, so 5 keeps its three digits when asked for two, and a negative
    /// length adds nothing. -1 shows all 32 bits of its two's complement form.
    /// </summary>
    [Theory]
    [InlineData(5, 8, "00000101")]
    [InlineData(5, 2, "101")]
    [InlineData(0, 3, "000")]
    [InlineData(-1, 0, "11111111111111111111111111111111")]
    [InlineData(6, -4, "110")]
    public void IntToBinaryString_pads_the_binary_digits_with_zeros_on_the_left(int input, int length, string expected) =>
        Assert.Equal(expected, FrameWorkUtility.IntToBinaryString(input, length));

    [Fact]
    public void LogVector2_writes_x_and_y_two_spaces_apart() =>
        Assert.Equal("1.5  -0.25", FrameWorkUtility.LogVector2(new Vector2(1.5f, -0.25f)));

    [Theory]
    [InlineData("Bubble_3", TypePool.Bubble_3)]
    [InlineData("bubble_8", TypePool.Bubble_8)]
    [InlineData("BUBBLE_1", TypePool.Bubble_1)]
    public void Enum_names_parse_in_any_case(string value, TypePool expected)
    {
        Assert.Equal(expected, FrameWorkUtility.ParseEnum<TypePool>(value));
        Assert.Equal(expected, FrameWorkUtility.ToEnum<TypePool>(value));
    }

    /// <summary>
    /// Enum.Parse on its own would accept a number such as "2" and a comma-separated list, so these
    /// rows hold the helper to single declared names.
    /// </summary>
    [Theory]
    [InlineData("Bubble_9")]
    [InlineData("2")]
    [InlineData("")]
    [InlineData("Bubble_1,Bubble_2")]
    public void A_name_the_enum_does_not_have_throws_naming_the_value_and_the_enum(string value)
    {
        var e = Assert.Throws<ArgumentException>(() => FrameWorkUtility.ParseEnum<TypePool>(value));
        Assert.StartsWith($"'{value}' is not a TypePool; it has Bubble_1, Bubble_2", e.Message);
        Assert.Throws<ArgumentException>(() => FrameWorkUtility.ToEnum<TypePool>(value));
    }
}
