/*
 * Drives the tilt control with keys, a mouse drag or a stick for a set number of 1/60 s frames and
 * compares the angle in degrees. A second test checks that a change of angle is handed out once
 * and then counts as taken.
 */
using JuiceTilt.Desktop.Input;

namespace JuiceTilt.Desktop.Tests.Input;

/// <summary>
/// The expected angles follow from a few rates. Keys turn 120 degrees a second, so 30 frames give
/// 60, and two seconds would give 240 but stop at 150. Letting go returns 240 a second, so 60 falls
/// to 36 in six frames. A drag adds 0.4 degrees a pixel to the roll it began with: 30 - 50 * 0.4 =
/// 10. A stick at -0.5 gives half the limit, -75.
/// </summary>
public sealed class TiltControlTests
{
    /// <summary>A tilt control fed the same input for a number of 1/60 s frames.</summary>
    public static TheoryData<string, float, int, int, float?, float, float> Cases => new()
    {
        // case, start tilt (held right for), frames, key direction, drag offset from its start, stick, expected degrees
        { "right key held for half a second", 0f, 30, 1, null, 0f, 60f },
        { "left key held for two seconds stops at the limit", 0f, 120, -1, null, 0f, -150f },
        { "released after tilting 60 degrees, a tenth of a second later", 60f, 6, 0, null, 0f, 36f },
        { "released, back upright and staying there", 60f, 60, 0, null, 0f, 0f },
        { "right button dragged 100 pixels to the right", 0f, 1, 0, 100f, 0f, 40f },
        { "right button dragged far to the left is clamped", 0f, 1, 0, -1000f, 0f, -150f },
        { "a drag turns on from the roll the keys left", 30f, 1, 0, -50f, 0f, 10f },
        { "stick half to the left", 0f, 1, 0, null, -0.5f, -75f },
        { "stick resting inside its dead zone lets the keys work", 0f, 30, 1, null, 0.1f, 60f },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void TiltFollowsTheControls(string name, float startDegrees, int frames, int keys, float? drag, float stick, float expected)
    {
        var tilt = new TiltControl();
        // The start angle is reached by holding the right key: 60 degrees at 120 a second takes 30
        // frames.
        int warm = (int)MathF.Round(startDegrees / TiltControl.KeyDegreesPerSecond * 60f);
        for (int i = 0; i < warm; i++) tilt.Update(1f / 60f, 1, null, 0f);
        // An arbitrary starting point, since only the distance from it should count.
        const float dragStart = 300f;
        MouseDrag? held = drag is float d ? new MouseDrag(dragStart, dragStart + d) : null;

        for (int i = 0; i < frames; i++) tilt.Update(1f / 60f, keys, held, stick);

        Assert.True(MathF.Abs(tilt.Degrees - expected) < 0.01f, $"{name}: {tilt.Degrees}");
    }

    [Fact]
    public void OnlyAChangeOfTiltIsHandedOn()
    {
        var tilt = new TiltControl();
        tilt.Update(1f / 60f, 0, null, 0f);
        Assert.False(tilt.TryTakeChange(out _));

        tilt.Update(1f / 60f, 1, null, 0f);
        Assert.True(tilt.TryTakeChange(out float degrees));
        // One frame of the key: 120 / 60 = 2 degrees.
        Assert.Equal(2f, degrees, 3);
        Assert.False(tilt.TryTakeChange(out _));
    }
}
