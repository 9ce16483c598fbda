namespace JuiceTilt.SoundGen.Recipes;

/// <summary>
/// What distinguishes one gulp from another: the noise seed, the throat tone's falling pitch,
/// and when and how high the trailing bubble "uk" sounds. Alternating two shapes keeps a long
/// drink from sounding like a loop of one sample.
/// </summary>
public sealed record GulpShape(ulong Seed, double ThroatFromHz, double ThroatToHz, double BubbleDelay, double BubbleHz);
