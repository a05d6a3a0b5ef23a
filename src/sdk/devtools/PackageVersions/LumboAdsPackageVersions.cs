using System;
using System.Collections.Generic;
using Lumbrix.Utils.Debug.Console;

namespace Lumbrix;

/// <summary>The own ad service package and the libraries of its native ads.</summary>
[PackageVersionsOrder(7)]
public sealed class LumboAdsPackageVersions : IOnPackageVersionAdd
{
    public static readonly IReadOnlyList<PackageVersion> packageVersions =
    [
        new("Lumbo Ads Package", "1.1.66", new DateTime(2022, 11, 3)),
        new("Lumbo Ads Native Video Player", "2.12.1"),
        new("Lumbo Ads Native Animated Images", "1.2.24"),
    ];

    public void OnPackageVersionAdd() => DebugConsole.AddSDKVersion(packageVersions);
}
