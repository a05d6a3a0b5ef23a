/*
 * Holds scene builders by build index, with a second map from name to index. Register fills both
 * maps together. SceneDirector turns a name into an index through TryFind, then uses Get to reach
 * the builder it runs.
 */
using System;
using System.Collections.Generic;

namespace Engine.Scenes;

/// <summary>Scene builders by build index and name, filled once at boot.</summary>
public sealed class SceneRegistry
{
    private readonly Dictionary<int, Entry> byIndex = new();
    private readonly Dictionary<string, int> byName = new(StringComparer.OrdinalIgnoreCase);

    public void Register(int buildIndex, string name, Action<Scene> build)
    {
        // Both checks come before either write, so a rejected registration leaves the two maps in
        // step.
        if (byIndex.ContainsKey(buildIndex)) throw new InvalidOperationException($"Build index {buildIndex} is registered twice.");
        if (byName.ContainsKey(name)) throw new InvalidOperationException($"Scene name '{name}' is registered twice.");
        byIndex[buildIndex] = new Entry(name, build);
        byName[name] = buildIndex;
    }

    public IEnumerable<(int Index, string Name)> Scenes
    {
        get
        {
            foreach (var pair in byIndex) yield return (pair.Key, pair.Value.Name);
        }
    }

    public bool TryFind(string nameOrIndex, out int buildIndex)
    {
        // A registered index wins over a name: "3" means index 3 if there is one, else a scene
        // named "3". On failure the out value is 0.
        if (int.TryParse(nameOrIndex, out buildIndex) && byIndex.ContainsKey(buildIndex)) return true;
        return byName.TryGetValue(nameOrIndex, out buildIndex);
    }

    internal Entry Get(int buildIndex) =>
        byIndex.TryGetValue(buildIndex, out Entry? entry)
            ? entry
            : throw new ArgumentOutOfRangeException(nameof(buildIndex), $"No scene has build index {buildIndex}.");

    internal sealed record Entry(string Name, Action<Scene> Build);
}
