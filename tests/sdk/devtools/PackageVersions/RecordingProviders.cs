using System;
using Lumbrix;
using Lumbrix.Utils.Debug.Console;

namespace Zephlings.Tests.Sdk.Devtools.PackageVersions;

// The providers of this test assembly: two that write a block each, in their listed order, and one between them that fails.

[PackageVersionsOrder(2)]
public sealed class SecondRecordedProvider : IOnPackageVersionAdd
{
    public void OnPackageVersionAdd() => DebugConsole.AddSDKVersion(new[] { new PackageVersion("Second", "2.0") });
}

[PackageVersionsOrder(1)]
public sealed class FirstRecordedProvider : IOnPackageVersionAdd
{
    public void OnPackageVersionAdd() => DebugConsole.AddSDKVersion(new[] { new PackageVersion("First", "1.0", new DateTime(2022, 1, 2)) });
}

[PackageVersionsOrder(3)]
public sealed class FailingProvider : IOnPackageVersionAdd
{
    public void OnPackageVersionAdd() => throw new InvalidOperationException("the provider failed");
}

[PackageVersionsOrder(4)]
public sealed class NeverAskedProvider : IOnPackageVersionAdd
{
    public void OnPackageVersionAdd() => DebugConsole.AddSDKVersion(new[] { new PackageVersion("Never", "4.0") });
}

public abstract class AbstractProvider : IOnPackageVersionAdd
{
    public abstract void OnPackageVersionAdd();
}
