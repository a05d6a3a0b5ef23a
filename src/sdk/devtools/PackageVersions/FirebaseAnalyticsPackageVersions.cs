/*
 * Gives the debug console the analytics package's version lines. PackageVersions finds the class
 * by its interface, and order 1 puts it ahead of the providers with higher numbers.
 */
using System;
using System.Collections.Generic;
using Lumbrix.Utils.Debug.Console;

namespace Lumbrix;

/// <summary>The mobile analytics package and the SDK parts it carries.</summary>
[PackageVersionsOrder(1)]
public sealed class FirebaseAnalyticsPackageVersions : IOnPackageVersionAdd
{
    /// <summary>
    /// Lines are handed over in this order, package first.
    /// </summary>
    public static readonly IReadOnlyList<PackageVersion> packageVersions =
    [
        new("Firebase Analytics Package", "1.1.12", new DateTime(2022, 11, 25)),
        new("Firebase Engine Plugin", "10.0.1"),
        new("Firebase Core", "20.2.0"),
        new("Firebase Analytics", "21.2.0"),
        new("Platform Services", "18.1.0"),
    ];

    public void OnPackageVersionAdd() => DebugConsole.AddSDKVersion(packageVersions);
}
