namespace JuiceTilt.Engine;

/// <summary>A record that prepares its stored fields before it is written and rebuilds itself after it is read.</summary>
public interface ISerializationHooks
{
    void OnBeforeSave();
    void OnAfterLoad();
}
