using System.Collections.Generic;
using Engine.Objects;

namespace Engine.Scenes;

/// <summary>A loaded scene: its root objects in creation order.</summary>
public sealed class Scene
{
    private readonly List<GameObject> roots = new();

    internal Scene(string name, int buildIndex)
    {
        Name = name;
        BuildIndex = buildIndex;
    }

    public string Name { get; }

    /// <summary>The registered build index, or -1 for the scenes the engine makes itself.</summary>
    public int BuildIndex { get; }

    public bool IsLoaded { get; internal set; } = true;

    public IReadOnlyList<GameObject> RootObjects => roots;

    internal void AddRoot(GameObject obj)
    {
        obj.RootScene = this;
        if (!roots.Contains(obj)) roots.Add(obj);
    }

    internal void RemoveRoot(GameObject obj)
    {
        roots.Remove(obj);
        if (obj.RootScene == this) obj.RootScene = null;
    }

    internal int IndexOfRoot(GameObject obj) => roots.IndexOf(obj);

    public override string ToString() => $"{Name} ({BuildIndex})";
}
