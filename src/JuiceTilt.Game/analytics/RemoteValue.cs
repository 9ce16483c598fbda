/// <summary>
/// A remote setting's current value, tagged with its declared type. Reading it as another type
/// is a configuration error: it is logged, naming the setting, and the type's empty value
/// (false, 0, "") is read instead, so one wrong setting cannot stop the game's later decisions.
/// </summary>
public readonly record struct RemoteValue(EnumRemoteVarible Key, EnumVariable Type, bool Boolean, double Double, long Long, string? Text, Log? Log)
{
    public bool BooleanValue => Type == EnumVariable.BooleanValue ? Boolean : Mismatch(EnumVariable.BooleanValue, false);
    public double DoubleValue => Type == EnumVariable.DoubleValue ? Double : Mismatch(EnumVariable.DoubleValue, 0d);
    public long LongValue => Type == EnumVariable.LongValue ? Long : Mismatch(EnumVariable.LongValue, 0L);
    public string StringValue => Type == EnumVariable.StringValue ? Text ?? "" : Mismatch(EnumVariable.StringValue, "");

    private T Mismatch<T>(EnumVariable wanted, T empty)
    {
        Log?.Error("Remote setting {0} is a {1}, read as a {2}; {3} is used", Key, Type, wanted, empty);
        return empty;
    }
}
