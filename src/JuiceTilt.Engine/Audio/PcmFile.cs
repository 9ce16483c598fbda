namespace JuiceTilt.Engine;

/// <summary>
/// Where a long sound's samples lie in its file: the file, the offset of the first sample's byte
/// and the count of bytes (whole frames), so the sound can be read a little at a time as it plays.
/// </summary>
public sealed record PcmFile(string Path, long Offset, long Length);
