using System.Collections;
using System.Reflection;

namespace JuiceTilt.Engine;

/// <summary>
/// Deep-copies an object tree the way a template is stamped out: every object, its transform,
/// flags and components are copied; component fields that point into the copied tree are pointed
/// at the copies, lists and arrays are copied, delegates are left empty (a copy wires its own
/// handlers when it is created) except click handlers, which are re-aimed at the copy's own
/// components, and everything else (sprites, clips, data) is shared.
/// The copy becomes active, and gets its creation callbacks, only after it is fully built.
/// </summary>
internal sealed class Cloner
{
    private static readonly Dictionary<Type, FieldInfo[]> FieldCache = [];
    private readonly Runtime _runtime;
    private readonly Dictionary<object, object> _map = new(ReferenceEqualityComparer.Instance);

    public Cloner(Runtime runtime)
    {
        _runtime = runtime;
    }

    public SceneObject Clone(SceneObject template, Transform? parent, bool activate = true)
    {
        _map.Clear();
        SceneObject copy = CopyTree(template, parent, activate);
        foreach (object o in _map.Values)
        {
            if (o is Component c) Remap(c);
        }
        _map.Clear();
        if (activate) copy.RefreshActiveState(false);
        return copy;
    }

    private SceneObject CopyTree(SceneObject source, Transform? parent, bool activateRoot)
    {
        // Built inactive so no callback runs on a half-copied tree.
        SceneObject copy = _runtime.CreateObject(source.Name, parent, source.Transform is RectTransform, startActive: false);
        copy.Tag = source.Tag;
        copy.Layer = source.Layer;
        CopyPlacement(source.Transform, copy.Transform);
        _map[source] = copy;
        _map[source.Transform] = copy.Transform;
        foreach (Component c in source.Components)
        {
            if (c.IsDestroyed) continue;
            Component cc = c.CopyForClone();
            copy.AttachClonedComponent(cc);
            _map[c] = cc;
        }
        foreach (Transform child in source.Transform.Children)
        {
            CopyTree(child.Owner, copy.Transform, activateRoot: true);
        }
        copy.SetActiveSilently(activateRoot && source.ActiveSelf);
        return copy;
    }

    private static void CopyPlacement(Transform from, Transform to)
    {
        if (from is RectTransform rf && to is RectTransform rt)
            rt.Place(rf.AnchorMin, rf.AnchorMax, rf.Pivot, rf.AnchoredPosition, rf.SizeDelta);
        else
            to.LocalPosition = from.LocalPosition;
        to.LocalRotation = from.LocalRotation;
        to.LocalScale = from.LocalScale;
    }

    private void Remap(Component c)
    {
        foreach (FieldInfo f in FieldsOf(c.GetType()))
        {
            object? value = f.GetValue(c);
            if (value == null) continue;
            f.SetValue(c, RemapValue(value, f.FieldType));
        }
    }

    private object? RemapValue(object value, Type declared)
    {
        if (typeof(Delegate).IsAssignableFrom(declared)) return null;
        if (_map.TryGetValue(value, out object? mapped)) return mapped;
        if (value is ClickEvent clicks) return clicks.CopyFor(target => _map.TryGetValue(target, out object? m) ? m : target);
        if (value is Array array)
        {
            var copy = (Array)array.Clone();
            for (int i = 0; i < copy.Length; i++)
            {
                object? item = copy.GetValue(i);
                if (item != null && _map.TryGetValue(item, out object? m)) copy.SetValue(m, i);
            }
            return copy;
        }
        Type type = value.GetType();
        if (value is IList list && type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var copy = (IList)Activator.CreateInstance(type)!;
            foreach (object? item in list) copy.Add(item != null && _map.TryGetValue(item, out object? m) ? m : item);
            return copy;
        }
        // Other collections (queues, sets, dictionaries) are a copy's own working state: start empty.
        if (value is IEnumerable && type.GetConstructor(Type.EmptyTypes) != null) return Activator.CreateInstance(type);
        return value;
    }

    /// <summary>Fields that may need fixing in a copy: references, lists, arrays and delegates.</summary>
    private static FieldInfo[] FieldsOf(Type type)
    {
        lock (FieldCache)
        {
            if (FieldCache.TryGetValue(type, out FieldInfo[]? cached)) return cached;
            var fields = new List<FieldInfo>();
            for (Type? t = type; t != null && t != typeof(Component); t = t.BaseType)
            {
                foreach (FieldInfo f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    if (f.IsInitOnly && !f.FieldType.IsClass) continue;
                    if (f.FieldType.IsValueType || f.FieldType == typeof(string)) continue;
                    fields.Add(f);
                }
            }
            FieldInfo[] result = [.. fields];
            FieldCache[type] = result;
            return result;
        }
    }
}
