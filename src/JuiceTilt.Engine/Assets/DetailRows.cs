namespace JuiceTilt.Engine;

/// <summary>
/// Builds a picture's GPU copy at a detail level from its straight-alpha rows as they are decoded:
/// premultiplied, and at level n each 2ⁿ × 2ⁿ block averaged into one pixel (blocks at the right
/// and bottom edges average the pixels they have). Only one band of 2ⁿ rows is summed at a time,
/// so the whole picture is never held at full size.
/// </summary>
internal sealed class DetailRows
{
    private readonly int _width, _height, _level, _block, _outWidth;
    private readonly int[] _sums;
    private int _rows, _outRow;

    public DetailRows(int width, int height, int level)
    {
        (_width, _height, _level) = (width, height, level);
        _block = 1 << level;
        _outWidth = TextureDetail.Reduced(width, level);
        _sums = level == TextureDetail.FinestLevel ? [] : new int[_outWidth * 4];
    }

    /// <summary>Bytes of the GPU copy: <see cref="TextureDetail.Reduced"/> of each side, 4 a pixel.</summary>
    public int Length => _outWidth * TextureDetail.Reduced(_height, _level) * 4;

    /// <summary>Takes the picture's next row; the output rows it completes land in <paramref name="target"/>.</summary>
    public void Add(ReadOnlySpan<byte> row, Span<byte> target)
    {
        if (_level == TextureDetail.FinestLevel)
        {
            TextureDetail.Premultiply(row, target.Slice(_outRow++ * _outWidth * 4, _outWidth * 4));
            return;
        }
        for (int ox = 0; ox < _outWidth; ox++)
        {
            int end = Math.Min(_width, (ox + 1) * _block) * 4, s = ox * 4;
            for (int i = ox * _block * 4; i < end; i += 4)
            {
                int alpha = row[i + 3];
                _sums[s] += row[i] * alpha;
                _sums[s + 1] += row[i + 1] * alpha;
                _sums[s + 2] += row[i + 2] * alpha;
                _sums[s + 3] += alpha;
            }
        }
        if (++_rows == _block || _outRow * _block + _rows == _height) Emit(target.Slice(_outRow++ * _outWidth * 4, _outWidth * 4));
    }

    private void Emit(Span<byte> target)
    {
        for (int ox = 0; ox < _outWidth; ox++)
        {
            int count = (Math.Min(_width, (ox + 1) * _block) - ox * _block) * _rows, whole = count * 255, s = ox * 4;
            target[s] = (byte)((_sums[s] + whole / 2) / whole);
            target[s + 1] = (byte)((_sums[s + 1] + whole / 2) / whole);
            target[s + 2] = (byte)((_sums[s + 2] + whole / 2) / whole);
            target[s + 3] = (byte)((_sums[s + 3] + count / 2) / count);
        }
        Array.Clear(_sums);
        _rows = 0;
    }
}
