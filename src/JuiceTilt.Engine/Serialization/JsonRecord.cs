using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Text;
using System.Text.Json;

namespace JuiceTilt.Engine;

/// <summary>
/// Plain records as compact JSON: the public instance fields in declaration order (base class
/// fields first), bools as true/false, numbers in invariant form, enums as their numbers, lists
/// and arrays as arrays, nested records as objects, no white space. Reading is tolerant: unknown
/// members are skipped and missing ones keep the record's own initial values. A value that does
/// not fit its field (an id of 2^40 in an int, 1e39 in a float) fails the read, with a message
/// naming the field and the range it takes; read with a list of problems instead, the field keeps
/// its initial value and the list item is left out, each named in the list, so one bad value does
/// not cost the rest of the record. A non-finite float or double is written as null, which reads
/// back as 0, since JSON has no number for it.
/// </summary>
public static class JsonRecord
{
    private static readonly Dictionary<Type, FieldInfo[]> FieldCache = [];

    public static string Serialize(object? record)
    {
        var sb = new StringBuilder();
        WriteValue(sb, record);
        return sb.ToString();
    }

    /// <summary>Parses <paramref name="json"/> into a new <typeparamref name="T"/>; null for an empty text.</summary>
    /// <exception cref="JsonException">The text is not valid JSON or does not fit the record.</exception>
    public static T? Deserialize<T>(string json) where T : class => (T?)Deserialize(json, typeof(T));

    /// <summary>
    /// Parses <paramref name="json"/> into a new <typeparamref name="T"/>, leaving out what does
    /// not fit and naming each such value in <paramref name="problems"/>; null for an empty text.
    /// </summary>
    /// <exception cref="JsonException">The text is not valid JSON, or its top does not fit the record.</exception>
    public static T? Deserialize<T>(string json, List<string> problems) where T : class => (T?)Deserialize(json, typeof(T), problems);

    public static object? Deserialize(string json, Type type, List<string>? problems = null)
    {
        if (string.IsNullOrWhiteSpace(json)) return null;
        using JsonDocument doc = JsonDocument.Parse(json);
        return ReadValue(doc.RootElement, type, "$", problems);
    }

    internal static FieldInfo[] FieldsOf(Type type)
    {
        lock (FieldCache)
        {
            if (FieldCache.TryGetValue(type, out FieldInfo[]? cached)) return cached;
            var chain = new List<Type>();
            for (Type? t = type; t != null && t != typeof(object); t = t.BaseType) chain.Insert(0, t);
            FieldInfo[] fields = chain
                .SelectMany(t => t.GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
                    .OrderBy(f => f.MetadataToken))
                .Where(f => !f.IsInitOnly && !f.IsLiteral)
                .ToArray();
            FieldCache[type] = fields;
            return fields;
        }
    }

    private static void WriteValue(StringBuilder sb, object? value)
    {
        switch (value)
        {
            case null: sb.Append("null"); return;
            case bool b: sb.Append(b ? "true" : "false"); return;
            case string s: AppendString(sb, s); return;
            case Enum e: sb.Append(Convert.ToInt64(e, CultureInfo.InvariantCulture).ToString(CultureInfo.InvariantCulture)); return;
            case float f: sb.Append(float.IsFinite(f) ? f.ToString("R", CultureInfo.InvariantCulture) : "null"); return;
            case double d: sb.Append(double.IsFinite(d) ? d.ToString("R", CultureInfo.InvariantCulture) : "null"); return;
            case IFormattable n when value.GetType().IsPrimitive || value is decimal:
                sb.Append(n.ToString(null, CultureInfo.InvariantCulture));
                return;
            case IList list:
                sb.Append('[');
                for (int i = 0; i < list.Count; i++)
                {
                    if (i > 0) sb.Append(',');
                    WriteValue(sb, list[i]);
                }
                sb.Append(']');
                return;
        }
        if (value is ISerializationHooks hooks) hooks.OnBeforeSave();
        sb.Append('{');
        bool first = true;
        foreach (FieldInfo field in FieldsOf(value.GetType()))
        {
            if (!first) sb.Append(',');
            first = false;
            AppendString(sb, field.Name);
            sb.Append(':');
            WriteValue(sb, field.GetValue(value));
        }
        sb.Append('}');
    }

    private static void AppendString(StringBuilder sb, string s)
    {
        sb.Append('"');
        foreach (char c in s)
        {
            switch (c)
            {
                case '"': sb.Append("\\\""); break;
                case '\\': sb.Append("\\\\"); break;
                case '\n': sb.Append("\\n"); break;
                case '\r': sb.Append("\\r"); break;
                case '\t': sb.Append("\\t"); break;
                default:
                    if (c < ' ') sb.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
                    else sb.Append(c);
                    break;
            }
        }
        sb.Append('"');
    }

    private static object? ReadValue(JsonElement e, Type type, string path, List<string>? problems)
    {
        if (e.ValueKind == JsonValueKind.Null) return type.IsValueType ? Activator.CreateInstance(type) : null;
        if (RecordValue.IsPlain(type)) return RecordValue.Read(e, type, path);
        if (type.IsArray) return ReadArray(e, type.GetElementType()!, path, problems);
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            Array items = ReadArray(e, type.GetGenericArguments()[0], path, problems);
            var list = (IList)Activator.CreateInstance(type)!;
            foreach (object? item in items) list.Add(item);
            return list;
        }
        if (e.ValueKind != JsonValueKind.Object) throw new JsonException($"{path}: expected an object, found {e.ValueKind}");
        object record = Activator.CreateInstance(type)
            ?? throw new JsonException($"{path}: {type.Name} cannot be created");
        foreach (FieldInfo field in FieldsOf(type))
        {
            if (!e.TryGetProperty(field.Name, out JsonElement member)) continue;
            try
            {
                field.SetValue(record, ReadValue(member, field.FieldType, $"{path}.{field.Name}", problems));
            }
            catch (JsonException bad) when (problems != null)
            {
                problems.Add(bad.Message + "; the field keeps its default");
            }
        }
        if (record is ISerializationHooks hooks) hooks.OnAfterLoad();
        return record;
    }

    private static Array ReadArray(JsonElement e, Type elementType, string path, List<string>? problems)
    {
        if (e.ValueKind != JsonValueKind.Array) throw new JsonException($"{path}: expected an array, found {e.ValueKind}");
        var items = new List<object?>(e.GetArrayLength());
        int i = 0;
        foreach (JsonElement item in e.EnumerateArray())
        {
            try
            {
                items.Add(ReadValue(item, elementType, $"{path}[{i}]", problems));
            }
            catch (JsonException bad) when (problems != null)
            {
                problems.Add(bad.Message + "; the item is left out");
            }
            i++;
        }
        Array result = Array.CreateInstance(elementType, items.Count);
        for (int k = 0; k < items.Count; k++) result.SetValue(items[k], k);
        return result;
    }
}
