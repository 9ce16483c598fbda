using JuiceTilt.SoundGen.Audio;

namespace JuiceTilt.SoundGen.Recipes;

/// <summary>How one of the game's sounds is made, and the file it is shipped as.</summary>
public interface ISoundRecipe
{
    string FileName { get; }

    /// <summary>True for the music, which the game repeats seamlessly; one-shot effects are false.</summary>
    bool IsLoop { get; }

    AudioClip Render();
}
