namespace JuiceTilt.Engine;

/// <summary>
/// Identifies one started routine. Ids are never reused, so a stale handle can never stop a
/// routine started later. The default handle refers to nothing.
/// </summary>
public readonly record struct RoutineHandle(long Id)
{
    public bool IsValid => Id != 0;
}
