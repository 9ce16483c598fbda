/// <summary>The value type of one remote setting.</summary>
public enum EnumVariable
{
    BooleanValue = 0,
    DoubleValue = 1,
    LongValue = 2,
    StringValue = 3,
}
