/*
 * Gives the debug console two version lines when PackageVersions creates this class by reflection;
 * order 9 places them after those of order 8.
 */
using System;
using System.Collections.Generic;
using Lumbrix.Utils.Debug.Console;

namespace Lumbrix;

/// <summary>The engine analytics package and the engine service it carries.</summary>
[PackageVersionsOrder(9)]
public sealed class EngineAnalyticsPackageVersions : IOnPackageVersionAdd
{
    /// <summary>
    /// Only the package's own line carries a date.
    /// </summary>
    public static readonly IReadOnlyList<PackageVersion> packageVersions =
    [
        new("Engine Analytics Package", "1.0.1", new DateTime(2022, 5, 27)),
        new("Engine Analytics Services", "4.0.1"),
    ];

    public void OnPackageVersionAdd() => DebugConsole.AddSDKVersion(packageVersions);
}
