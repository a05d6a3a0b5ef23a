/*
 * Gives the debug console the ad-quality package's version lines, in fifth place by its order
 * attribute.
 */
using System;
using System.Collections.Generic;
using Lumbrix.Utils.Debug.Console;

namespace Lumbrix;

/// <summary>The ad-quality package and the SDK it carries.</summary>
[PackageVersionsOrder(5)]
public sealed class SoomlaPackageVersions : IOnPackageVersionAdd
{
    /// <summary>
    /// Built on first use; an impossible date would throw then and end the pass.
    /// </summary>
    public static readonly IReadOnlyList<PackageVersion> packageVersions =
    [
        new("Soomla Package", "1.1.9", new DateTime(2022, 11, 25)),
        new("Soomla Ad Quality SDK", "7.2.0"),
        new("Soomla Engine Bridge", "7.2.0"),
    ];

    public void OnPackageVersionAdd() => DebugConsole.AddSDKVersion(packageVersions);
}
