using System.Numerics;
using JuiceTilt.Desktop.Sensors;
using JuiceTilt.Engine;

namespace JuiceTilt.Desktop.Tests.Sensors;

public sealed class ControllerAxesTests
{
    private const float G = ControllerPose.G;

    /// <summary>
    /// A controller at rest in a pose: what SDL reports (m/s² pushing up, controller axes: X right,
    /// Y out of the face, Z out of the grips) and what a phone held the same way reads (gravity in g,
    /// x right, y up the screen, z out of the screen).
    /// </summary>
    public static TheoryData<string, Vector3, Vector3> Poses => new()
    {
        { "upright, face to the player", new(0f, 0f, -G), new(0f, -1f, 0f) },
        { "upside down", new(0f, 0f, G), new(0f, 1f, 0f) },
        { "lying flat, face up", new(0f, G, 0f), new(0f, 0f, -1f) },
        { "lying flat, face down", new(0f, -G, 0f), new(0f, 0f, 1f) },
        { "upright, rolled a quarter turn to the right", new(-G, 0f, 0f), new(1f, 0f, 0f) },
        { "upright, rolled 30 degrees to the left", G * new Vector3(0.5f, 0f, -0.8660254f), new(-0.5f, -0.8660254f, 0f) },
        { "upright, leaned back 45 degrees", G * new Vector3(0f, 0.70710677f, -0.70710677f), new(0f, -0.70710677f, -0.70710677f) },
        { "shaken upwards at 1 g more than rest", new(0f, 0f, -2f * G), new(0f, -2f, 0f) },
    };

    [Theory]
    [MemberData(nameof(Poses))]
    public void AControllerPoseReadsAsThePhoneInThatPose(string pose, Vector3 sdl, Vector3 phone)
    {
        Vector3 read = ControllerAxes.ToPhoneAcceleration(sdl);

        Assert.True(Vector3.Distance(read, phone) < 1e-4f, $"{pose}: {read}, expected {phone}");
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(25f)]
    [InlineData(-60f)]
    [InlineData(150f)]
    public void AnUprightControllerRolledReadsWhatTheTiltKeysFeedForThatRoll(float degrees)
    {
        Vector3 read = ControllerAxes.ToPhoneAcceleration(ControllerPose.UprightRolled(degrees));

        Assert.True(Vector3.Distance(read, Tilt.ToAcceleration(degrees)) < 1e-4f, $"{degrees}°: {read}");
    }

    [Fact]
    public void TurningTheTopEdgeClockwiseIsTheRollTheEngineMeasuresForATiltToTheRight()
    {
        // Clockwise as the player sees the face is a negative turn about the face's axis (+Y).
        Vector3 rate = ControllerAxes.ToPhoneRotationRate(new Vector3(0f, -1f, 0f));

        Assert.Equal(new Vector3(0f, 0f, -1f), rate);
    }
}
