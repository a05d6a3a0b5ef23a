using System;
using System.Globalization;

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

    public override string ToString() => name + ": " + version + " " + GetFormattedDate();
}
