/*
 * Reads a link's parameters with one regular expression over its path and query; the Uri must be
 * absolute, because PathAndQuery throws on a relative one.
 */
using System;
using System.Collections.Generic;
using System.Text.RegularExpressions;

namespace Lumbrix.DeepLinking;

public static partial class UriExtensions
{
    /// <summary>The link's parameters, values still escaped; a repeated name is an error.</summary>
    public static Dictionary<string, string> ParseQueryString(this Uri uri)
    {
        var parameters = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (Match match in QueryParameter().Matches(uri.PathAndQuery))
        {
            if (!parameters.TryAdd(match.Groups[1].Value, match.Groups[2].Value))
                throw new ArgumentException($"The parameter '{match.Groups[1].Value}' is given twice.");
        }
        return parameters;
    }

    /// <summary>
    /// A parameter with an empty value is skipped: "?a=1&amp;b=&amp;c.d=x=y" gives a = "1" and c.d
    /// = "x=y", but no b.
    /// </summary>
    [GeneratedRegex(@"[?&](\w[\w.]*)=([^?&]+)")]
    private static partial Regex QueryParameter();
}
