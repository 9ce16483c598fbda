namespace JuiceTilt.SoundGen.Music;

/// <summary>A note of the melody: when it starts and how long it lasts, in beats from the loop's start.</summary>
public readonly record struct NoteEvent(double StartBeat, double LengthBeats, int Midi);
