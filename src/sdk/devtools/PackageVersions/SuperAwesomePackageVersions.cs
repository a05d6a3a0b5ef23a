/*
 * Gives the debug console the SuperAwesome version lines; the attribute's number, not the class
 * name, sets its place, since names only settle ties between equal orders.
 */
using System;
using System.Collections.Generic;
using Lumbrix.Utils.Debug.Console;

namespace Lumbrix;

/// <summary>The SuperAwesome ad network package and its SDK.</summary>
[PackageVersionsOrder(6)]
public sealed class SuperAwesomePackageVersions : IOnPackageVersionAdd
{
    public static readonly IReadOnlyList<PackageVersion> packageVersions =
    [
        new("Super Awesome Package", "1.1.11", new DateTime(2022, 11, 8)),
        new("Super Awesome SDK", "8.4.3"),
    ];

    public void OnPackageVersionAdd() => DebugConsole.AddSDKVersion(packageVersions);
}
