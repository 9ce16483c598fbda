namespace JuiceTilt.SoundGen.Effects;

/// <summary>A stateful stereo processor fed one frame at a time (delay, reverb, master filter).</summary>
public interface IStereoEffect
{
    StereoSample Process(StereoSample input);
}
