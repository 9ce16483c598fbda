namespace JuiceTilt.SoundGen.Dsp;

/// <summary>
/// A fixed-length circular delay: <see cref="Output"/> is what was pushed <c>length</c> samples
/// ago. Read it first, then <see cref="Push"/> the new input, once per sample.
/// </summary>
public sealed class DelayLine(int length)
{
    private readonly double[] _buffer = new double[length];
    private int _index;

    public double Output => _buffer[_index];

    public void Push(double input)
    {
        _buffer[_index] = input;
        _index = _index + 1 == _buffer.Length ? 0 : _index + 1;
    }
}
