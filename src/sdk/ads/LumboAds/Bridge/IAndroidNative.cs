namespace Lumbrix;

/// <summary>
/// The calls the Android bridge makes into the native side: classes by name, static methods and fields, objects made
/// by class name. Arguments are ints, bools, texts and handles; answers are handles, texts, text arrays or bools.
/// The native side answers by method name and one text on a named object (<see cref="NativeMessages"/>).
/// </summary>
public interface IAndroidNative
{
    /// <summary>Whether this runs inside the engine's development editor, where no native library is loaded.</summary>
    bool is_editor { get; }

    NativeHandle OpenClass(string _class_name);

    /// <summary>Gives a class handle back; called also when a step with it failed.</summary>
    void ReleaseClass(NativeHandle _class);

    NativeHandle? GetStatic(NativeHandle _class, string _field);

    /// <summary>A static call on the class of <paramref name="_target"/> (a class or an object of it).</summary>
    object? CallStatic(NativeHandle _target, string _method, params object?[] _args);

    /// <summary>An instance call on a native object.</summary>
    object? Call(NativeHandle _object, string _method, params object?[] _args);

    NativeHandle NewObject(string _class_name);

    void SetField(NativeHandle _object, string _field, int _value);
}
