using System.Collections.Generic;

namespace Lumbrix;

/// <summary>One call the simulated native side received: the native method's name and its arguments in order.</summary>
public sealed record NativeCall(string method, IReadOnlyList<object?> args)
{
    public override string ToString() => method + "(" + string.Join(", ", args) + ")";
}
