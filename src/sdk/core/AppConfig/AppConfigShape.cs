using System;
using System.Collections;
using System.Reflection;

namespace Lumbrix;

/// <summary>
/// Finds a null where a configuration record names a list or a record. The reader leaves such a null in place, and
/// every service would then have to guard each member; a document that holds one is damaged and is not installed.
/// Members declared nullable are optional and may be null, and so are the entries of a list declared with nullable
/// entries (the service reading it skips them).
/// </summary>
public static class AppConfigShape
{
    /// <summary>The path of the first such null, for example "settings.ad_priorities[2].ad_networks"; none when there is none.</summary>
    public static string? FirstNull(object _record, string _path = "")
    {
        foreach ((FieldInfo field, bool optional, bool optionalEntries) in Members(_record.GetType()))
        {
            string path = _path.Length == 0 ? field.Name : _path + "." + field.Name;
            object? value = field.GetValue(_record);
            if (value is null)
            {
                if (!optional) return path;
                continue;
            }
            if (FirstNullIn(value, path, optionalEntries) is string found) return found;
        }
        return null;
    }

    private static string? FirstNullIn(object _value, string _path, bool _optional_entries)
    {
        if (_value is IList list)
        {
            bool records = IsRecord(list.GetType().GetGenericArguments()[0]);
            for (int i = 0; i < list.Count; i++)
            {
                string path = _path + "[" + i + "]";
                if (list[i] is not { } item)
                {
                    if (records && !_optional_entries) return path;
                    continue;
                }
                if (records && FirstNull(item, path) is string found) return found;
            }
            return null;
        }
        return FirstNull(_value, _path);
    }

    // Records and lists only: texts and numbers are read by their own rules. A configuration is installed a few
    // times a run, so the members are looked up each time rather than kept.
    private static (FieldInfo Field, bool Optional, bool OptionalEntries)[] Members(Type t)
    {
        var nullability = new NullabilityInfoContext();
        var found = new System.Collections.Generic.List<(FieldInfo, bool, bool)>();
        foreach (FieldInfo field in t.GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (!IsRecord(field.FieldType) && !IsList(field.FieldType)) continue;
            NullabilityInfo info = nullability.Create(field);
            bool optionalEntries = IsList(field.FieldType) && info.GenericTypeArguments[0].ReadState == NullabilityState.Nullable;
            found.Add((field, info.ReadState == NullabilityState.Nullable, optionalEntries));
        }
        return found.ToArray();
    }

    private static bool IsList(Type _type) => _type.IsGenericType && _type.GetGenericTypeDefinition() == typeof(System.Collections.Generic.List<>);

    private static bool IsRecord(Type _type) => _type.IsClass && _type != typeof(string) && !IsList(_type);
}
