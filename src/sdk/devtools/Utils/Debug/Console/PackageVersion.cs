using System;
using System.Globalization;
using System.Text;

namespace Lumbrix.Utils.Debug.Console;

/// <summary>One line of the "Versions" tab: a package or an SDK it carries, its version and, for a package, its date.</summary>
public sealed class PackageVersion
{
    public PackageVersion(string _name, string _version, DateTime? _date = null)
    {
        name = _name;
        version = _version;
        date = _date;
    }

    public string name { get; }
    public string version { get; }
    public DateTime? date { get; }

    /// <summary>"December 09, 2022" in English whatever the device's language, or "" without a date.</summary>
    public string GetFormattedDate() =>
        date is DateTime d ? d.ToString("MMMM dd, yyyy", CultureInfo.InvariantCulture) : "";

    /// <summary>
    /// A display title from a class-style name: a blank before each capital that starts a word ("ABCTest" becomes
    /// "ABC Test"), every "Package" moved to one at the end.
    /// </summary>
    public string GetFormattedName()
    {
        var title = new StringBuilder();
        for (int i = 0; i < name.Length; i++)
        {
            if (char.IsUpper(name[i]) && i + 1 < name.Length && char.IsLower(name[i + 1])) title.Append(' ');
            title.Append(name[i]);
        }
        return (title.ToString().Replace("Package", "", StringComparison.Ordinal) + " Package").Trim();
    }

    public override string ToString() => name + ": " + version + " " + GetFormattedDate();
}
