using System;
using System.Collections.Generic;
using System.Linq;
using System.Reflection;
using System.Runtime.CompilerServices;
using Engine.Loop;
using Xunit;

namespace Zephlings.Tests;

public sealed class ArchitectureTests
{
    [Theory]
    [InlineData("Engine", new[] { "Raylib-cs", "Lumbrix", "Zephlings" })]
    [InlineData("Lumbrix", new[] { "Raylib-cs", "Zephlings" })]
    [InlineData("Zephlings", new[] { "Raylib-cs" })]
    public void Layers_reference_only_the_layers_below_them(string assembly, string[] forbidden)
    {
        string[] references = Assembly.Load(assembly).GetReferencedAssemblies().Select(a => a.Name!).ToArray();

        Assert.Empty(references.Intersect(forbidden));
    }

    private static readonly string[] OWN = { "Engine", "Lumbrix", "Zephlings" };

    private static IEnumerable<Type> TypesOf(string assembly) =>
        Assembly.Load(assembly).GetTypes().Where(t => !t.IsDefined(typeof(CompilerGeneratedAttribute), inherit: true) && !t.FullName!.Contains('<'));

    private static string Root(string? ns) => ns is null ? "" : ns.Split('.')[0];

    [Fact]
    public void Each_top_namespace_lives_in_one_assembly()
    {
        var homes = OWN.SelectMany(a => TypesOf(a).Select(t => (Root: Root(t.Namespace), Assembly: a)))
            .Where(x => x.Root != "")
            .Distinct()
            .GroupBy(x => x.Root)
            .Where(g => g.Count() > 1)
            .Select(g => $"{g.Key}: {string.Join(", ", g.Select(x => x.Assembly))}");

        Assert.Empty(homes);
    }

    [Theory]
    [InlineData("Engine", "Engine")]
    [InlineData("Lumbrix", "Lumbrix")]
    public void The_engine_and_the_sdk_declare_only_their_own_namespace(string assembly, string root)
    {
        Assert.Empty(TypesOf(assembly).Where(t => Root(t.Namespace) != root).Select(t => t.FullName));
    }

    /// <summary>
    /// A static event or callback kept in a static field outlives its host and calls objects of dead runs; its
    /// subscribers belong in a <see cref="RunEvent{T}"/> (or another <see cref="RunState{T}"/>).
    /// </summary>
    [Theory]
    [InlineData("Engine")]
    [InlineData("Lumbrix")]
    [InlineData("Zephlings")]
    public void No_static_event_or_callback_outlives_its_run(string assembly)
    {
        const BindingFlags statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        IEnumerable<string> escaping = TypesOf(assembly).SelectMany(t => t.GetFields(statics)
            .Where(f => typeof(Delegate).IsAssignableFrom(f.FieldType) && !f.IsInitOnly && !f.IsLiteral)
            .Select(f => $"{t.FullName}.{f.Name}"));

        Assert.Empty(escaping);
    }
}
