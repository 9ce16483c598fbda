namespace JuiceTilt.Engine;

/// <summary>
/// What puts pictures on the GPU ahead of their first draw: the window's texture cache. The
/// headless host has none, so there pictures are only decoded when something reads their pixels.
/// </summary>
public interface ITextureUploader
{
    /// <summary>The detail level picture files go up at (<see cref="TextureDetail"/>), so they are decoded at it.</summary>
    int Level { get; }

    /// <summary>Uploads <paramref name="texture"/> (decoding it first if it must) unless it is up there already.</summary>
    void Upload(Texture texture);

    /// <summary>True once <paramref name="texture"/>'s current pixels are on the GPU.</summary>
    bool IsUploaded(Texture texture);

    /// <summary>Frees the GPU copy of <paramref name="texture"/>, a picture file's, if it has one.</summary>
    void Drop(Texture texture);

    /// <summary>
    /// Frees the GPU copies of textures not in <paramref name="keep"/>: picture files, and textures
    /// made in code (a camera frame of a scene gone), which go up again from their pixels if drawn.
    /// </summary>
    void DropAllBut(IReadOnlySet<Texture> keep);
}
