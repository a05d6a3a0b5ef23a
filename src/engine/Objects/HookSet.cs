using System;
using System.Collections.Concurrent;
using System.Collections.Generic;
using System.Reflection;

namespace Engine.Objects;

/// <summary>The hooks a behaviour type overrides, found once per type, so the host calls nothing else.</summary>
internal sealed class HookSet
{
    private static readonly ConcurrentDictionary<Type, HookSet> cache = new();
    private readonly ulong mask;

    private HookSet(ulong mask, int order)
    {
        this.mask = mask;
        Order = order;
    }

    public static HookSet Empty { get; } = new(0, Loop.FrameOrder.BEHAVIOURS);

    /// <summary>The type's place in the hook lists (<see cref="HookOrderAttribute"/>).</summary>
    public int Order { get; }

    public bool Has(Hook hook) => (mask & Bit(hook)) != 0;

    public IEnumerable<Hook> All
    {
        get
        {
            foreach (Hook hook in Enum.GetValues<Hook>())
                if (Has(hook)) yield return hook;
        }
    }

    public static HookSet For(Type type) => cache.GetOrAdd(type, Scan);

    /// <summary>The hook a virtual method of <see cref="Behaviour"/> stands for; every one of them has one.</summary>
    public static Hook HookOf(MethodInfo method) =>
        Enum.TryParse(method.Name, out Hook hook)
            ? hook
            : throw new InvalidOperationException($"Behaviour.{method.Name} is virtual but is not listed in Hook.");

    private static HookSet Scan(Type type)
    {
        ulong found = 0;
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        foreach (MethodInfo method in type.GetMethods(flags))
        {
            if (!method.IsVirtual || method.GetBaseDefinition().DeclaringType != typeof(Behaviour)) continue;
            if (method.DeclaringType != typeof(Behaviour)) found |= Bit(HookOf(method));
        }
        int order = type.GetCustomAttribute<HookOrderAttribute>(inherit: true)?.Order ?? Loop.FrameOrder.BEHAVIOURS;
        return new HookSet(found, order);
    }

    private static ulong Bit(Hook hook) => 1UL << (int)hook;
}
