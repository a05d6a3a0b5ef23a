using System;
using System.Collections.Generic;
using Lumbrix.Utils.Debug.Console;

namespace Lumbrix;

/// <summary>The mediation package: its SDK and, for each ad network built in, the SDK and its mediation adapter.</summary>
[PackageVersionsOrder(2)]
public sealed class IronSourceMediationPackageVersions : IOnPackageVersionAdd
{
    public static readonly IReadOnlyList<PackageVersion> packageVersions =
    [
        new("Iron Source Mediation Package", "1.1.49", new DateTime(2022, 11, 21)),
        new("Iron Source SDK", "7.2.5"),
        new("AdMob SDK", "21.2.0"),
        new("AdMob Mediation Adapter", "4.3.31"),
        new("Engine Ads SDK", "4.4.1"),
        new("Engine Ads Mediation Adapter", "4.3.24"),
        new("Vungle SDK", "6.12.0"),
        new("Vungle Mediation Adapter", "4.3.18"),
        new("InMobi SDK", "10.0.8"),
        new("InMobi Mediation Adapter", "4.3.15"),
    ];

    public void OnPackageVersionAdd() => DebugConsole.AddSDKVersion(packageVersions);
}
