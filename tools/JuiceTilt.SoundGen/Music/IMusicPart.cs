namespace JuiceTilt.SoundGen.Music;

/// <summary>One instrument's part of the background loop; it lays its notes into the mix.</summary>
public interface IMusicPart
{
    void Play(SongSheet song, LoopMix mix);
}
