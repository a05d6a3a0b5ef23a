namespace Lumbrix;

/// <summary>An opaque reference to an object or class of the native side.</summary>
public sealed class NativeHandle
{
    public NativeHandle(string _kind) => kind = _kind;

    /// <summary>The native class the handle stands for, for records and messages.</summary>
    public string kind { get; }

    public override string ToString() => kind;
}
