using System.Linq;
using System.Reflection;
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
}
