using System.IO;
using System.Reflection;
using Engine.Loop;

namespace Engine.Platform;

/// <summary>Text files packaged with the application, loaded by name; the boot code says which assemblies carry them.</summary>
public static class PackagedText
{
    private static readonly RunState<Sources> run = new();

    public static void Use(params Assembly[] assemblies) => run.Value.Assemblies = assemblies;

    /// <summary>The text of the first packaged file of that name, or none.</summary>
    public static string? Load(string name)
    {
        foreach (Assembly assembly in run.Value.Assemblies)
        {
            using Stream? stream = assembly.GetManifestResourceStream(name);
            if (stream is null) continue;
            using var reader = new StreamReader(stream);
            return reader.ReadToEnd();
        }
        return null;
    }

    private sealed class Sources
    {
        public Assembly[] Assemblies = [];
    }
}
