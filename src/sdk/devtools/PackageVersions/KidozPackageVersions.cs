/*
 * Gives the debug console the Kidoz version lines; PackageVersions creates the class without
 * arguments, so it must keep a public constructor that takes none.
 */
using System;
using System.Collections.Generic;
using Lumbrix.Utils.Debug.Console;

namespace Lumbrix;

/// <summary>The Kidoz ad network package and its SDK.</summary>
[PackageVersionsOrder(3)]
public sealed class KidozPackageVersions : IOnPackageVersionAdd
{
    public static readonly IReadOnlyList<PackageVersion> packageVersions =
    [
        new("Kidoz Package", "1.1.13", new DateTime(2022, 8, 16)),
        new("Kidoz SDK", "8.9.7"),
    ];

    public void OnPackageVersionAdd() => DebugConsole.AddSDKVersion(packageVersions);
}
