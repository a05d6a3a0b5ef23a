/*
 * Lets tests drive native-side callers without a device: static calls are logged by name, and one
 * chosen method can be made to throw.
 */
using System;
using System.Collections.Generic;
using Lumbrix;

namespace Zephlings.Tests.Sdk.Ads.LumboAds;

/// <summary>A native side that hands out handles, answers every query with nothing and can fail one method.</summary>
internal sealed class SilentNative : IAndroidNative
{
    public bool is_editor { get; set; }
    public string? failing_method { get; set; }
    /// <summary>
    /// Counts only OpenClass; handles from GetStatic, Call and NewObject are not included, so
    /// compare it with released for class handles alone.
    /// </summary>
    public int opened;
    public int released;
    public readonly List<string> calls = new();

    public NativeHandle OpenClass(string _class_name)
    {
        opened++;
        return new NativeHandle(_class_name);
    }

    public void ReleaseClass(NativeHandle _class) => released++;

    public NativeHandle? GetStatic(NativeHandle _class, string _field) => new(_field);

    public object? CallStatic(NativeHandle _target, string _method, params object?[] _args)
    {
        calls.Add(_method);
        // Thrown after the name is logged, so the failing call still appears in calls.
        if (_method == failing_method) throw new InvalidOperationException("native failure in " + _method);
        // Callers need a bridge instance to go on, so this one method answers with a handle.
        return _method == "getInstance" ? new NativeHandle("bridge") : null;
    }

    public object? Call(NativeHandle _object, string _method, params object?[] _args) => new NativeHandle(_method);

    public NativeHandle NewObject(string _class_name) => new(_class_name);

    public void SetField(NativeHandle _object, string _field, int _value) { }
}
