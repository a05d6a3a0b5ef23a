/*
 * Gives the debug console the base package's single version line, asked for through
 * PackageVersions after the provider of order 7 and before that of order 9.
 */
using System;
using System.Collections.Generic;
using Lumbrix.Utils.Debug.Console;

namespace Lumbrix;

/// <summary>The SDK's base package.</summary>
[PackageVersionsOrder(8)]
public sealed class LumbrixBasePackageVersions : IOnPackageVersionAdd
{
    public static readonly IReadOnlyList<PackageVersion> packageVersions =
    [
        new("Lumbrix Base Package", "1.3.139", new DateTime(2022, 12, 9)),
    ];

    public void OnPackageVersionAdd() => DebugConsole.AddSDKVersion(packageVersions);
}
