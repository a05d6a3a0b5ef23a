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

    private const int SPACES_RUN = 1024;

    /// <summary>The file text of a map, before padding, in the layout every reader of the file expects.</summary>
    public static string GenerateJSON(IEnumerable<KeyValuePair<string, string>> _pairs)
    {
        using var text = new StringWriter(CultureInfo.InvariantCulture);
        WriteJSON(text, _pairs);
        return text.ToString();
    }

    /// <summary>A newline and spaces up to <see cref="FILE_MIN_LENGTH"/> characters; longer texts stay as they are.</summary>
    public static string AddPadding(string _text)
    {
        if (_text.Length >= FILE_MIN_LENGTH) return _text;
        return new StringBuilder(_text, FILE_MIN_LENGTH).Append('\n').Append(' ', FILE_MIN_LENGTH - _text.Length - 1).ToString();
    }

    /// <summary>The text of <see cref="GenerateJSON"/>, written as it is made.</summary>
    private static void WriteJSON(TextWriter _text, IEnumerable<KeyValuePair<string, string>> _pairs)
    {
        _text.Write("{\n\t\"pairs\":[");
        bool first = true;
        foreach (var (key, value) in _pairs)
        {
            if (!first) _text.Write(',');
            first = false;
            _text.Write("\n\t\t{\n\t\t\t\"k\":\"");
            WriteEscaped(_text, key);
            _text.Write("\",\n\t\t\t\"v\":\"");
            WriteEscaped(_text, value);
            _text.Write("\"\n\t\t}");
        }
        _text.Write("\n\t]\n}");
    }

    /// <summary>The padding <see cref="AddPadding"/> gives a text of <paramref name="_written"/> characters, written in runs.</summary>
    private static void WritePadding(TextWriter _text, long _written)
    {
        if (_written >= FILE_MIN_LENGTH) return;
        _text.Write('\n');
        ReadOnlySpan<char> spaces = SPACES;
        for (long left = FILE_MIN_LENGTH - _written - 1; left > 0; left -= spaces.Length)
            _text.Write(spaces[..(int)Math.Min(left, spaces.Length)]);
    }

    private static readonly string SPACES = new(' ', SPACES_RUN);

    /// <summary>Full JSON string escaping, so no key or value can break the file or read back changed.</summary>
    private static void WriteEscaped(TextWriter _text, string _value)
    {
        ReadOnlySpan<char> rest = _value;
        while (rest.Length > 0)
        {
            // Runs that need no escaping go out whole.
            int plain = 0;
            while (plain < rest.Length && rest[plain] >= ' ' && rest[plain] != '"' && rest[plain] != '\\') plain++;
            _text.Write(rest[..plain]);
            if (plain == rest.Length) return;
            WriteEscapedChar(_text, rest[plain]);
            rest = rest[(plain + 1)..];
        }
    }

    private static void WriteEscapedChar(TextWriter _text, char _c)
    {
        switch (_c)
        {
            case '"': _text.Write("\\\""); break;
            case '\\': _text.Write("\\\\"); break;
            case '\n': _text.Write("\\n"); break;
            case '\r': _text.Write("\\r"); break;
            case '\t': _text.Write("\\t"); break;
            case '\b': _text.Write("\\b"); break;
            case '\f': _text.Write("\\f"); break;
            default:
                _text.Write("\\u");
                _text.Write(((int)_c).ToString("x4", CultureInfo.InvariantCulture));
                break;
        }
    }
}
