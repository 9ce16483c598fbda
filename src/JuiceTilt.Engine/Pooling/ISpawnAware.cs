namespace JuiceTilt.Engine;

/// <summary>A component told when its object is handed out by a spawn pool and when it goes back.</summary>
public interface ISpawnAware
{
    void OnSpawned(SpawnPool pool);
    void OnDespawned(SpawnPool pool);
}
