namespace JuiceTilt.SoundGen.Effects;

/// <summary>One frame of a stereo signal.</summary>
public readonly record struct StereoSample(double Left, double Right)
{
    public double Mid => 0.5 * (Left + Right);
}
