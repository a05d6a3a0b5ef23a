/*
 * Gives the debug console the attribution package's version lines when PackageVersions reaches
 * order 4.
 */
using System;
using System.Collections.Generic;
using Lumbrix.Utils.Debug.Console;

namespace Lumbrix;

/// <summary>The attribution package and the SDK it carries.</summary>
[PackageVersionsOrder(4)]
public sealed class SingularPackageVersions : IOnPackageVersionAdd
{
    public static readonly IReadOnlyList<PackageVersion> packageVersions =
    [
        new("Singular Kids Package", "1.1.23", new DateTime(2022, 9, 21)),
        new("Singular Engine Plugin", "4.0.9"),
        new("Singular SDK", "12.0.6"),
    ];

    /// <summary>
    /// An exception here ends the pass, so providers of higher order would go unasked.
    /// </summary>
    public void OnPackageVersionAdd() => DebugConsole.AddSDKVersion(packageVersions);
}
