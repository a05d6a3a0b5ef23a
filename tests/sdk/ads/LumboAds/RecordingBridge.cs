/*
 * Stands between the front and a real bridge through a runtime proxy, so tests can read back the
 * operations in call order while the inner bridge still does the work.
 */
using System.Collections.Generic;
using System.Linq;
using System.Reflection;
using Lumbrix;

namespace Zephlings.Tests.Sdk.Ads.LumboAds;

/// <summary>A bridge that notes every operation the front asks of it, by name and arguments, and passes it on.</summary>
public class RecordingBridge : DispatchProxy
{
    private ILumboAdsBridge? inner;
    private readonly List<(string name, object?[] args)> operations = new();

    public IReadOnlyList<(string name, object?[] args)> Operations => operations;

    public IEnumerable<string> Names => operations.Select(o => o.name);

    public static (ILumboAdsBridge bridge, RecordingBridge record) Around(ILumboAdsBridge inner)
    {
        // The generated proxy derives from this class and implements the interface, so both
        // returned references are one object.
        ILumboAdsBridge proxy = Create<ILumboAdsBridge, RecordingBridge>();
        var record = (RecordingBridge)(object)proxy;
        record.inner = inner;
        return (proxy, record);
    }

    protected override object? Invoke(MethodInfo? targetMethod, object?[]? args)
    {
        // Noted before forwarding, so an operation that throws is still listed.
        operations.Add((targetMethod!.Name, args ?? []));
        return targetMethod.Invoke(inner, args);
    }
}
