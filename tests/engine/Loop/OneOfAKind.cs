using System;
using System.Collections.Generic;
using System.Linq;
using System.Reflection;
using Engine.Objects;
using Utility;

namespace Zephlings.Tests.Engine.Loop;

/// <summary>
/// Finds, by what their types say, the behaviours that exist once or outlive their scene: a singleton base, a static
/// member holding the instance, or a call that keeps its object across loads.
/// </summary>
public static class OneOfAKind
{
    private const byte CALL = 0x28;
    private const BindingFlags ALL_STATIC = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.FlattenHierarchy;
    private const BindingFlags DECLARED = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Type[] SINGLETON_BASES = { typeof(Singleton<>), typeof(MonoSingleton<>), typeof(PrivateSingleton<>) };
    private static readonly string[] TICKS = { "Tick", "LateTick", "PhysicsTick" };
    private static readonly MethodInfo KEEP = typeof(GameObject).GetMethod(nameof(GameObject.KeepAcrossLoads))!;

    /// <summary>The behaviour type overrides one of the per-frame hooks.</summary>
    public static bool Ticks(Type type) =>
        typeof(Behaviour).IsAssignableFrom(type)
        && TICKS.Any(name => type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic)?.DeclaringType is { } d && d != typeof(Behaviour));

    public static bool Is(Type type) => DerivesSingleton(type) || HoldsItsInstance(type) || KeepsItself(type);

    private static bool DerivesSingleton(Type type)
    {
        for (Type? t = type.BaseType; t is not null; t = t.BaseType)
            if (t.IsGenericType && SINGLETON_BASES.Contains(t.GetGenericTypeDefinition())) return true;
        return false;
    }

    private static bool HoldsItsInstance(Type type)
    {
        bool Holds(Type held) => held != typeof(Behaviour) && typeof(Behaviour).IsAssignableFrom(held) && held.IsAssignableFrom(type);
        return type.GetProperties(ALL_STATIC).Any(p => Holds(p.PropertyType)) || type.GetFields(ALL_STATIC).Any(f => Holds(f.FieldType));
    }

    private static bool KeepsItself(Type type)
    {
        for (Type? t = type; t is not null && t != typeof(Behaviour); t = t.BaseType)
            if (Calls(t, KEEP)) return true;
        return false;
    }

    // Every call instruction in the type's own code (its lambdas included) whose target resolves to the method.
    private static bool Calls(Type type, MethodInfo target)
    {
        IEnumerable<MethodBase> bodies = type.GetMethods(DECLARED).Cast<MethodBase>().Concat(type.GetConstructors(DECLARED));
        foreach (MethodBase method in bodies)
        {
            byte[]? il = method.GetMethodBody()?.GetILAsByteArray();
            if (il is null) continue;
            for (int i = 0; i + 4 < il.Length; i++)
                if (il[i] == CALL && Resolves(method, BitConverter.ToInt32(il, i + 1), target)) return true;
        }
        return type.GetNestedTypes(BindingFlags.NonPublic).Any(nested => Calls(nested, target));
    }

    private static bool Resolves(MethodBase method, int token, MethodInfo target)
    {
        try
        {
            Type[]? typeArgs = method.DeclaringType is { IsGenericType: true } d ? d.GetGenericArguments() : null;
            Type[]? methodArgs = method.IsGenericMethod ? method.GetGenericArguments() : null;
            return method.Module.ResolveMethod(token, typeArgs, methodArgs) == target;
        }
        catch (ArgumentException)
        {
            // Not a method token: the byte was part of another instruction's operand.
            return false;
        }
    }
}
