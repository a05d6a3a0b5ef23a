using System;
using System.Collections.Generic;
using System.Linq;
using System.Reflection;

namespace Lumbrix;

/// <summary>
/// Asks every package's version provider once for its lines. Providers are found in the SDK's own assembly, so a
/// package adds its provider by writing the class alone.
/// </summary>
public static class PackageVersions
{
    public static void Init() => LogAllVersionsForPackages(FindProviders(typeof(PackageVersions).Assembly));

    /// <summary>The assembly's provider classes in their listing order.</summary>
    public static IReadOnlyList<Type> FindProviders(Assembly _assembly) => _assembly.GetTypes()
        .Where(_t => typeof(IOnPackageVersionAdd).IsAssignableFrom(_t) && !_t.IsInterface && !_t.IsAbstract)
        .OrderBy(_t => _t.GetCustomAttribute<PackageVersionsOrderAttribute>()?.order ?? int.MaxValue)
        .ThenBy(_t => _t.FullName, StringComparer.Ordinal)
        .ToArray();

    /// <summary>A provider that fails ends the pass; the ones after it are not asked.</summary>
    public static void LogAllVersionsForPackages(IEnumerable<Type> _providers)
    {
        foreach (Type provider in _providers) ((IOnPackageVersionAdd)Activator.CreateInstance(provider)!).OnPackageVersionAdd();
    }
}
