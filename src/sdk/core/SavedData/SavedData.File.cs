using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.Text;
using System.Text.Json;
using Engine.Platform;

namespace Lumbrix;

public static partial class SavedData
{
    /// <summary>The file is never shorter, so it is rewritten in full at the same size.</summary>
    public const int FILE_MIN_LENGTH = 100000;

    private static readonly JsonSerializerOptions PARSER_OPTIONS = new() { IncludeFields = true };

    /// <summary>The file text of a map, before padding, in the layout every reader of the file expects.</summary>
    public static string GenerateJSON(IEnumerable<KeyValuePair<string, string>> _pairs)
    {
        var text = new StringBuilder("{\n\t\"pairs\":[");
        bool first = true;
        foreach (var (key, value) in _pairs)
        {
            if (!first) text.Append(',');
            first = false;
            text.Append("\n\t\t{\n\t\t\t\"k\":\"");
            AppendEscaped(text, key);
            text.Append("\",\n\t\t\t\"v\":\"");
            AppendEscaped(text, value);
            text.Append("\"\n\t\t}");
        }
        return text.Append("\n\t]\n}").ToString();
    }

    /// <summary>A newline and spaces up to <see cref="FILE_MIN_LENGTH"/> characters; longer texts stay as they are.</summary>
    public static string AddPadding(string _text)
    {
        if (_text.Length >= FILE_MIN_LENGTH) return _text;
        return new StringBuilder(_text, FILE_MIN_LENGTH).Append('\n').Append(' ', FILE_MIN_LENGTH - _text.Length - 1).ToString();
    }

    /// <summary>Full JSON string escaping, so no key or value can break the file or read back changed.</summary>
    private static void AppendEscaped(StringBuilder _text, string _value)
    {
        foreach (char c in _value)
        {
            switch (c)
            {
                case '"': _text.Append("\\\""); break;
                case '\\': _text.Append("\\\\"); break;
                case '\n': _text.Append("\\n"); break;
                case '\r': _text.Append("\\r"); break;
                case '\t': _text.Append("\\t"); break;
                case '\b': _text.Append("\\b"); break;
                case '\f': _text.Append("\\f"); break;
                default:
                    if (c < ' ') _text.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
                    else _text.Append(c);
                    break;
            }
        }
    }
}
