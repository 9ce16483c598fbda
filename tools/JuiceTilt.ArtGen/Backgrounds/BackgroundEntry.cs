namespace JuiceTilt.ArtGen.Backgrounds;

/// <summary>A row of the background table; <see cref="Scene"/> is null for the live camera.</summary>
public sealed record BackgroundEntry(int Id, string Key, string Name, bool IsLock, Scene? Scene)
{
    public string IconName => $"backgrounds/{Key}_icon";

    public string PictureName => Scene == null ? "" : $"backgrounds/{Key}";
}
