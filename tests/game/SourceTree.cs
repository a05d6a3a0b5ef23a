using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Text;
using System.Text.RegularExpressions;

namespace Zephlings.Tests.Game;

/// <summary>The repository's source files read as text, for the tests that keep the folder layout.</summary>
public static partial class SourceTree
{
    public static string Root { get; } = FindRoot();

    /// <summary>A folder of the repository from its path relative to the root, with forward slashes.</summary>
    public static string Folder(string relative) => Path.Combine(Root, relative.Replace('/', Path.DirectorySeparatorChar));

    /// <summary>Every C# file under <paramref name="folder"/> (build output and test results left out), relative to it, with forward slashes.</summary>
    public static IEnumerable<string> SourceFiles(string folder) =>
        Directory.EnumerateFiles(folder, "*.cs", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(folder, f).Replace(Path.DirectorySeparatorChar, '/'))
            .Where(f => !f.Split('/').Any(BuildOutput))
            .Order(StringComparer.Ordinal);

    /// <summary>Every folder under <paramref name="folder"/> (build output and test results left out), relative to it, with forward slashes.</summary>
    public static IEnumerable<string> Folders(string folder) =>
        Directory.EnumerateDirectories(folder, "*", SearchOption.AllDirectories)
            .Select(d => Path.GetRelativePath(folder, d).Replace(Path.DirectorySeparatorChar, '/'))
            .Where(d => !d.Split('/').Any(BuildOutput))
            .Order(StringComparer.Ordinal);

    /// <summary>
    /// The code of a C# source without its comments and the text of its literals; the code inside an interpolated
    /// string's holes stays.
    /// </summary>
    public static string Code(string source)
    {
        var code = new StringBuilder(source.Length);
        int i = 0;
        while (i < source.Length)
        {
            if (At(source, i, "//")) i = SkipPast(source, i, "\n");
            else if (At(source, i, "/*")) i = SkipPast(source, i + 2, "*/");
            else if (At(source, i, "@\"") || At(source, i, "$@\"") || At(source, i, "@$\"")) i = SkipVerbatim(source, source.IndexOf('"', i) + 1);
            else if (At(source, i, "$\"")) i = CopyHoles(source, i + 2, code);
            else if (source[i] is '"' or '\'') i = SkipQuoted(source, i + 1, source[i]);
            else code.Append(source[i++]);
        }
        return code.ToString();
    }

    /// <summary>Every word of a piece of code that could name a type.</summary>
    public static IEnumerable<string> Names(string code) => Name().Matches(code).Select(m => m.Value).Distinct();

    /// <summary>
    /// The words of <see cref="Names"/> less those that plainly name no type: a member after a dot (unless the dot
    /// follows one of <paramref name="namespaces"/>, as in <c>Zephlings.Coin</c>) and a method before its arguments
    /// (unless it follows <c>new</c>).
    /// </summary>
    public static IEnumerable<string> TypeNames(string code, IReadOnlySet<string> namespaces) =>
        Name().Matches(code).Where(m => !Member(code, m.Index, namespaces) && !Called(code, m.Index, m.Index + m.Length))
            .Select(m => m.Value).Distinct();

    /// <summary>The namespaces a source declares.</summary>
    public static IEnumerable<string> Namespaces(string source) => Namespace().Matches(source).Select(m => m.Groups[1].Value);

    private static bool Member(string code, int start, IReadOnlySet<string> namespaces)
    {
        int dot = SkipSpaceBack(code, start - 1);
        if (dot < 0 || code[dot] != '.') return false;
        int end = SkipSpaceBack(code, dot - 1);
        int first = end;
        while (first >= 0 && (char.IsLetterOrDigit(code[first]) || code[first] == '_')) first--;
        return !namespaces.Contains(code.Substring(first + 1, end - first));
    }

    private static bool Called(string code, int start, int end)
    {
        int next = end;
        while (next < code.Length && char.IsWhiteSpace(code[next])) next++;
        if (next >= code.Length || code[next] != '(') return false;
        int from = Math.Max(0, start - 40);
        return !Made().IsMatch(code.Substring(from, start - from));
    }

    private static int SkipSpaceBack(string s, int i)
    {
        while (i >= 0 && char.IsWhiteSpace(s[i])) i--;
        return i;
    }

    private static bool BuildOutput(string folder) => folder is "bin" or "obj" or "TestResults";

    private static string FindRoot()
    {
        for (DirectoryInfo? folder = new(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Zephlings.slnx"))) return folder.FullName;
        }
        throw new InvalidOperationException("No Zephlings.slnx above " + AppContext.BaseDirectory);
    }

    private static bool At(string s, int i, string text) => string.CompareOrdinal(s, i, text, 0, text.Length) == 0;

    private static int SkipPast(string s, int from, string end)
    {
        int at = s.IndexOf(end, from, StringComparison.Ordinal);
        return at < 0 ? s.Length : at + end.Length;
    }

    private static int SkipQuoted(string s, int i, char quote)
    {
        while (i < s.Length && s[i] != quote && s[i] != '\n') i += s[i] == '\\' ? 2 : 1;
        return i + 1;
    }

    private static int SkipVerbatim(string s, int i)
    {
        while (i < s.Length)
        {
            if (s[i] == '"' && !At(s, i, "\"\"")) return i + 1;
            i += s[i] == '"' ? 2 : 1;
        }
        return i;
    }

    private static int CopyHoles(string s, int i, StringBuilder code)
    {
        while (i < s.Length && s[i] != '"')
        {
            if (s[i] == '\\' || At(s, i, "{{") || At(s, i, "}}")) i += 2;
            else if (s[i] == '{')
            {
                int end = s.IndexOf('}', i);
                if (end < 0) end = s.Length;
                code.Append(' ').Append(s, i + 1, end - i - 1).Append(' ');
                i = end + 1;
            }
            else i++;
        }
        return i + 1;
    }

    [GeneratedRegex(@"\b[A-Za-z_]\w*\b")]
    private static partial Regex Name();

    [GeneratedRegex(@"\bnew\s*$")]
    private static partial Regex Made();

    [GeneratedRegex(@"^\s*namespace\s+(\w+)", RegexOptions.Multiline)]
    private static partial Regex Namespace();
}
