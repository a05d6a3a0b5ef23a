using System;
using System.Collections.Concurrent;
using System.Collections.Generic;
using System.Reflection;

namespace Engine.Objects;

/// <summary>The hooks a behaviour type overrides, found once per type, so the host calls nothing else.</summary>
internal sealed class HookSet
{
    private static readonly ConcurrentDictionary<Type, HookSet> cache = new();
    private readonly HashSet<string> names;

    private HookSet(HashSet<string> names) => this.names = names;

    public static HookSet Empty { get; } = new(new HashSet<string>());

    public bool Has(string hook) => names.Contains(hook);

    public IEnumerable<string> Names => names;

    public static HookSet For(Type type) => cache.GetOrAdd(type, Scan);

    private static HookSet Scan(Type type)
    {
        var found = new HashSet<string>();
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        foreach (MethodInfo method in type.GetMethods(flags))
        {
            if (!method.IsVirtual || method.GetBaseDefinition().DeclaringType != typeof(Behaviour)) continue;
            if (method.DeclaringType != typeof(Behaviour)) found.Add(method.Name);
        }
        return new HookSet(found);
    }
}
