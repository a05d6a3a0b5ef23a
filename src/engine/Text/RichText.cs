using System;
using System.Collections.Generic;
using System.Globalization;
using System.Text;
using Engine.Rendering;

namespace Engine.Text;

/// <summary>
/// The rich-text subset labels understand: <c>&lt;color=#RRGGBBAA&gt;</c> or <c>&lt;color=name&gt;</c>, <c>&lt;b&gt;</c>,
/// <c>&lt;size=N&gt;</c> or <c>&lt;size=N%&gt;</c>, <c>&lt;mspace=Nem&gt;</c> or <c>&lt;mspace=N&gt;</c>, each closed by its
/// <c>&lt;/tag&gt;</c>. A tag that is unknown, malformed or closes nothing open is kept as plain text.
/// </summary>
public static class RichText
{
    private static readonly IReadOnlyDictionary<string, Color> named = new Dictionary<string, Color>(StringComparer.OrdinalIgnoreCase)
    {
        ["black"] = Color.Black,
        ["white"] = Color.White,
        ["red"] = Color.Red,
        ["green"] = Color.Green,
        ["blue"] = Color.Blue,
        ["yellow"] = Color.Yellow,
        ["grey"] = Color.Grey,
        ["gray"] = Color.Grey,
        ["orange"] = new(1f, 0.65f, 0f),
        ["purple"] = new(0.63f, 0.13f, 0.94f),
        ["pink"] = new(1f, 0.75f, 0.8f),
        ["brown"] = new(0.65f, 0.16f, 0.16f),
    };

    /// <summary>
    /// Characters with their styles; without <paramref name="rich"/> every character is plain. <paramref name="emPerSize"/>
    /// is the font's em square per unit of line size, for lengths given in em.
    /// </summary>
    public static List<StyledChar> Parse(string text, float size, bool rich = true, float emPerSize = 1f)
    {
        var result = new List<StyledChar>(text.Length);
        var colors = new Stack<Color>();
        var sizes = new Stack<float>();
        var spaces = new Stack<float>();
        int bold = 0;
        for (int i = 0; i < text.Length; i++)
        {
            float current = sizes.Count > 0 ? sizes.Peek() : size;
            if (rich && text[i] == '<' && TryTag(text, i, current, current * emPerSize, colors, sizes, spaces, ref bold, out int end))
            {
                i = end;
                continue;
            }
            result.Add(new StyledChar(text[i], colors.Count > 0 ? colors.Peek() : null, bold > 0, current,
                spaces.Count > 0 ? spaces.Peek() : null));
        }
        return result;
    }

    /// <summary>The text as it shows, tags removed.</summary>
    public static string Strip(string text)
    {
        var builder = new StringBuilder(text.Length);
        foreach (StyledChar c in Parse(text, 1f)) builder.Append(c.Char);
        return builder.ToString();
    }

    private static bool TryTag(string text, int start, float size, float em, Stack<Color> colors, Stack<float> sizes,
        Stack<float> spaces, ref int bold, out int end)
    {
        end = text.IndexOf('>', start + 1);
        if (end < 0) return false;
        string tag = text.Substring(start + 1, end - start - 1);
        int eq = tag.IndexOf('=');
        string name = (eq < 0 ? tag : tag[..eq]).Trim().ToLowerInvariant();
        string value = eq < 0 ? "" : tag[(eq + 1)..].Trim().Trim('"');
        // Markup written with the tag's name repeated, "<mspace=mspace=5em>", means the same as "<mspace=5em>".
        if (value.StartsWith(name + "=", StringComparison.OrdinalIgnoreCase)) value = value[(name.Length + 1)..].Trim().Trim('"');
        switch (name)
        {
            case "b" when eq < 0: bold++; return true;
            case "/b" when bold > 0: bold--; return true;
            case "color" when TryColor(value, out Color c): colors.Push(c); return true;
            case "/color": return colors.TryPop(out _);
            case "size" when TryLength(value, em, size, out float s) && s > 0f: sizes.Push(s); return true;
            case "/size": return sizes.TryPop(out _);
            case "mspace" when TryLength(value, em, 0f, out float m) && m > 0f: spaces.Push(m); return true;
            case "/mspace": return spaces.TryPop(out _);
            default: return false;
        }
    }

    private static bool TryColor(string value, out Color color)
    {
        if (value.StartsWith('#')) return Color.TryParseHex(value, out color);
        return named.TryGetValue(value, out color);
    }

    /// <summary>"N" in text units, "Nem" in line sizes, "N%" of <paramref name="percentOf"/>.</summary>
    private static bool TryLength(string value, float em, float percentOf, out float length)
    {
        length = 0f;
        float factor = 1f;
        if (value.EndsWith("em", StringComparison.OrdinalIgnoreCase))
        {
            value = value[..^2];
            factor = em;
        }
        else if (value.EndsWith('%'))
        {
            if (percentOf <= 0f) return false;
            value = value[..^1];
            factor = percentOf / 100f;
        }
        if (!float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out float n) || !float.IsFinite(n)) return false;
        length = n * factor;
        return true;
    }
}
