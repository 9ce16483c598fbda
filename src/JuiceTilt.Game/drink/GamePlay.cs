/// <summary>Marks a play scene; it carries no data and does nothing.</summary>
public sealed class GamePlay : Component
{
}
