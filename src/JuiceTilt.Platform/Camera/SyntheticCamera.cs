/*
 * Makes a camera picture without hardware. Start only stores the output and sets the running flag;
 * later Tick calls paint straight into the output's texture. The pixels depend only on the time
 * passed in, so equal times give equal pictures.
 */
using JuiceTilt.Engine;

namespace JuiceTilt.Platform;

/// <summary>
/// A test camera with a moving picture: soft diagonal colour bands drifting across, and a bright
/// ball circling, redrawn thirty times a second.
/// </summary>
public sealed class SyntheticCamera : CameraDevice
{
    private const int Width = 240;
    private const int Height = 320;
    private CameraFrames? _output;
    /// <summary>
    /// Negative infinity lets the first running tick draw at once, whatever the clock reads.
    /// </summary>
    private double _drawnAt = double.NegativeInfinity;

    public override string Name => "Synthetic test camera";

    public override void Start(CameraFrames output)
    {
        _output = output;
        IsRunning = true;
    }

    public override void Stop() => IsRunning = false;

    internal override void Tick(double seconds)
    {
        // The gap counts from the last drawn tick, so ticks 0.02 s apart draw at 0, 0.04 and 0.08.
        if (!IsRunning || _output == null || seconds < _drawnAt + 1.0 / 30.0) return;
        _drawnAt = seconds;
        Texture texture = _output.Texture ??= new Texture("camera/synthetic", Width, Height);
        Draw(texture.Pixels, (float)seconds);
        texture.Touch();
    }

    private static void Draw(Span<byte> pixels, float t)
    {
        float ballX = Width / 2f + MathF.Cos(t * 1.3f) * 70f, ballY = Height * 0.25f + MathF.Sin(t * 1.3f) * 40f;
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                float band = 0.5f + 0.5f * MathF.Sin((x + y) * 0.04f - t * 2f);
                float dx = x - ballX, dy = y - ballY;
                // Full strength within 5.6 pixels of the centre (0.2 * 28), fading to nothing at
                // 33.6 (1.2 * 28).
                float ball = Math.Clamp(1.2f - MathF.Sqrt(dx * dx + dy * dy) / 28f, 0f, 1f);
                int i = (y * Width + x) * 4;
                // The weights keep the sums within a byte: red peaks at 60 + 120 + 75 = 255.
                pixels[i] = (byte)(60 + 120 * band + 75 * ball);
                pixels[i + 1] = (byte)(90 + 60 * (1f - band) + 105 * ball);
                pixels[i + 2] = (byte)(140 + 80 * band * 0.5f + 35 * ball);
                pixels[i + 3] = 255;
            }
        }
    }
}
