/// <summary>
/// One remote setting: which it is, its declared type, its default and its current value. Only
/// the pair of fields of the declared type is read or written. The current value is saved in the
/// typed save store under "RemoteVariable_" + the key, with the declared type. A whole number
/// outside what the game can use (<see cref="RemoteSettingRange"/>), saved or fetched, is brought
/// within it with a warning.
/// </summary>
public sealed class RemoteVariableInfo
{
    public string Name = "";
    public EnumRemoteVarible Type;
    public EnumVariable TypeVariable;
    public bool DefaultValueBoolean;
    public double DefaultValueDouble;
    public long DefaultValueLong;
    public string DefaultValueString = "";
    public bool ValueBoolean;
    public double ValueDouble;
    public long ValueLong;
    public string ValueString = "";

    public string SaveKey => "RemoteVariable_" + Type;

    /// <summary>The current value becomes the saved one, or the default when nothing is saved.</summary>
    public void LoadData(SaveStore saves, Log log)
    {
        switch (TypeVariable)
        {
            case EnumVariable.BooleanValue: ValueBoolean = saves.Load(SaveKey, DefaultValueBoolean); break;
            case EnumVariable.DoubleValue: ValueDouble = saves.Load(SaveKey, DefaultValueDouble); break;
            case EnumVariable.LongValue: ValueLong = RemoteSettingRange.Clamp(Type, saves.Load(SaveKey, DefaultValueLong), "saved as " + SaveKey, log); break;
            case EnumVariable.StringValue: ValueString = saves.Load(SaveKey, DefaultValueString); break;
        }
    }

    public void SaveData(SaveStore saves)
    {
        switch (TypeVariable)
        {
            case EnumVariable.BooleanValue: saves.Save(SaveKey, ValueBoolean); break;
            case EnumVariable.DoubleValue: saves.Save(SaveKey, ValueDouble); break;
            case EnumVariable.LongValue: saves.Save(SaveKey, ValueLong); break;
            case EnumVariable.StringValue: saves.Save(SaveKey, ValueString); break;
        }
    }

    public RemoteValue GetValue(Log? log) =>
        new(Type, TypeVariable, ValueBoolean, ValueDouble, ValueLong, ValueString, log);

    /// <summary>The default of the declared type, as the remote service takes its in-app defaults.</summary>
    public object DefaultValue => TypeVariable switch
    {
        EnumVariable.BooleanValue => DefaultValueBoolean,
        EnumVariable.DoubleValue => DefaultValueDouble,
        EnumVariable.LongValue => DefaultValueLong,
        _ => DefaultValueString,
    };

    /// <summary>Takes the server's value, converted to the declared type.</summary>
    /// <exception cref="FormatException">The server's text is not a value of the declared type.</exception>
    public void SetValue(RemoteSetting remote, Log log)
    {
        switch (TypeVariable)
        {
            case EnumVariable.BooleanValue: ValueBoolean = remote.BooleanValue; break;
            case EnumVariable.DoubleValue: ValueDouble = remote.DoubleValue; break;
            case EnumVariable.LongValue: ValueLong = RemoteSettingRange.Clamp(Type, remote.LongValue, "fetched", log); break;
            case EnumVariable.StringValue: ValueString = remote.StringValue; break;
        }
    }
}
