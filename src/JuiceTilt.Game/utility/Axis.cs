/// <summary>An axis of an object's own space to spin about.</summary>
public enum Axis
{
    X = 0,
    Y = 1,
    Z = 2,
}
