/// <summary>A persisted record living on a scene object; the base does nothing and stores nothing.</summary>
public class GameData : Component, IGameData
{
    public virtual void Initiate() { }
    public virtual void NewData() { }
    public virtual void UpdateData() { }
    public virtual void Delete() { }
    public virtual void SaveData() { }
    public virtual void LoadData() { }
    public virtual bool HasData() => Runtime.Prefs.HasKey(GetName());
    public virtual bool HasUpdateData() => false;

    public virtual IEnumerator ProcessData()
    {
        yield return null;
    }

    /// <summary>The record's key in the preference store: its class's full name.</summary>
    public virtual string GetName() => GetType().FullName!;
}
